/*
 * Takes one interstitial through load, show and destroy. LoadAd gives the network two callbacks
 * that run after the load time, Show turns a finished load into a card whose closing raises
 * OnAdClosed, and Destroy ends its use for good.
 */
namespace Jigsaw.Game.Ads.Network;

/// <summary>An interstitial of the placeholder network: a card whose close button appears after a countdown.</summary>
internal sealed class PlaceholderInterstitial : IInterstitialAd
{
    private readonly PlaceholderAdNetwork _network;
    private readonly string _unitId;
    private bool _loading;
    private bool _loaded;
    private bool _destroyed;

    public PlaceholderInterstitial(PlaceholderAdNetwork network, string unitId)
    {
        _network = network;
        _unitId = unitId;
    }

    public event Action? OnAdClosed;
    public event Action? OnAdFailedToLoad;

    public void LoadAd()
    {
        if (_destroyed || _loading || _loaded)
            return;
        _loading = true;
        _network.Load("interstitial " + _unitId, () =>
        {
            _loading = false;
            // A load that finishes after Destroy leaves the object unloaded, so Show stays without
            // effect.
            _loaded = !_destroyed;
        }, () =>
        {
            _loading = false;
            if (!_destroyed)
                OnAdFailedToLoad?.Invoke();
        });
    }

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Show()
    {
        if (!IsLoaded())
            return;
        // Cleared before the card is built, so one load gives one show and LoadAd may run again.
        _loaded = false;
        GameRuntime.Log.Info("Placeholder advert network: showing interstitial " + _unitId);
        PlaceholderAdCardTemplate.Build(video: false).ShowInterstitial(_network.Options.InterstitialSeconds, () => OnAdClosed?.Invoke());
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
    }
}
