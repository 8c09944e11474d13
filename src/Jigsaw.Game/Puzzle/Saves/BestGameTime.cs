/*
 * Keeps the lowest completion time as one settings integer per key; writer and reader build that
 * key from the same four values, so both must pass identical ones to meet.
 */
using Jigsaw.Game.Foundation;
using System.Globalization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>The shortest completion time of a picture, board and style, in seconds; 0 means none yet.</summary>
public sealed class BestGameTime
{
    /// <summary>
    /// Overwritten by each read before use, so it caches nothing between calls.
    /// </summary>
    private string tempKey = string.Empty;
    private int tempTime;

    public void UpdateBestTime(int time, string alias, int index, int pieces, bool rotation)
    {
        string key = SettingsManager.BestTimeKey(alias, index, pieces, rotation);
        int stored = SettingsManager.GetInt(key);
        GameRuntime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Statistics BestGameTime UpdateBestTime try update best time {key} old {stored} new {time}"));
        // A stored 0 accepts any time; with 90 stored, 85 replaces it and 90 writes nothing.
        if (stored == 0 || time < stored)
            SettingsManager.SetInt(key, time);
    }

    public int GetBestTime(string alias, int index, int pieces, bool rotation)
    {
        tempKey = SettingsManager.BestTimeKey(alias, index, pieces, rotation);
        tempTime = SettingsManager.GetInt(tempKey);
        return tempTime;
    }
}
