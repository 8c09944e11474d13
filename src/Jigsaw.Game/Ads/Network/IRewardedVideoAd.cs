namespace Jigsaw.Game.Ads.Network;

/// <summary>The SDK's shared rewarded-video instance. Whether the reward comes before or after the close is the
/// network's; a caller must behave for both.</summary>
public interface IRewardedVideoAd
{
    event Action? OnAdLoaded;
    event Action? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdStarted;
    event Action? OnAdRewarded;
    event Action? OnAdCompleted;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    void LoadAd(string adUnitId);

    bool IsLoaded();

    void Show();
}
