namespace Jigsaw.Game.Ads;

/// <summary>The downloaded advert configuration as the loading view reads it. Minimal until its own service is
/// built: no configuration is loaded, so no home interstitial is offered.</summary>
public static class AdConfig
{
    public static bool HasInterstitials => Interstitial != null;

    public static HomeAdInterstitial? Interstitial => null;
}
