using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Ads;

/// <summary>
/// The home interstitial view: when it wakes with a valid home interstitial in the configuration it registers
/// with the home-advert controller and downloads the picture; it shows only when the advert manager asks. Its
/// close button marks home adverts used for the run and lets the waiting action run.
/// </summary>
public sealed class HomeInterstitial : AbstractHomeAdView
{
    public string url = "";
    public bool isLoaded;
    public GameObject CloseButton = null!;
    public HomeAdInterstitial? interstitial;

    /// <summary>What shows when the interstitial does: the picture with everything around it.</summary>
    public GameObject? imageHolder;

    private GameObject? Shown => imageHolder ?? (texture ? texture.GameObject : null);

    protected override void Awake()
    {
        if (!AdConfig.HasInterstitials)
            return;
        HomeAdsController.Instance.HomeFullScreen = this;
        if (texture)
            UIEventListener.Get(texture.GameObject).OnClick = _ => OnClick();
        if (CloseButton)
        {
            if (CloseButton.GetComponent<UIButton>() is { } button)
                button.OnClick.Set(OnCloseClick);
            else
                UIEventListener.Get(CloseButton).OnClick = _ => OnCloseClick();
        }
        interstitial = AdConfig.Interstitial;
    }

    /// <summary>The download starts once the view runs: routines start only on a running component.</summary>
    protected override void Start()
    {
        if (interstitial != null)
            StartCoroutine(LoadTexture(interstitial.TextureURL));
    }

    public override void OnTextureLoaded()
    {
        isLoaded = true;
        url = interstitial?.URL ?? "";
    }

    public bool IsFullScreenLoaded() => !string.IsNullOrEmpty(url) && texture && isLoaded;

    public void ShowInterstitial()
    {
        if (IsFullScreenLoaded())
        {
            AdsManager.HideBanner();
            if (Shown is { } shown)
                shown.SetActive(true);
        }
        else
        {
            AdsManager.CloseInterstitial();
            Dispose();
        }
    }

    public void OnClick()
    {
        if (!string.IsNullOrEmpty(url))
            Open(url);
    }

    public void OnCloseClick()
    {
        if (AdsManager.Instance is { AdsMediator: { } mediator })
            mediator.HomeAdsWasUsed = true;
        AdsManager.CloseInterstitial();
        Dispose();
    }

    public void Dispose()
    {
        if (Shown is { } shown && shown)
            shown.SetActive(false);
        isLoaded = false;
        DestroyTexture();
    }

    public void DestroyInterstitial() => Dispose();
}
