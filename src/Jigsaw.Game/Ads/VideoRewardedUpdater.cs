/*
 * Keeps one run-wide object with two request-limit records and the current choice between them.
 * Awake claims the shared instance and Start fills the records; changeVideo then checks the chosen
 * network and moves to the other once its limit is reached. UpdateRequestCount clears the counts
 * when both together reach the shared maximum.
 */
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Ads;

/// <summary>
/// A run-wide object that keeps request-limit records of two video networks from the catalogue. Its selection
/// operations are kept for the networks it names, but nothing in the game asks it to choose.
/// </summary>
public sealed class VideoRewardedUpdater : Component
{
    public const int REQUEST_COUNT_MAX = 10;

    private static VideoRewardedUpdater? _instance;

    public CURRENT_VIDEO_REWARD CurrentVideo = CURRENT_VIDEO_REWARD.UNDEFINED;
    public int CurrentCountRequest;
    public BannerInfo? vungle;
    public BannerInfo? adcolony;

    static VideoRewardedUpdater()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static VideoRewardedUpdater? Instance => RunWideObject.Alive(_instance);

    protected override void Awake() => RunWideObject.Claim(this, ref _instance);

    protected override void Start()
    {
        // A copy that lost the claim in Awake stops here, before it builds any records.
        if (!ReferenceEquals(_instance, this))
            return;
        adcolony = new BannerInfo("adcolony");
        vungle = new BannerInfo("vungle");
        CurrentVideo = CURRENT_VIDEO_REWARD.VUNGLE;
    }

    public void changeVideo()
    {
        // While the choice is UNDEFINED, as it is before Start, neither branch runs.
        if (CurrentVideo == CURRENT_VIDEO_REWARD.VUNGLE)
            ShowVungle();
        else if (CurrentVideo == CURRENT_VIDEO_REWARD.ADCOLONY)
            ShowAdColony();
    }

    public void ShowAdColony()
    {
        if (adcolony != null && adcolony.CurrentLimit >= adcolony.RequestLimit)
        {
            GameRuntime.Log.Info("REQUEST ADCOLONY MAX");
            CurrentVideo = CURRENT_VIDEO_REWARD.VUNGLE;
        }
    }

    public void ShowVungle()
    {
        // Reaching the limit counts as full: 5 of 5 switches, 4 of 5 does not. Only the choice
        // changes; the other record is checked at the next changeVideo.
        if (vungle != null && vungle.CurrentLimit >= vungle.RequestLimit)
        {
            GameRuntime.Log.Info("REQUEST VUNGLE MAX");
            CurrentVideo = CURRENT_VIDEO_REWARD.ADCOLONY;
        }
    }

    public void UpdateRequestCount()
    {
        // Counts of 6 and 4 reach 10 and are cleared; 6 and 3 stay.
        if (vungle == null || adcolony == null || vungle.CurrentLimit + adcolony.CurrentLimit < REQUEST_COUNT_MAX)
            return;
        GameRuntime.Log.Info("CLEAR");
        vungle.CurrentLimit = 0;
        adcolony.CurrentLimit = 0;
        CurrentCountRequest = 0;
    }
}
