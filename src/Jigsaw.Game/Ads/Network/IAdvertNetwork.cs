namespace Jigsaw.Game.Ads.Network;

/// <summary>What the advert-network controller needs of an advert SDK: initialisation, the one shared
/// rewarded-video instance, and interstitial objects made per advert unit. Events arrive on the main thread.</summary>
public interface IAdvertNetwork
{
    void Initialize(string appId);

    IRewardedVideoAd RewardedVideo { get; }

    IInterstitialAd CreateInterstitial(string adUnitId);
}
