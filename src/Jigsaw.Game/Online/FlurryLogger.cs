namespace Jigsaw.Game.Online;

/// <summary>The analytics events of the game screens, logged only. Minimal until its own screen/service is built.</summary>
public static class FlurryLogger
{
    public static bool isCheckedReturnScene;

    static FlurryLogger()
    {
        GameRuntime.RegisterReset(() => isCheckedReturnScene = false);
    }

    /// <summary>A puzzle starts (false) or stops (true).</summary>
    public static void TrackChangeStateGame(bool stopped) => GameRuntime.Log.Info("Analytics: puzzle " + (stopped ? "stopped" : "started"));

    public static void TrackNextPuzzleClick() => GameRuntime.Log.Info("Analytics: next puzzle");

    public static void TrackLaunchApplication() => GameRuntime.Log.Info("Analytics: Launch_application");
}
