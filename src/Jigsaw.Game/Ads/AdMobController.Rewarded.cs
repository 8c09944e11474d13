namespace Jigsaw.Game.Ads;

/// <summary>The rewarded video: who is paid, when, and the loading of the next one.</summary>
public sealed partial class AdMobController
{
    public bool IsRewardVideoLoaded() => _network.RewardedVideo.IsLoaded();

    public void ShowRewardVideo(Action<bool> callback)
    {
        onAdRewarded = null;
        if (_network.RewardedVideo.IsLoaded())
        {
            Log("AdMobController: SHOW REWARDED VIDEO: LOADED");
            // A reward reported for an earlier video must not pay this one.
            finishedRewardedVideo = false;
            onAdRewarded = callback;
            _network.RewardedVideo.Show();
        }
        else
        {
            Log("AdMobController: SHOW REWARDED VIDEO: NOT LOADED");
        }
    }

    /// <summary>Loads a video now; an explicit ask also ends a pause after failed loads.</summary>
    public void PreloadRewardVideo()
    {
        _failedLoads = 0;
        LoadVideo();
    }

    public void ResetRewardVideoCallback() => ResetRewardVideoCallback(false);

    public void ResetRewardVideoCallback(bool preload)
    {
        onAdRewarded = null;
        if (preload)
            PreloadRewardVideo();
    }

    private void LoadVideo() => _network.RewardedVideo.LoadAd(rewardedVideoAdUnitId);

    private void HandleRewardBasedVideoRewarded()
    {
        Log("REWARDVIDEOFINISHEDSUCCESSFULY");
        finishedRewardedVideo = true;
    }

    private void HandleRewardBasedVideoOpened() => AdsSound.MuteForAdvert();

    private void HandleRewardBasedVideoClosed()
    {
        AdsSound.RestoreAfterAdvert();
        // Only a reward reported before the close pays; the handler goes either way.
        var handler = onAdRewarded;
        onAdRewarded = null;
        if (finishedRewardedVideo && handler != null)
        {
            finishedRewardedVideo = false;
            handler(true);
        }
        PreloadRewardVideo();
    }

    private void HandleRewardBasedVideoLoaded()
    {
        Log("AdLoaded");
        _failedLoads = 0;
    }

    /// <summary>Tries again after 2, 4, 8… seconds, at most <see cref="MaxLoadRetries"/> times in a row; a network
    /// that keeps failing is then left alone until the next explicit preload.</summary>
    private void HandleRewardBasedVideoFailedToLoad()
    {
        _failedLoads++;
        if (_failedLoads > MaxLoadRetries)
        {
            GameRuntime.Log.Warning($"Rewarded video: {MaxLoadRetries} loads in a row failed; no more tries until one is asked for");
            return;
        }
        if (_retryPending)
            return;
        float delay = FirstRetrySeconds * MathF.Pow(2f, _failedLoads - 1);
        GameRuntime.Log.Info($"Rewarded video failed to load; trying again in {delay:0} s");
        _retryPending = true;
        _schedule(delay, () =>
        {
            _retryPending = false;
            LoadVideo();
        });
    }
}
