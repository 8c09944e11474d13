using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Ads;

/// <summary>
/// Decides which source serves the next interstitial and the next rewarded video. A choice holds until it is
/// made anew after a show, so a request, a readiness test and a show all reach the same source. The home-advert
/// source is not among the weighted ones: while it has a valid home interstitial and none was used yet in this
/// run, it comes first.
/// </summary>
public sealed class AdsMediator
{
    public readonly WeightedRandomList<IAdFullscreenController> fullscreens;
    public readonly WeightedRandomList<IAdRewardedVideoController> rewardedVideos;
    private readonly IAdFullscreenController? homescreenController;
    private IAdFullscreenController? nextFullscreenController;
    private IAdRewardedVideoController? nextRewardedVideoController;

    public AdsMediator(IAdFullscreenController? homescreenController, Func<double>? uniform = null)
    {
        this.homescreenController = homescreenController;
        fullscreens = uniform == null ? new() : new(Array.Empty<IAdFullscreenController>(), uniform);
        rewardedVideos = uniform == null ? new() : new(Array.Empty<IAdRewardedVideoController>(), uniform);
    }

    /// <summary>Set once a home interstitial was shown and closed, or could not be shown for want of a view;
    /// from then on interstitials come only from the weighted sources.</summary>
    public bool HomeAdsWasUsed { get; set; }

    public IAdFullscreenController? NextFullscreenController => nextFullscreenController ?? GetNextFullscreen();

    public IAdRewardedVideoController? NextRewardedVideoController => nextRewardedVideoController ?? GetNextRewardedVideo();

    public void AddFullscreenSource(IAdFullscreenController source) => fullscreens.Add(source);

    public void AddRewardedVideoSource(IAdRewardedVideoController source) => rewardedVideos.Add(source);

    public IAdFullscreenController? GetNextFullscreen()
    {
        nextFullscreenController = homescreenController != null && !HomeAdsWasUsed && AdConfig.HasInterstitials
            ? homescreenController
            : fullscreens.GetRandom();
        return nextFullscreenController;
    }

    public IAdRewardedVideoController? GetNextRewardedVideo() => nextRewardedVideoController = rewardedVideos.GetRandom();

    /// <summary>Every weighted source takes the weight of the last entry naming its kind.</summary>
    public void UpdateWeights(IEnumerable<AdsConfigEntry> entries)
    {
        var list = entries.ToList();
        foreach (var source in fullscreens)
            UpdateWeight(source, list);
        foreach (var source in rewardedVideos)
            UpdateWeight(source, list);
    }

    private static void UpdateWeight(IAdController source, List<AdsConfigEntry> entries)
    {
        if (source is not IWeightedAdController weighted)
            return;
        foreach (var entry in entries)
        {
            if (entry.Source == source.AdsType)
                weighted.SetWeight(entry.Weight);
        }
    }
}
