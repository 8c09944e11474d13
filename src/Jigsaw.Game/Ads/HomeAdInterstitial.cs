namespace Jigsaw.Game.Ads;

/// <summary>A home interstitial advert of the advert configuration: its picture's address on the content server
/// and the address it opens. Minimal until its own service is built.</summary>
public sealed class HomeAdInterstitial
{
    public string TextureURL = "";

    public string URL = "";
}
