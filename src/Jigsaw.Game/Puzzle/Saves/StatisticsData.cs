namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>The run's game counters (in memory only) and three stored flags.</summary>
public sealed class StatisticsData
{
    public const string IsFirstGameRunKey = "is_first_game_run";
    public const string IsCoinsRewardedKey = "is_coins_rewarded";
    public const string IsEmbededPackageOpenKey = "is_embeded_package_open";

    public int CompletedGameCount { get; set; }

    public int StartedGameCount { get; set; }

    public bool IsFirstGameRun
    {
        get => StatisticsSettings.GetBoolean(IsFirstGameRunKey, true);
        set => StatisticsSettings.SetBoolean(IsFirstGameRunKey, value);
    }

    public bool IsCoinsRewarded
    {
        get => StatisticsSettings.GetBoolean(IsCoinsRewardedKey, false);
        set => StatisticsSettings.SetBoolean(IsCoinsRewardedKey, value);
    }

    public bool IsEmbededPackageOpen
    {
        get => StatisticsSettings.GetBoolean(IsEmbededPackageOpenKey, false);
        set => StatisticsSettings.SetBoolean(IsEmbededPackageOpenKey, value);
    }
}
