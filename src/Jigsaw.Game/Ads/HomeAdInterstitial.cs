namespace Jigsaw.Game.Ads;

/// <summary>A home interstitial of the advert configuration; the loading view shows one too.</summary>
public sealed class HomeAdInterstitial : AbstractRestrictedAd
{
}
