namespace Jigsaw.Game.Online;

/// <summary>The start-up features a feature manager may instantiate; only some have a template.</summary>
public enum AVAILABLE_SDK
{
    VUNGLE = 0,
    ADCOLONY = 1,
    ONE_SIGNAL = 2,
    PLOMO_ADVT_SDK = 3,
    APP_FLYER = 4,
    FLURRY = 5,
    ADMOB = 6,
    ADS_MANAGER = 7,
    VIDEO_REWARDED_UPDATER = 8,
    ISTATA = 9,
}
