using Jigsaw.Game.Ads.Network;

namespace Jigsaw.Game.Ads;

/// <summary>
/// The source that reaches the advert network: interstitials and rewarded videos (its banner operations do
/// nothing). It pays a rewarded video only when the network reported the reward of that very video before it
/// closed; it mutes the game while a video plays and keeps one video loaded, loading the
/// next after every close and, after a failed load, again after a growing pause up to a limit.
/// </summary>
public sealed partial class AdMobController : IAdFullscreenController, IAdRewardedVideoController, IAdBannerController, IWeightedAdController
{
    public const int MaxLoadRetries = 5;

    public const float FirstRetrySeconds = 2f;

    private readonly IAdvertNetwork _network;
    private readonly Action<float, Action> _schedule;
    private readonly string interstitialAdUnitId;
    private readonly string bannerAdUnitId;
    private readonly string rewardedVideoAdUnitId;
    private Action<bool>? onAdRewarded;
    private bool finishedRewardedVideo;
    private double weight = 70d;
    private bool active;
    private IInterstitialAd? interstitial;
    private int _failedLoads;
    private bool _retryPending;

    public AdMobController(string bannerAdUnitId, string interstitialAdUnitId, string rewardedVideoAdUnitId, string appID, bool preloadRewardedVideo,
        IAdvertNetwork? network = null, Action<float, Action>? schedule = null)
    {
        onAdRewarded = _ => { };
        _network = network ?? AdvertNetwork.Current;
        _schedule = schedule ?? AdsManager.RunLater;
        _network.Initialize(appID);
        this.bannerAdUnitId = bannerAdUnitId;
        this.interstitialAdUnitId = interstitialAdUnitId;
        this.rewardedVideoAdUnitId = rewardedVideoAdUnitId;
        var video = _network.RewardedVideo;
        if (preloadRewardedVideo)
        {
            PreloadRewardVideo();
            RequestInterstitial();
        }
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdCompleted += () => Log("AdCompleted");
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdStarted += () => Log("AdStarted");
        video.OnAdLeavingApplication += () => Log("AdLeavingApplication");
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
    }

    public AD_TYPE AdsType => AD_TYPE.ADMOB;

    public double Weight => weight;

    public void SetWeight(double w) => weight = w;

    /// <summary>Failed loads in a row since the last success.</summary>
    public int FailedLoads => _failedLoads;

    public string BannerAdUnitId => bannerAdUnitId;

    // Banners: the network serves none here.
    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void DestroyAd() => active = false;

    public bool isActive() => active;

    public void Dispose()
    {
    }

    public void RequestInterstitial()
    {
        if (interstitial == null)
        {
            var created = _network.CreateInterstitial(interstitialAdUnitId);
            created.OnAdClosed += () => DropInterstitial(created);
            created.OnAdFailedToLoad += () => DropInterstitial(created);
            interstitial = created;
        }
        interstitial.LoadAd();
    }

    public bool IsFullScreenLoaded() => interstitial != null && interstitial.IsLoaded();

    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded())
            interstitial.Show();
    }

    public void DestroyInterstitial()
    {
        interstitial?.Destroy();
        interstitial = null;
    }

    private void DropInterstitial(IInterstitialAd which)
    {
        which.Destroy();
        if (ReferenceEquals(interstitial, which))
            interstitial = null;
    }

    private static void Log(string line) => GameRuntime.Log.Info(line);
}
