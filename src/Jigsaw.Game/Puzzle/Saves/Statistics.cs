using System.Globalization;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The hub of the game's timing and game events: the one-second and minute ticks, the play timer of the running
/// game, the best completion times and the game-complete event that hands a finished puzzle to the rest of the
/// game.
///
/// Lifecycle, driven by the scene object that holds it: <see cref="Start"/> once; <see cref="Advance"/> every
/// frame with the frame's unscaled seconds (a tick per whole second, in place of a routine that waits a
/// second); <see cref="OnApplicationFocus"/> and <see cref="OnApplicationPause"/> when the window loses or
/// regains focus; <see cref="OnDestroy"/> at the end. The static operations work on the started object.
/// </summary>
public sealed partial class Statistics
{
    public const int MinuteTicks = 61;

    private static Statistics? sharedInstance;

    private StatisticsData data = new();
    private BestGameTime bestTime = new();
    private GameTime gameTimer = new();
    private int minuteTickCounter;
    private float pendingSeconds;
    private bool running;

    static Statistics()
    {
        GameRuntime.RegisterReset(() =>
        {
            sharedInstance = null;
            OnGameComplete = null;
            OnGameStart = null;
            OnTimerSecondTick = null;
            OnTimerMinuteTick = null;
        });
    }

    public static event Action<CompleteGameEventArgs>? OnGameComplete;

    /// <summary>A game's play timer has started.</summary>
    public static event Action? OnGameStart;

    public static event Action? OnTimerSecondTick;

    /// <summary>Raised at every 61st second tick (61, not 60: the counter runs 0 to 60).</summary>
    public static event Action? OnTimerMinuteTick;

    public static Statistics? SharedInstance => sharedInstance;

    private static Statistics Instance =>
        sharedInstance ?? throw new InvalidOperationException("The statistics object has not started.");

    public void Start()
    {
        sharedInstance = this;
        data = new StatisticsData();
        gameTimer = new GameTime();
        OnTimerSecondTick += gameTimer.OnSecondTick;
        bestTime = new BestGameTime();
        minuteTickCounter = 0;
        pendingSeconds = 0f;
        running = true;
    }

    /// <summary>Lets <paramref name="seconds"/> of real time pass: one second tick per whole second.</summary>
    public void Advance(float seconds)
    {
        if (!running || !(seconds > 0f))
            return;
        pendingSeconds += seconds;
        while (pendingSeconds >= 1f && running)
        {
            pendingSeconds -= 1f;
            Tick();
        }
    }

    /// <summary>The play clock stops while the window is unfocused and goes on when focus returns.</summary>
    public void OnApplicationFocus(bool hasFocus) => gameTimer.SetWindowActive(hasFocus);

    /// <summary>The play clock stops while the window is minimised.</summary>
    public void OnApplicationPause(bool paused) => gameTimer.SetWindowActive(!paused);

    public void OnDestroy()
    {
        if (data.IsFirstGameRun)
            data.IsFirstGameRun = false;
        running = false;
        OnTimerSecondTick -= gameTimer.OnSecondTick;
        if (sharedInstance == this)
            sharedInstance = null;
    }

    private void Tick()
    {
        OnTimerSecondTick?.Invoke();
        if (minuteTickCounter <= MinuteTicks - 2)
        {
            minuteTickCounter++;
        }
        else
        {
            minuteTickCounter = 0;
            OnTimerMinuteTick?.Invoke();
        }
    }

    private static string FormatDuration(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }
}
