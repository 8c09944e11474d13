namespace Jigsaw.Game.Foundation;

/// <summary>
/// What the game is doing this frame, in the words of the frame-time record: "loading" (start-up and scene
/// changes), "menu", then in the game scene "cutting" (from the scene's start to the last segment's upload),
/// "placing" (the pieces being made and the start of play) and "play".
/// </summary>
public static class GamePhase
{
    public const string Loading = "loading";
    public const string Menu = "menu";
    public const string Cutting = "cutting";
    public const string Placing = "placing";
    public const string Play = "play";

    public static string Current
    {
        get
        {
            if (!GameRuntime.IsStarted)
                return Loading;
            if (Puzzle.Puzzle.Instance is { } puzzle && SceneManager.ActiveSceneName == SceneManager.GAME_SCENE)
            {
                if (puzzle.IsGamePlaying)
                    return Play;
                return Puzzle.Puzzle.IsPuzzlePlacing ? Placing : Cutting;
            }
            return SceneManager.ActiveSceneName == SceneManager.MENU_SCENE ? Menu : Loading;
        }
    }
}
