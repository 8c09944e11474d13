using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The play timer of the running game: the seconds played on a picture, board and style, counted in a
/// setting so they survive leaving and resuming the game. It counts only while started, not paused by the
/// in-game menu, and while the window is focused and not minimised. <see cref="Statistics"/> adds it beside
/// itself; it counts on the second ticks.
/// </summary>
public sealed class GameTime : Component
{
    private bool timerCounting;
    private bool windowFocused = true;
    private bool windowMinimised;
    private string currentGamePlayerPrefsKey = string.Empty;

    private bool IsCounting => timerCounting && windowFocused && !windowMinimised && currentGamePlayerPrefsKey.Length > 0;

    /// <summary>One second has passed.</summary>
    public void OnSecondTick()
    {
        if (IsCounting)
            SettingsManager.SetInt(currentGamePlayerPrefsKey, SettingsManager.GetInt(currentGamePlayerPrefsKey) + 1);
    }

    public void StartNewTimer(string alias, int index, int pieces, bool rotation)
    {
        currentGamePlayerPrefsKey = SettingsManager.GameTimeKey(alias, index, pieces, rotation);
        SettingsManager.SetInt(currentGamePlayerPrefsKey, 0);
        GameRuntime.Log.Info("Statistics GameTime StartNewTimer " + currentGamePlayerPrefsKey);
        timerCounting = true;
    }

    public void StartContinueGameTimer(string alias, int index, int pieces, bool rotation)
    {
        currentGamePlayerPrefsKey = SettingsManager.GameTimeKey(alias, index, pieces, rotation);
        GameRuntime.Log.Info("Statistics GameTime StartContinueGameTimer " + currentGamePlayerPrefsKey);
        timerCounting = true;
    }

    public void PauseTimer() => timerCounting = false;

    public void ResumeTimer() => timerCounting = true;

    public void SetWindowFocused(bool focused) => windowFocused = focused;

    public void SetWindowMinimised(bool minimised) => windowMinimised = minimised;

    public void StopTimer()
    {
        timerCounting = false;
        currentGamePlayerPrefsKey = string.Empty;
    }

    public int GetCurrentTime() => currentGamePlayerPrefsKey.Length == 0 ? 0 : SettingsManager.GetInt(currentGamePlayerPrefsKey);

    public int GetTimeForPicture(string alias, int index, int pieces, bool rotation) =>
        SettingsManager.GetInt(SettingsManager.GameTimeKey(alias, index, pieces, rotation));

    protected override void Awake() => Statistics.OnTimerSecondTick += OnSecondTick;

    protected override void OnDestroy() => Statistics.OnTimerSecondTick -= OnSecondTick;
}
