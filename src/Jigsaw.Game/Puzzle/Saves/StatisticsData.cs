/*
 * Keeps two counters that begin at 0 in each new instance, while the flags hold no state here and
 * go through SettingsManager on every access, so separate instances see the same flags.
 */
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>The run's game counters (in memory only) and three stored flags.</summary>
public sealed class StatisticsData
{
    public int CompletedGameCount { get; set; }

    public int StartedGameCount { get; set; }

    public bool IsFirstGameRun
    {
        // Defaults to true, so it reads as a first run until Statistics stores false.
        get => SettingsManager.GetBoolean(SettingsManager.IsFirstGameRun, true);
        set => SettingsManager.SetBoolean(SettingsManager.IsFirstGameRun, value);
    }

    public bool IsCoinsRewarded
    {
        get => SettingsManager.GetBoolean(SettingsManager.IsCoinsRewarded, false);
        set => SettingsManager.SetBoolean(SettingsManager.IsCoinsRewarded, value);
    }

    public bool IsEmbededPackageOpen
    {
        get => SettingsManager.GetBoolean(SettingsManager.IsEmbededPackageOpen, false);
        set => SettingsManager.SetBoolean(SettingsManager.IsEmbededPackageOpen, value);
    }
}
