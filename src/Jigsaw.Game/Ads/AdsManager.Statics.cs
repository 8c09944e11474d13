using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Ads;

/// <summary>The advert operations the game calls. Each does nothing, or reports that nothing is loaded, while no
/// manager exists.</summary>
public sealed partial class AdsManager
{
    /// <summary>A stand-in rewarded-video source for tests of the screens that pay for videos: while set, it is
    /// the loaded video and receives each show's callback at once.</summary>
    public static Action<Action<bool>>? FakeRewardedVideo { get; set; }

    /// <summary>Adverts are suppressed while the own-photo set or the shipped set is played.</summary>
    public static bool IsPackagesWithNoAds => Content.Content.GetActivePictureSet() is { } set && (IsMyImages(set) || IsEmbededPackage(set));

    public static bool RewardedVideoEnabled => true;

    public static bool IsImageOfTheDayPackage => Content.Content.GetActivePictureSet() is { IsImageOfTheDay: true };

    public static void RequestInterstital()
    {
        if (IsPackagesWithNoAds || Instance?.AdsMediator?.NextFullscreenController is not { } source)
            return;
        source.RequestInterstitial();
    }

    public static bool IsFullscreenLoaded() => Instance?.AdsMediator?.NextFullscreenController is { } source && source.IsFullScreenLoaded();

    public static void ShowInterstitial() => ShowInterstitial(() => { });

    /// <summary>Shows an interstitial and runs <paramref name="action"/>: for a home interstitial when it closes,
    /// for any other source right after the show was asked for (while the advert is on screen). Without a
    /// manager the action does not run.</summary>
    public static void ShowInterstitial(Action? action)
    {
        if (Instance is not { AdsMediator: { } mediator } manager)
            return;
        action ??= () => { };
        if (mediator.NextFullscreenController is not { } source)
        {
            action();
            mediator.GetNextFullscreen();
            return;
        }
        if (!IsPackagesWithNoAds)
        {
            if (source.AdsType == AD_TYPE.HOME_ADS)
            {
                HideBanner();
                manager.onInterstitialClosed += () =>
                {
                    action();
                    mediator.GetNextFullscreen();
                };
                source.ShowInterstitial();
                return;
            }
            source.ShowInterstitial();
        }
        action();
        mediator.GetNextFullscreen();
    }

    /// <summary>Runs the actions waiting for a home interstitial, once.</summary>
    public static void CloseInterstitial()
    {
        if (Instance is not { } manager)
            return;
        var waiting = manager.onInterstitialClosed;
        manager.onInterstitialClosed = () => { };
        waiting();
    }

    public static void PreloadRewardedVideo()
    {
        if (Instance?.AdsMediator?.NextRewardedVideoController is not { } source || source.IsRewardVideoLoaded())
            return;
        source.PreloadRewardVideo();
    }

    public static bool IsRewardedVideoLoaded()
    {
        if (FakeRewardedVideo != null)
            return true;
        return Instance?.AdsMediator?.NextRewardedVideoController is { } source && source.IsRewardVideoLoaded();
    }

    /// <summary>Shows a rewarded video; the callback hears true once it was watched to its reward, and never
    /// when nothing is loaded. A delayed show pays one second later from the main loop, and a later delayed
    /// show takes the place of one still pending.</summary>
    public static void ShowRewardedVideo(Action<bool> callback, bool delayed)
    {
        if (FakeRewardedVideo is { } fake)
        {
            fake(callback);
            return;
        }
        if (Instance is { AdsMediator: { } mediator } manager && IsRewardedVideoLoaded())
        {
            Action<bool> handler;
            if (delayed)
            {
                GameRuntime.Log.Info("A Delayed used Call");
                onRewardedVideoCall = callback;
                handler = manager.OnVideoRewarded;
            }
            else
            {
                GameRuntime.Log.Info("AAdsManager: SHOW REWARDED VIDEO: No Delay");
                handler = callback;
            }
            mediator.NextRewardedVideoController?.ShowRewardVideo(handler);
            mediator.GetNextRewardedVideo();
        }
        GameRuntime.Log.Info("ShowRewarded Video: Preview Rewarded Video");
        PreloadRewardedVideo();
    }

    /// <summary>Hides every banner. A configuration download or a delayed reward still under way goes on: the
    /// weights it brings and the video already watched must still take effect.</summary>
    public static void HideBanner() => Instance?.HideAllBanners();

    public static void DisposeBanners()
    {
        if (IsPackagesWithNoAds || Instance is not { AdsEnabledOnPlatform: true } manager)
            return;
        foreach (var banner in manager.banners)
            banner.DestroyAd();
    }

    /// <summary>Nothing calls it: banners show themselves.</summary>
    public static void ShowBanner()
    {
        if (IsPackagesWithNoAds || Instance is not { } manager || manager.banners.Any(b => b.isActive()))
            return;
        if (manager.banners.GetRandom() is { } banner && !banner.isActive())
            banner.ShowBanner();
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> on the manager, which lives for the
    /// run; without a manager it is dropped with a log line.</summary>
    public static void RunLater(float seconds, Action action)
    {
        if (Instance is not { } manager)
        {
            GameRuntime.Log.Warning("Advert manager missing; a timed advert step is dropped");
            return;
        }
        manager.StartCoroutine(After(seconds, action));
    }

    /// <summary>Starts the banner rotation; nothing in the game does.</summary>
    public void StartBannerRotation() => StartCoroutine(RotateBanners());

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }

    private static bool IsMyImages(PictureSet set) => set.IsMyImages;

    private static bool IsEmbededPackage(PictureSet set) => string.Equals(set.Alias, Constants.EMBEDED_PACKAGE, StringComparison.Ordinal);
}
