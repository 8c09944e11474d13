namespace Jigsaw.Game.Ads;

/// <summary>The kind of an advert source; its name is also the "source" text of the advert configuration, so the
/// names and values must not change.</summary>
public enum AD_TYPE
{
    MMEDIA = 0,
    ADCASH = 1,
    ADMOB = 2,
    MO_PUB = 3,
    FAKE_SERVER = 4,
    AERSERV = 5,
    INMOBI = 6,
    VARNIOSERVER = 7,
    AMAZON_MOBILE_ADS = 8,
    HOME_ADS = 9,
    BEL_ADS = 10,
}
