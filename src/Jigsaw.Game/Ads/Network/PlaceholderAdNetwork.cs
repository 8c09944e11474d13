namespace Jigsaw.Game.Ads.Network;

/// <summary>
/// The advert network of the desktop: it lives inside the game and reaches nothing outside it. Adverts load after
/// a short time (or fail to, in its fail-to-load mode) and show as a card over the whole window. Unit and
/// application identifiers are taken and logged like an SDK would take them, and otherwise unused.
/// </summary>
public sealed class PlaceholderAdNetwork : IAdvertNetwork
{
    private PlaceholderRewardedVideo? _rewardedVideo;

    public PlaceholderAdNetwork(PlaceholderAdOptions options)
    {
        Options = options;
    }

    public PlaceholderAdOptions Options { get; set; }

    public IRewardedVideoAd RewardedVideo => _rewardedVideo ??= new PlaceholderRewardedVideo(this);

    public void Initialize(string appId) => GameRuntime.Log.Info("Placeholder advert network: initialised for application " + appId);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new PlaceholderInterstitial(this, adUnitId);

    /// <summary>Calls <paramref name="loaded"/> or <paramref name="failed"/> once the load time has passed.</summary>
    internal void Load(string what, Action loaded, Action failed)
    {
        var options = Options;
        PlaceholderAdHost.Instance.After(options.LoadSeconds, () =>
        {
            if (Options.FailToLoad)
            {
                GameRuntime.Log.Info($"Placeholder advert network: {what} failed to load");
                failed();
            }
            else
            {
                loaded();
            }
        });
    }
}
