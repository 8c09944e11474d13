using System.Globalization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>The shortest completion time of a picture, board and style, in seconds; 0 means none yet.</summary>
public sealed class BestGameTime
{
    private string tempKey = string.Empty;
    private int tempTime;

    public static string Key(string alias, int index, int pieces, bool rotation) => GameTime.PictureKey("Best_", alias, index, pieces, rotation);

    public void UpdateBestTime(int time, string alias, int index, int pieces, bool rotation)
    {
        string key = Key(alias, index, pieces, rotation);
        int stored = StatisticsSettings.GetInt(key);
        GameRuntime.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Statistics BestGameTime UpdateBestTime try update best time {key} old {stored} new {time}"));
        if (stored == 0 || time < stored)
            StatisticsSettings.SetInt(key, time);
    }

    public int GetBestTime(string alias, int index, int pieces, bool rotation)
    {
        tempKey = Key(alias, index, pieces, rotation);
        tempTime = StatisticsSettings.GetInt(tempKey);
        return tempTime;
    }
}
