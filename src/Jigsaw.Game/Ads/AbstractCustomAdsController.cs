namespace Jigsaw.Game.Ads;

/// <summary>
/// Base of the custom advert sources: one readiness flag shared by interstitials and rewarded videos, and a
/// display report that pays every rewarded-video handler attached since the last report.
/// </summary>
public abstract class AbstractCustomAdsController : IAdFullscreenController, IAdRewardedVideoController, IWeightedAdController
{
    private event Action adDisplayed = () => { };
    private event Action adError = () => { };

    protected double weight = 50d;
    protected bool ready;

    public virtual event Action AdDisplayed
    {
        add => adDisplayed += value;
        remove => adDisplayed -= value;
    }

    public virtual event Action AdError
    {
        add => adError += value;
        remove => adError -= value;
    }

    public virtual AD_TYPE AdsType => AD_TYPE.BEL_ADS;

    public virtual double Weight => weight;

    public virtual void SetWeight(double w) => weight = w;

    public abstract void ShowIfReady();

    public abstract void RequestNew();

    public virtual void ShowInterstitial() => ShowIfReady();

    public virtual void RequestInterstitial() => RequestNew();

    public virtual bool IsFullScreenLoaded() => ready;

    public abstract void DestroyInterstitial();

    public abstract void Dispose();

    public virtual bool IsRewardVideoLoaded() => ready;

    public virtual void ShowRewardVideo(Action<bool> callback)
    {
        adDisplayed += () => callback(true);
        ShowIfReady();
    }

    public virtual void PreloadRewardVideo() => RequestNew();

    public abstract void ResetRewardVideoCallback();

    /// <summary>Calls every handler waiting for a display, then forgets them.</summary>
    protected void OnAdDisplayed()
    {
        var handlers = adDisplayed;
        adDisplayed = () => { };
        handlers();
    }

    protected void OnAdError() => adError();
}
