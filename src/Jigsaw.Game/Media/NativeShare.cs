namespace Jigsaw.Game.Media;

/// <summary>The share entry points of the game screens; sharing is not in the game yet, so the share buttons are
/// shown disabled. Minimal until its own screen/service is built.</summary>
public static class NativeShare
{
    static NativeShare()
    {
        GameRuntime.RegisterReset(() => OnWaterMarkFinished = null);
    }

    public static bool IsAvailable => false;

    public static event Action<bool>? OnWaterMarkFinished;

    public static void OnShareImageButtonClickAction() => GameRuntime.Log.Info("Share is not available yet");

    public static void SharePuzzleImage() => OnWaterMarkFinished?.Invoke(false);
}
