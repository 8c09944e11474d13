using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.UI;

/// <summary>
/// The navigation of the current scene: a root controller that is always underneath (the loading screen) and a
/// stack of controllers above it. The current controller is the top of the stack, or the root while nothing is
/// stacked. All state is static (one navigation per scene, reached by every screen without a reference); the
/// scene's UI manager calls <see cref="Init"/> when its UI is set up and <see cref="Dispose"/> when it is left.
/// <para>
/// Compound steps, used by every command: to show = before-show hook, then show; to hide = before-hide hook,
/// then hide; to stack = push onto the stack, make it the top, then its constructed hook. The change event goes
/// out only while a controller is stacked, with the top's type identity. Hooks and listeners run inside the
/// command and may issue commands of their own, which run at once on the state of that moment. A hook that
/// throws does not stop the command half way: its remaining steps run, then the first error is thrown on.
/// </para>
/// </summary>
public sealed partial class NavigationController
{
    private static NavigationController? _sharedInstance;
    private static List<ViewControllerBase>? _stack;
    private static ViewControllerBase? _root;
    private static ViewControllerBase? _top;
    private static bool _initialized;
    private static int _generation;

    /// <summary>Raised with the type identity of the controller on top after a command changed it.</summary>
    public static Action<Type>? OnViewControllerChanged;

    static NavigationController()
    {
        GameRuntime.RegisterReset(() =>
        {
            OnViewControllerChanged = null;
            _sharedInstance = null;
            _stack = null;
            _root = null;
            _top = null;
            _initialized = false;
            _generation++;
        });
    }

    /// <summary>The line logged when a command arrives while there is no navigation.</summary>
    public static string GuardMessage => "Try PopViewController Error isInitialized " + _initialized + " isViewPushing " + false;

    public static NavigationController? sharedInstance => _sharedInstance;

    /// <summary>The stacked controllers, bottom first; the root is never among them. Empty without a navigation.</summary>
    public static IReadOnlyList<ViewControllerBase> viewControllersStack => (IReadOnlyList<ViewControllerBase>?)_stack ?? Array.Empty<ViewControllerBase>();

    public static ViewControllerBase? rootViewController => _root;

    public static ViewControllerBase? topViewController => _top;

    public static bool isInitialized => _initialized;

    /// <summary>The top of the stack, or the root while nothing is stacked.</summary>
    public static ViewControllerBase? CurrentViewController => _top ?? _root;

    /// <summary>The controller on top; none while only the root shows.</summary>
    public static ViewControllerBase? TopViewController() => _top;

    public static bool isStackEmpty() => _stack == null || _stack.Count == 0;

    /// <summary>Starts the scene's navigation with <paramref name="root"/> shown; a second call keeps the first.</summary>
    public static void Init(NavigationController navigation, ViewControllerBase root)
    {
        if (_initialized)
            return;
        _sharedInstance = navigation;
        _stack = new List<ViewControllerBase>();
        _root = root;
        _top = null;
        var run = new HookRun();
        run.Run(root.OnViewCreation);
        run.Show(root);
        run.Run(root.OnViewConstructed);
        _initialized = true;
        run.ThrowIfFailed();
    }

    /// <summary>Ends the scene's navigation: listeners and a pending deferred push are dropped, every stacked
    /// controller is hidden and disposed from the top down and the root shown again.</summary>
    public static void Dispose()
    {
        OnViewControllerChanged = null;
        _generation++;
        try
        {
            PopToRootController();
        }
        finally
        {
            _sharedInstance = null;
            _stack?.Clear();
            _stack = null;
            _top = null;
            _initialized = false;
        }
    }

    /// <summary>The back key: the current controller's back action.</summary>
    public static void ProcessBackButton()
    {
        if (_initialized)
            CurrentViewController?.HandleBackAction();
    }

    private static bool isCanHandleCommand()
    {
        if (_initialized)
            return true;
        GameRuntime.Log.Error(GuardMessage);
        return false;
    }

    /// <summary>The waiting half of <see cref="PushViewControllerInNextFrame"/>: a navigation disposed (or
    /// started again) before the fixed step comes never sees the push.</summary>
    private static IEnumerator PushAfterFixedStep(ViewControllerBase controller, int generation)
    {
        yield return WaitForFixedUpdate.Instance;
        if (generation == _generation && _initialized)
            PushSteps(controller);
    }
}
