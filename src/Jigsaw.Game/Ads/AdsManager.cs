namespace Jigsaw.Game.Ads;

/// <summary>
/// The advert entry points the game screens call. No advert network is in the game yet: nothing is loaded, an
/// interstitial's action runs at once. Tests may stand in a rewarded video through <see cref="FakeRewardedVideo"/>.
/// Minimal until its own screen/service is built.
/// </summary>
public static class AdsManager
{
    static AdsManager()
    {
        GameRuntime.RegisterReset(() => FakeRewardedVideo = null);
    }

    /// <summary>A stand-in rewarded video: asked to play, it receives the callback to answer with.</summary>
    public static Action<Action<bool>>? FakeRewardedVideo { get; set; }

    public static bool IsPackagesWithNoAds => true;

    public static bool RewardedVideoEnabled => FakeRewardedVideo != null;

    public static bool IsFullscreenLoaded() => false;

    public static bool IsRewardedVideoLoaded() => FakeRewardedVideo != null;

    /// <summary>Runs the action at once: no interstitial can be shown.</summary>
    public static void ShowInterstitial(Action? action) => action?.Invoke();

    public static void ShowRewardedVideo(Action<bool> callback, bool delayed)
    {
        if (FakeRewardedVideo is { } video)
            video(callback);
        else
            callback(false);
    }

    /// <summary>No banner is ever shown, so there is none to hide.</summary>
    public static void HideBanner()
    {
    }

    /// <summary>Nothing to load: no advert network is set up.</summary>
    public static void PreloadRewardedVideo()
    {
    }

    /// <summary>No banner is ever shown, so there is none to dispose.</summary>
    public static void DisposeBanners()
    {
    }
}
