using System.Globalization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The play timer of the running game: the seconds played on a picture, board and style, counted in a
/// setting so they survive leaving and resuming the game. It counts only while started, not paused by the
/// in-game menu, and while the window is shown and focused.
/// </summary>
public sealed class GameTime
{
    private bool timerCounting;
    private bool windowActive = true;
    private string currentGamePlayerPrefsKey = string.Empty;

    public bool IsCounting => timerCounting && windowActive && currentGamePlayerPrefsKey.Length > 0;

    public string CurrentKey => currentGamePlayerPrefsKey;

    public static string Key(string alias, int index, int pieces, bool rotation) => PictureKey("GameTime_", alias, index, pieces, rotation);

    /// <summary>A per-picture settings key: prefix, alias, index, piece count and "True" or "False".</summary>
    internal static string PictureKey(string prefix, string alias, int index, int pieces, bool rotation) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}{alias}_{index}_{pieces}_{(rotation ? "True" : "False")}");

    /// <summary>One second has passed.</summary>
    public void OnSecondTick()
    {
        if (IsCounting)
            StatisticsSettings.SetInt(currentGamePlayerPrefsKey, StatisticsSettings.GetInt(currentGamePlayerPrefsKey) + 1);
    }

    public void StartNewTimer(string alias, int index, int pieces, bool rotation)
    {
        currentGamePlayerPrefsKey = Key(alias, index, pieces, rotation);
        StatisticsSettings.SetInt(currentGamePlayerPrefsKey, 0);
        GameRuntime.Log.Info("Statistics GameTime StartNewTimer " + currentGamePlayerPrefsKey);
        timerCounting = true;
    }

    public void StartContinueGameTimer(string alias, int index, int pieces, bool rotation)
    {
        currentGamePlayerPrefsKey = Key(alias, index, pieces, rotation);
        GameRuntime.Log.Info("Statistics GameTime StartContinueGameTimer " + currentGamePlayerPrefsKey);
        timerCounting = true;
    }

    public void PauseTimer() => timerCounting = false;

    public void ResumeTimer() => timerCounting = true;

    /// <summary>The window was minimised or lost focus (false), or came back (true).</summary>
    public void SetWindowActive(bool active) => windowActive = active;

    public void StopTimer()
    {
        timerCounting = false;
        currentGamePlayerPrefsKey = string.Empty;
    }

    /// <summary>Stops counting and keeps the key, so the duration can still be read.</summary>
    public void Halt() => timerCounting = false;

    public int GetCurrentTime() => currentGamePlayerPrefsKey.Length == 0 ? 0 : StatisticsSettings.GetInt(currentGamePlayerPrefsKey);

    public int GetTimeForPicture(string alias, int index, int pieces, bool rotation) =>
        StatisticsSettings.GetInt(Key(alias, index, pieces, rotation));
}
