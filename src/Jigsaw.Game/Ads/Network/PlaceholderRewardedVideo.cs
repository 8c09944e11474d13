namespace Jigsaw.Game.Ads.Network;

/// <summary>The placeholder network's one rewarded-video instance: a card counting down to the reward. A video
/// watched to its end reports rewarded and closed, in the order the options give; closed early, only closed.</summary>
internal sealed class PlaceholderRewardedVideo : IRewardedVideoAd
{
    private readonly PlaceholderAdNetwork _network;
    private bool _loading;
    private bool _loaded;

    public PlaceholderRewardedVideo(PlaceholderAdNetwork network)
    {
        _network = network;
    }

    public event Action? OnAdLoaded;
    public event Action? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action? OnAdRewarded;
    public event Action? OnAdCompleted;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public void LoadAd(string adUnitId)
    {
        if (_loading || _loaded)
            return;
        _loading = true;
        _network.Load("rewarded video " + adUnitId, () =>
        {
            _loading = false;
            _loaded = true;
            OnAdLoaded?.Invoke();
        }, () =>
        {
            _loading = false;
            OnAdFailedToLoad?.Invoke();
        });
    }

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded)
            return;
        _loaded = false;
        var options = _network.Options;
        OnAdOpening?.Invoke();
        PlaceholderAdCardTemplate.Build(video: true).ShowVideo(options.VideoSeconds, () => Watched(options.RewardAfterClose), () => OnAdClosed?.Invoke());
        OnAdStarted?.Invoke();
    }

    private void Watched(bool rewardAfterClose)
    {
        OnAdCompleted?.Invoke();
        if (rewardAfterClose)
        {
            OnAdClosed?.Invoke();
            OnAdRewarded?.Invoke();
        }
        else
        {
            OnAdRewarded?.Invoke();
            OnAdClosed?.Invoke();
        }
    }

    /// <summary>Kept for the SDK's shape; the placeholder never leaves the game.</summary>
    internal void RaiseLeavingApplication() => OnAdLeavingApplication?.Invoke();
}
