namespace Jigsaw.Game.Ads;

/// <summary>The advert manager's static operations that screens call. Minimal until its own service is built:
/// no advert is ever loaded, so there is no banner to hide.</summary>
public static class AdsManager
{
    public static void HideBanner()
    {
    }
}
