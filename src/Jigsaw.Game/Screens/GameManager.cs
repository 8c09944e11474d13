namespace Jigsaw.Game.Screens;

/// <summary>The menu flow's run-wide side: what the scene switcher releases when the menu scene is left.</summary>
public static class GameManager
{
    /// <summary>Raised by <see cref="Dispose"/>; the menu scene's parts release themselves on it.</summary>
    public static event Action? Disposing;

    static GameManager()
    {
        GameRuntime.RegisterReset(() => Disposing = null);
    }

    /// <summary>Releases the menu scene's screens before the scene is left.</summary>
    public static void Dispose() => Disposing?.Invoke();
}
