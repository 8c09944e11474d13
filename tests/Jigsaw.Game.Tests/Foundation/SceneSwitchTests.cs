/*
 * Runs the game headless and checks what each scene change releases, keeps and records. Frames
 * pass only when a test steps the host, so StepUntilScene or Go has to run before the effects of a
 * load can be checked. Most tests first step from the loading scene to the menu, because the
 * previous-scene record and the return and restart flags depend on the path taken. The later tests
 * cover objects tied to scenes: the service locator, which runs routines, and singletons that
 * outlive a load.
 */
using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Foundation.Singletons;
using Jigsaw.Game.Screens;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Start();

    public void Dispose() => _game.Dispose();

    private SceneSystem Scenes => _game.Host.Context.Scenes;

    private void Go(string scene)
    {
        var load = SceneManager.LoadSceneAsync(scene);
        _game.Host.StepUntil(() => load.IsDone, what: $"Loading '{scene}'");
        // Runs one frame beyond the finished load, so checks see the new scene after it has had a
        // frame of its own.
        _game.Host.Step();
    }

    [Fact]
    public void Start_up_reaches_the_menu_and_fixes_the_frame_rate()
    {
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        Assert.Equal(SceneManager.LOADING_SCENE, SceneManager.PreviousScene);
        Assert.Equal(60, _game.Host.Context.Time.TargetFrameRate);
        Assert.Equal(0, _game.Host.Context.Time.VSyncCount);
        // The limiter survives scene loads; the loading scene's other objects are gone.
        Assert.NotNull(Scenes.FindObjectOfType<FpsLimiter>());
        Assert.NotNull(ServiceLocator.sharedInstance);
        // Unlike the limiter, the locator is not carried over: the one in use belongs to the menu
        // scene.
        Assert.Same(Scenes.ActiveScene, ServiceLocator.sharedInstance!.GameObject.Scene);
    }

    [Fact]
    public void A_scene_switcher_starting_in_the_loading_scene_leaves_the_move_to_the_start_up_step()
    {
        _game.Host.Step();
        Assert.NotNull(SceneManager.Instance);
        // Ten more frames with the switcher present must not leave the loading scene. Until the
        // start-up step makes the move, no previous scene is recorded.
        _game.Host.Step(10);

        Assert.Equal(SceneManager.LOADING_SCENE, Scenes.ActiveSceneName);
        Assert.Equal(string.Empty, SceneManager.PreviousScene);
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        Assert.Equal(SceneManager.LOADING_SCENE, SceneManager.PreviousScene);
    }

    [Fact]
    public void Menu_to_game_and_back_releases_the_menu_first_and_records_where_it_came_from()
    {
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        var order = new List<string>();
        // The handler notes which scene is active at the moment of release. "menu disposed in
        // menu" thus proves that the release comes before the switch, and the single entry that it
        // happens once.
        GameManager.Disposing += () => order.Add($"menu disposed in {Scenes.ActiveSceneName}");
        Go(SceneManager.GAME_SCENE);

        Assert.Equal(new[] { "menu disposed in menu" }, order);
        // The coin balance is captured on the way into the game, so later code can compare against
        // it.
        Assert.Equal(QuarlexStore.GetItemBalance(QuarlexStore.CoinItemId), CoinsCounterUpdater.scoreBeforeGame);
        Assert.False(SceneManager.IsReturnFromGameScene);
        Assert.False(SceneManager.MenuSceneRestarted);

        Go(SceneManager.MENU_SCENE);
        Assert.True(SceneManager.IsReturnFromGameScene);
        // Loading the menu from the menu is what counts as a restart; coming back from the game
        // sets the return flag instead.
        Go(SceneManager.MENU_SCENE);
        Assert.True(SceneManager.MenuSceneRestarted);
    }

    [Fact]
    public void Restarting_the_game_disposes_the_running_puzzle_exactly_once()
    {
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        Go(SceneManager.GAME_SCENE);
        // Kept because Instance refers to another puzzle after the reload, and the count to check
        // belongs to the old one.
        var first = PuzzleController.Instance!;
        Go(SceneManager.GAME_SCENE);

        Assert.Equal(1, first.DisposeCount);
        Assert.NotSame(first, PuzzleController.Instance);
        Assert.Equal(0, PuzzleController.Instance!.DisposeCount);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_anything_is_released()
    {
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        bool disposed = false;
        GameManager.Disposing += () => disposed = true;

        // The misspelt name throws from the call itself, before a load operation exists. The
        // checks below confirm that nothing was disposed and that both the active and the previous
        // scene are as before.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("gmae"));

        Assert.False(disposed);
        Assert.Equal(SceneManager.LOADING_SCENE, SceneManager.PreviousScene);
        Assert.Equal(SceneManager.MENU_SCENE, Scenes.ActiveSceneName);
        Assert.True(_game.Log.Contains("Scene 'gmae' does not exist"));
    }

    /// <summary>
    /// Adds one number per frame, so the list shows how many frames the routine was really run.
    /// </summary>
    private static IEnumerator Counting(List<int> ticks)
    {
        for (int i = 0; i < 3; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }

    [Fact]
    public void Routines_without_a_locator_are_dropped_with_a_log_line()
    {
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        var ticks = new List<int>();
        Assert.NotNull(ServiceLocator.StartCoroutineFunc(Counting(ticks)));
        // This call is refused with a log line and stops nothing, so all three numbers still
        // arrive during the steps below.
        ServiceLocator.sharedInstance!.StopAllCoroutines();
        _game.Host.Step(3);
        Assert.Equal(new[] { 0, 1, 2 }, ticks);
        Assert.True(_game.Log.Contains("Do not do it! Use StopCoroutine"));

        ServiceLocator.sharedInstance!.GameObject.Destroy();
        _game.Host.Step();
        // Emptied so that anything found later can only come from the second routine, which must
        // be dropped since no locator is left to run it.
        ticks.Clear();
        Assert.Null(ServiceLocator.StartCoroutineFunc(Counting(ticks)));
        _game.Host.Step(2);
        Assert.Empty(ticks);
        Assert.True(_game.Log.Contains(ServiceLocator.NotActiveMessage));
    }

    /// <summary>
    /// An empty type of the tests' own, so no game object can fill its singleton slot. Both tests
    /// below share that static slot, and one leaves it ended, so they rely on each new game
    /// resetting it.
    /// </summary>
    private sealed class Probe : MonoSingleton<Probe>
    {
    }

    [Fact]
    public void A_singleton_found_in_a_scene_survives_scene_loads_until_it_is_destroyed()
    {
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        var placed = Scenes.ActiveScene.CreateObject("placed").AddComponent<Probe>();
        // The first access adopts the component already in the scene instead of creating one, and
        // from then on it must outlive the scene it was placed in.
        Assert.Same(placed, Probe.Instance);

        Go(SceneManager.GAME_SCENE);
        Assert.True(placed.IsAlive);
        Assert.Same(placed, Probe.Instance);

        placed.GameObject.Destroy();
        _game.Host.Step();
        Assert.Null(Probe.Instance);
        // The singleton stays ended for the run, even when another object of its type turns up.
        Scenes.ActiveScene.CreateObject("second").AddComponent<Probe>();
        Assert.Null(Probe.Instance);
    }

    [Fact]
    public void A_missing_singleton_is_created_on_an_object_named_after_its_type()
    {
        // No Probe has been placed, so this access has to create one, and the load that follows
        // shows that a created instance survives as a found one does.
        var made = Probe.Instance!;
        Assert.Equal("Probe", made.GameObject.Name);
        Go(SceneManager.MENU_SCENE);
        Assert.Same(made, Probe.Instance);
    }
}
