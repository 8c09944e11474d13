using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Ads;

/// <summary>The home banner view: when it wakes with a valid home banner in the configuration it registers with
/// the home-advert controller, downloads the banner's picture and shows itself once the picture is there. The
/// advert manager only hides and destroys it.</summary>
public sealed class HomeBanner : AbstractHomeAdView
{
    public string url = "";
    public HomeAdBanner? banner;

    protected override void Awake()
    {
        if (!AdConfig.HasBanners)
            return;
        HomeAdsController.Instance.HomeBanner = this;
        // On the picture, which holds the collider: a hidden banner takes no taps.
        if (texture)
            UIEventListener.Get(texture.GameObject).OnClick = _ => Click();
        banner = AdConfig.Banner;
    }

    /// <summary>The download starts once the view runs: routines start only on a running component.</summary>
    protected override void Start()
    {
        if (banner != null)
            StartCoroutine(LoadTexture(banner.TextureURL));
    }

    public override void OnTextureLoaded()
    {
        ShowBanner();
        url = banner?.URL ?? "";
        HomeAdsController.WasDisplayed = true;
    }

    public void Click()
    {
        if (!string.IsNullOrEmpty(url))
            Open(url);
    }

    public void OnClick() => Click();

    /// <summary>Also stops a picture download still under way.</summary>
    public void HideBanner()
    {
        StopAllCoroutines();
        if (texture)
            texture.GameObject.SetActive(false);
    }

    public void ShowBanner()
    {
        if (texture)
            texture.GameObject.SetActive(true);
    }

    public bool isActive() => texture && texture.GameObject.ActiveSelf;

    public void DestroyAd() => DestroyTexture();

    public void Dispose() => DestroyTexture();

    public void SkipBanner()
    {
    }
}
