namespace Jigsaw.Game.Ads.Network;

/// <summary>One interstitial of the SDK: loaded once, shown once, then destroyed.</summary>
public interface IInterstitialAd
{
    event Action? OnAdClosed;
    event Action? OnAdFailedToLoad;

    void LoadAd();

    bool IsLoaded();

    void Show();

    void Destroy();
}
