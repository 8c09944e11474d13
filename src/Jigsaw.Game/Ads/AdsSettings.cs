using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Ads;

/// <summary>The advert side's settings keys and their defaults.</summary>
public static class AdsSettings
{
    /// <summary>The platform value a home advert entry must carry to be valid. The configuration files on the
    /// server were written for "Android", so that stays the default on every platform.</summary>
    public const string HomeAdsPlatform = "home_ads_platform";

    public const string DefaultHomeAdsPlatform = "Android";

    // The placeholder advert network's behaviour (see PlaceholderAdOptions).
    public const string PlaceholderFailToLoad = "placeholder_ads_fail_to_load";
    public const string PlaceholderRewardAfterClose = "placeholder_ads_reward_after_close";
    public const string PlaceholderLoadSeconds = "placeholder_ads_load_seconds";
    public const string PlaceholderInterstitialSeconds = "placeholder_ads_interstitial_seconds";
    public const string PlaceholderVideoSeconds = "placeholder_ads_video_seconds";

    public static string HomeAdsPlatformValue => SettingsManager.GetString(HomeAdsPlatform, DefaultHomeAdsPlatform);
}
