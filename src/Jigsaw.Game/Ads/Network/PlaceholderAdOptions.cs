using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Ads.Network;

/// <summary>How the placeholder network behaves: every value is a setting, so a test run or a player can make
/// loads fail or change the order in which a watched video reports.</summary>
public sealed record PlaceholderAdOptions
{
    /// <summary>Every load fails (after the load time).</summary>
    public bool FailToLoad { get; init; }

    /// <summary>A watched video reports closed first and rewarded second (the default is rewarded first).</summary>
    public bool RewardAfterClose { get; init; }

    public float LoadSeconds { get; init; } = 1f;

    /// <summary>How long an interstitial shows before its close button appears.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>How long a rewarded video runs until its reward.</summary>
    public float VideoSeconds { get; init; } = 5f;

    public static PlaceholderAdOptions FromSettings()
    {
        var defaults = new PlaceholderAdOptions();
        return new PlaceholderAdOptions
        {
            FailToLoad = SettingsManager.GetBoolean(AdsSettings.PlaceholderFailToLoad, false),
            RewardAfterClose = SettingsManager.GetBoolean(AdsSettings.PlaceholderRewardAfterClose, false),
            LoadSeconds = Seconds(AdsSettings.PlaceholderLoadSeconds, defaults.LoadSeconds),
            InterstitialSeconds = Seconds(AdsSettings.PlaceholderInterstitialSeconds, defaults.InterstitialSeconds),
            VideoSeconds = Seconds(AdsSettings.PlaceholderVideoSeconds, defaults.VideoSeconds),
        };
    }

    private static float Seconds(string key, float fallback)
    {
        if (!SettingsManager.HasKey(key))
            return fallback;
        float value = SettingsManager.GetFloat(key);
        return float.IsFinite(value) && value >= 0f ? value : fallback;
    }
}
