using System.Collections;
using System.Globalization;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The hub of the game's timing and game events: the one-second and minute ticks, the play timer of the running
/// game (<see cref="GameTime"/>, added beside it), the best completion times and the game-complete event that
/// hands a finished puzzle to the rest of the game. It lives on a scene object that starts by itself; its static
/// operations work on the started object. The play clock stops while the window is unfocused or minimised, and
/// is written with the game's saves rather than every second.
/// </summary>
public sealed partial class Statistics : Component
{
    public const int MinuteTicks = 61;

    private static Statistics? sharedInstance;
    private static int completedInRun;

    private StatisticsData data = new();
    private BestGameTime bestTime = new();
    private GameTime? gameTimer;
    private int minuteTickCounter;

    static Statistics()
    {
        GameRuntime.RegisterReset(() =>
        {
            sharedInstance = null;
            OnGameComplete = null;
            completedInRun = 0;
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

    private GameTime Timer => gameTimer ?? throw new InvalidOperationException("The statistics object has not started.");

    protected override void Start()
    {
        sharedInstance = this;
        data = new StatisticsData();
        gameTimer = GameObject.AddComponent<GameTime>();
        bestTime = new BestGameTime();
        StartCoroutine(TickRoutine());
    }

    protected override void OnApplicationFocus(bool hasFocus) => gameTimer?.SetWindowFocused(hasFocus);

    protected override void OnApplicationPause(bool paused) => gameTimer?.SetWindowMinimised(paused);

    protected override void OnApplicationQuit() => gameTimer?.SaveTime();

    /// <summary>Writes the running game's play time; the saves call it after every write of the game.</summary>
    public static void SavePlayTime() => sharedInstance?.gameTimer?.SaveTime();

    protected override void OnDestroy()
    {
        if (data.IsFirstGameRun)
            data.IsFirstGameRun = false;
        if (gameTimer != null)
            OnTimerSecondTick -= gameTimer.OnSecondTick;
    }

    private IEnumerator TickRoutine()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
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
    }

    private static string FormatDuration(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)span.TotalHours, span.Minutes, span.Seconds);
    }
}
