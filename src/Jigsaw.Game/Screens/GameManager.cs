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

    /// <summary>Minimal until its own screen/service is built: leaves the menu for the game scene with the
    /// catalogue's last used picture, anew or continuing its save.</summary>
    public static void StartGame(bool startedNewGame)
    {
        if (Content.Content.LastUsed is { } picture)
            Puzzle.GameState.SetIndex(picture.IndexInPictureSet);
        Puzzle.GameState.isStartedNewGame = startedNewGame;
        if (startedNewGame)
            Puzzle.Saves.SaveGameManager.Reset(Puzzle.GameState.GetRotation());
        Foundation.SceneManager.LoadSceneAsync(Foundation.SceneManager.GAME_SCENE);
    }
}
