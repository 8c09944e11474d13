using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The play timer of the running game: the seconds played on a picture, board and style, kept under a setting
/// so they survive leaving and resuming the game. It counts only while started, not paused by the in-game menu,
/// and while the window is focused and not minimised. The seconds are counted in memory and written to the
/// setting (which writes the settings file) only with the game's saves, on pause, on focus loss and at the end
/// of the run or of the game (<see cref="SaveTime"/>): a crash loses at most the time since the last move.
/// <see cref="Statistics"/> adds it beside itself; it counts on the second ticks.
/// </summary>
public sealed class GameTime : Component
{
    private bool timerCounting;
    private bool windowFocused = true;
    private bool windowMinimised;
    private string currentGamePlayerPrefsKey = string.Empty;
    private int seconds;
    private int savedSeconds;

    private bool IsCounting => timerCounting && windowFocused && !windowMinimised && currentGamePlayerPrefsKey.Length > 0;

    /// <summary>One second has passed.</summary>
    public void OnSecondTick()
    {
        if (IsCounting)
            seconds++;
    }

    public void StartNewTimer(string alias, int index, int pieces, bool rotation)
    {
        SaveTime();
        currentGamePlayerPrefsKey = SettingsManager.GameTimeKey(alias, index, pieces, rotation);
        seconds = 0;
        savedSeconds = -1;
        SaveTime();
        GameRuntime.Log.Info("Statistics GameTime StartNewTimer " + currentGamePlayerPrefsKey);
        timerCounting = true;
    }

    public void StartContinueGameTimer(string alias, int index, int pieces, bool rotation)
    {
        SaveTime();
        currentGamePlayerPrefsKey = SettingsManager.GameTimeKey(alias, index, pieces, rotation);
        seconds = savedSeconds = SettingsManager.GetInt(currentGamePlayerPrefsKey);
        GameRuntime.Log.Info("Statistics GameTime StartContinueGameTimer " + currentGamePlayerPrefsKey);
        timerCounting = true;
    }

    public void PauseTimer()
    {
        timerCounting = false;
        SaveTime();
    }

    public void ResumeTimer() => timerCounting = true;

    public void SetWindowFocused(bool focused)
    {
        windowFocused = focused;
        if (!focused)
            SaveTime();
    }

    public void SetWindowMinimised(bool minimised)
    {
        windowMinimised = minimised;
        if (minimised)
            SaveTime();
    }

    public void StopTimer()
    {
        SaveTime();
        timerCounting = false;
        currentGamePlayerPrefsKey = string.Empty;
    }

    /// <summary>Writes the running game's seconds to its setting when they changed since the last write.</summary>
    public void SaveTime()
    {
        if (currentGamePlayerPrefsKey.Length == 0 || seconds == savedSeconds)
            return;
        SettingsManager.SetInt(currentGamePlayerPrefsKey, seconds);
        savedSeconds = seconds;
    }

    public int GetCurrentTime() => currentGamePlayerPrefsKey.Length == 0 ? 0 : seconds;

    public int GetTimeForPicture(string alias, int index, int pieces, bool rotation)
    {
        string key = SettingsManager.GameTimeKey(alias, index, pieces, rotation);
        return key == currentGamePlayerPrefsKey ? seconds : SettingsManager.GetInt(key);
    }

    protected override void Awake() => Statistics.OnTimerSecondTick += OnSecondTick;

    protected override void OnDestroy()
    {
        Statistics.OnTimerSecondTick -= OnSecondTick;
        SaveTime();
    }
}
