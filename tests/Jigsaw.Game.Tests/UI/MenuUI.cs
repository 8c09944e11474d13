using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

/// <summary>
/// The whole game run headless up to the menu scene, whose UI manager has the loading view as navigation root;
/// buttons are pressed with pointer events at their place on screen, keys through the host.
/// </summary>
internal sealed class MenuUI : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().Start();

    public MenuUI()
    {
        // Offline, the menu opens at once without asking the (unreachable) content server about its catalogue.
        InternetStatus.Client = new WebClient(_game.Host.Context.Log, new WebClientOptions { Reachability = new FixedReachability(NetworkReachability.None) });
        _game.StepUntilScene(SceneManager.MENU_SCENE);
        Host.StepUntil(() => NavigationController.isInitialized, 60, "The menu's navigation");
        // The menu flow pushes its main play screen (after its catalogue check); these tests work on the bare
        // navigation with the loading view showing, so the screen goes once it is built.
        Host.StepUntil(() => NavigationController.topViewController is PlayPackageViewController { IsBuilt: true }, HeadlessGame.StartupFrames, "The main play screen");
        NavigationController.PopToRootController();
        Host.Step();
        UIManager.ShowLoadingView();
    }

    public HeadlessHost Host => _game.Host;

    public HeadlessGame Game => _game;

    public List<string> Journal { get; } = new();

    /// <summary>A plain screen pushed full screen, that records its hooks.</summary>
    public RecordingController PushScreen(string name)
    {
        var screen = new RecordingController(name, typeof(MenuUI), Journal, Host.Context.Scenes.ActiveScene);
        NavigationController.PushViewController(screen);
        return screen;
    }

    /// <summary>Presses and releases the pointer over the middle of a button, over two frames. A full-screen
    /// button (an overlay) is pressed near the screen's corner, away from what lies on it.</summary>
    public void Click(UIButton button)
    {
        var widget = button.GetComponent<UIWidget>()!;
        var world = widget.WorldRect;
        var camera = ServiceLocator.sharedInstance!.MainCamera!;
        var screen = camera.WorldToScreenPoint(new Vector3(world.X + world.Width / 2f, world.Y + world.Height / 2f, 0f));
        if (widget.Width >= 2000)
            screen = new Vector2(12f, 12f);
        Host.PointerDown(screen);
        Host.Step();
        Host.PointerUp(screen);
        Host.Step();
    }

    /// <summary>One frame in which all the given keys go down together.</summary>
    public void PressTogether(params Key[] keys)
    {
        var input = new FrameInput { ScreenWidth = 1280, ScreenHeight = 720 };
        input.KeysPressed.AddRange(keys);
        Host.Loop.RunFrame(input, Host.FrameStep);
        Host.Step();
    }

    public void Dispose() => _game.Dispose();
}
