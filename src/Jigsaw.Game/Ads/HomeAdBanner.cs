namespace Jigsaw.Game.Ads;

/// <summary>A home banner of the advert configuration.</summary>
public sealed class HomeAdBanner : AbstractRestrictedAd
{
}
