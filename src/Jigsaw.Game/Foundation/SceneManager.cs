using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation.Singletons;
using Jigsaw.Game.Screens;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// The only way the game changes scene: it remembers the scene being left, releases what that scene held, starts
/// the asynchronous load of the next one and frees memory.
/// </summary>
public sealed class SceneManager : MonoSingleton<SceneManager>
{
    public const string MENU_SCENE = "menu";
    public const string GAME_SCENE = "game";
    public const string LOADING_SCENE = "loading";

    private static string _previousScene = string.Empty;

    static SceneManager()
    {
        GameRuntime.RegisterReset(() => _previousScene = string.Empty);
    }

    /// <summary>The scene that was active when the last change was asked for; empty before the first change.</summary>
    public static string PreviousScene => _previousScene;

    public static string ActiveSceneName => GameRuntime.Context.Scenes.ActiveSceneName;

    public static bool IsReturnFromGameScene => _previousScene == GAME_SCENE;

    public static bool MenuSceneRestarted => _previousScene == MENU_SCENE && ActiveSceneName == MENU_SCENE;

    /// <summary>
    /// Leaves the active scene for <paramref name="sceneName"/>. A name the game has no scene for is refused
    /// before anything is released, so a typo never leaves a half-disposed scene behind.
    /// </summary>
    public static SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        var scenes = GameRuntime.Context.Scenes;
        if (!scenes.IsRegistered(sceneName))
        {
            GameRuntime.Log.Error($"Scene '{sceneName}' does not exist; staying in '{scenes.ActiveSceneName}'.");
            throw new ArgumentException($"Unknown scene '{sceneName}'.", nameof(sceneName));
        }

        _previousScene = scenes.ActiveSceneName;
        if (_previousScene == GAME_SCENE)
        {
            PuzzleController.Instance?.Dispose();
        }
        else if (_previousScene == MENU_SCENE)
        {
            GameManager.Dispose();
            CoinsCounterUpdater.saveScoreBeforeGame();
        }
        // The widget toolkit keeps no draw calls between frames and the engine no cache of unused assets, so
        // the next steps are the load itself and the collection.
        var operation = scenes.LoadSceneAsync(sceneName);
        GCCollector.GCCollect();
        return operation;
    }

    protected override void Awake() => GameObject.DontDestroyOnLoad();

    /// <summary>
    /// Outside the loading scene a fresh switcher leads to the menu. In the loading scene the start-up copy of the
    /// shipped content loads the menu when it is done; loading it here too would race it.
    /// </summary>
    protected override void Start()
    {
        if (ActiveSceneName != LOADING_SCENE && ActiveSceneName != MENU_SCENE)
            LoadSceneAsync(MENU_SCENE);
    }
}
