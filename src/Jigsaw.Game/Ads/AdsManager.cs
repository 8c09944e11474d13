using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Ads;

/// <summary>
/// The one facade through which the game asks for adverts. It owns the advert sources and the mediator that
/// picks the next interstitial and rewarded-video source. One instance lives for the run (a second copy
/// destroys itself); every static operation does nothing, or reports that nothing is loaded, while there is none.
/// The static operations are in AdsManager.Statics.cs.
/// </summary>
public sealed partial class AdsManager : Component
{
    public const int BANNER_REFRESH_TIME = 30;

    private static AdsManager? _instance;
    private static Action<bool>? onRewardedVideoCall;

    /// <summary>False turns the banner loops (hide, destroy, dispose) into nothing.</summary>
    public bool AdsEnabledOnPlatform = true;

    public AdsMediator? AdsMediator { get; private set; }

    public AdMobController? admob;

    public readonly WeightedRandomList<IAdBannerController> banners = new();

    /// <summary>What runs when a home interstitial closes or cannot be shown.</summary>
    private Action onInterstitialClosed = () => { };

    private int activeBannerIndex;
    private bool _configLoaded;

    static AdsManager()
    {
        GameRuntime.RegisterReset(() =>
        {
            _instance = null;
            onRewardedVideoCall = null;
            FakeRewardedVideo = null;
        });
    }

    /// <summary>The live manager, or none.</summary>
    public static AdsManager? Instance => RunWideObject.Alive(_instance);

    protected override void Awake() => RunWideObject.Claim(this, ref _instance);

    protected override void Start()
    {
        if (!ReferenceEquals(_instance, this))
            return;
        var home = HomeAdsController.Instance;
        banners.Add(home);
        AdsMediator = new AdsMediator(home);
        admob = new AdMobController(Constants.AdmobBannerAdUnitId, Constants.ADMOB_INTERSTITIAL_ADUNIT_ID,
            Constants.REWARD_VIDEO_ADMOB_ADUNIT_ID, Constants.ADMOB_APPID, true);
        banners.Add(admob);
        AdsMediator.AddFullscreenSource(admob);
        AdsMediator.AddRewardedVideoSource(admob);
        var custom = new CustomAdsControllerMock();
        AdsMediator.AddFullscreenSource(custom);
        AdsMediator.AddRewardedVideoSource(custom);
        StartCoroutine(LoadHomeAdConfig());
        HideBanner();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this))
            return;
        if (AdsEnabledOnPlatform)
        {
            foreach (var banner in banners)
                banner.Dispose();
        }
        _instance = null;
    }

    /// <summary>The configuration is read once per run; its source weights then apply to the mediator.</summary>
    private IEnumerator LoadHomeAdConfig()
    {
        if (_configLoaded)
            yield break;
        _configLoaded = true;
        // Offline (no server named) the run sends nothing; the default weights and no home advert apply.
        if (Context.Web.Offline)
            yield break;
        string address = Content.URLManager.ExternalHomeAdsSettings;
        using var request = Context.Web.Get(address, null, AdConfigMaxBytes);
        yield return request;
        if (!request.Succeeded)
        {
            GameRuntime.Log.Warning($"Advert configuration not downloaded ({request.Error ?? "status " + request.Status}); the default weights stay");
            yield break;
        }
        AdConfig.Load(request.Text);
        try
        {
            AdsMediator?.UpdateWeights(AdConfig.Sources);
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("Advert source weights not applied: " + e.Message);
        }
    }

    /// <summary>A configuration is a few kilobytes; anything far larger is not one.</summary>
    public const long AdConfigMaxBytes = 1024 * 1024;

    /// <summary>The banner rotation; nothing starts it, banners show themselves.</summary>
    private IEnumerator RotateBanners()
    {
        while (banners.Count > 0)
        {
            HideAllBanners();
            var banner = banners[activeBannerIndex % banners.Count];
            banner.ShowBanner();
            activeBannerIndex = (activeBannerIndex + 1) % banners.Count;
            yield return new WaitForSecondsRealtime(BANNER_REFRESH_TIME);
        }
    }

    private void HideAllBanners()
    {
        if (!AdsEnabledOnPlatform)
            return;
        foreach (var banner in banners)
            banner.HideBanner();
    }

    /// <summary>Pays the pending delayed rewarded video a second after its source reported the reward.</summary>
    private void OnVideoRewarded(bool success)
    {
        GameRuntime.Log.Info("OnVideoRewarded Launched from within adsManager");
        StartCoroutine(PayDelayedReward());
    }

    private static IEnumerator PayDelayedReward()
    {
        yield return new WaitForSecondsRealtime(1f);
        // Taken before the call, so a callback that asks for another video cannot be paid twice.
        var callback = onRewardedVideoCall;
        onRewardedVideoCall = null;
        callback?.Invoke(true);
        GameRuntime.Log.Info("Everything went well");
    }
}
