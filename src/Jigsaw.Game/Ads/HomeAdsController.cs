using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Ads;

/// <summary>
/// The game's own adverts as a source: a banner source that outweighs every other until a home banner has shown,
/// and the interstitial source the mediator prefers while a valid home interstitial exists. It forwards to the
/// views that registered last; a view destroyed with its scene counts as none.
/// </summary>
public sealed class HomeAdsController : AbstractSingleton<HomeAdsController>, IAdFullscreenController, IAdBannerController
{
    static HomeAdsController()
    {
        GameRuntime.RegisterReset(() => WasDisplayed = false);
    }

    /// <summary>A home banner has been shown in this run.</summary>
    public static bool WasDisplayed { get; set; }

    private HomeInterstitial? _fullScreen;
    private HomeBanner? _banner;

    public HomeInterstitial? HomeFullScreen
    {
        get => _fullScreen is { } v && v ? v : null;
        set => _fullScreen = value;
    }

    public HomeBanner? HomeBanner
    {
        get => _banner is { } v && v ? v : null;
        set => _banner = value;
    }

    public AD_TYPE AdsType => AD_TYPE.HOME_ADS;

    public double Weight => WasDisplayed ? 0d : AdConfig.HasBanners ? double.MaxValue : 0d;

    public void SetWeight(double w)
    {
    }

    public void ShowInterstitial()
    {
        if (HomeFullScreen is { } view)
        {
            view.ShowInterstitial();
            return;
        }
        if (AdsManager.Instance is { AdsMediator: { } mediator })
            mediator.HomeAdsWasUsed = true;
        AdsManager.CloseInterstitial();
    }

    public void RequestInterstitial()
    {
    }

    public bool IsFullScreenLoaded() => HomeFullScreen is { } view && view.IsFullScreenLoaded();

    public void DestroyInterstitial() => HomeFullScreen?.Dispose();

    public void ShowBanner() => HomeBanner?.ShowBanner();

    public void HideBanner() => HomeBanner?.HideBanner();

    public void DestroyAd() => HomeBanner?.DestroyAd();

    public bool isActive() => HomeBanner is { } view && view.isActive();

    public void Dispose()
    {
        HomeBanner?.Dispose();
        HomeFullScreen?.Dispose();
    }
}
