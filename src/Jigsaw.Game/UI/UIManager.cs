using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Screens;

namespace Jigsaw.Game.UI;

/// <summary>
/// Sets up and owns the UI of one scene (menu or game): the scene's UI root for every controller, a navigation
/// with the loading screen as its root, the board background; it turns Escape and Q into the back key and offers
/// the loading screen and the screen's metrics to the rest of the scene through static operations. The scene's
/// controller adds it, calls <see cref="Init"/> at once, and <see cref="Dispose"/> when the scene is left.
/// </summary>
public sealed partial class UIManager : Component
{
    /// <summary>What the phone layout's UI root height would be; the desktop keeps the scene's own.</summary>
    public const int PhoneManualHeight = 1100;

    private static UIManager? _sharedInstance;

    public UIRoot? uiRoot;
    public NavigationController? navigationController;
    private LoadingViewController? _loadingViewController;

    static UIManager()
    {
        GameRuntime.RegisterReset(() => _sharedInstance = null);
    }

    /// <summary>The manager initialised last; one whose object is destroyed counts as missing.</summary>
    public static UIManager? sharedInstance => _sharedInstance is { } m && m ? m : null;

    /// <summary>The loading screen's controller of the current manager.</summary>
    public static LoadingViewController? LoadingController => sharedInstance?._loadingViewController;

    public void Init()
    {
        HideAndroidSystemUI.DisableNavUI();
        _sharedInstance = this;
        uiRoot = Context.Scenes.FindObjectOfType<UIRoot>();
        if (ScreenSizeHelper.isSmartphone && uiRoot != null)
            setScreenSizePhone();
        ViewControllerBase.SetUIRoot(uiRoot);
        navigationController = new NavigationController();
        _loadingViewController = new LoadingViewController();
        NavigationController.Init(navigationController, _loadingViewController);
        BackgroundManager.Init();
    }

    public void Dispose()
    {
        NavigationController.Dispose();
        navigationController = null;
    }

    public void setScreenSizePhone()
    {
        if (uiRoot != null)
            uiRoot.ManualHeight = PhoneManualHeight;
    }

    /// <summary>An update notice that cannot be closed; its button opens the store page. The game shows the
    /// standard update offer instead (<see cref="StandardPopUp.ShowGameObsoletePopUp"/>).</summary>
    public void ShowGameObsoletePopUp()
    {
        var popUp = new PopUpOKViewViewController(Constants.UPDATE_APP_TITLE, Constants.UPDATE_APP_MESSAGE, OpenMarketUrl,
            Constants.UPDATE_APP_BUTTON_OK_LABEL, mayClose: false);
        NavigationController.PushViewControllerPopUp(popUp);
    }

    public void OpenMarketUrl() => new UrlOpener(Context.Log).Open(Constants.RATE_US_URL);

    /// <summary>Escape, or Q while no text field takes the letters: one back action a frame at most.</summary>
    protected override void Update()
    {
        var input = Context.Input;
        if (input.GetKeyDown(Key.Escape) || (input.GetKeyDown(Key.Q) && !UIInput.AnyHasFocus(Context)))
            NavigationController.ProcessBackButton();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            HideAndroidSystemUI.DisableNavUI();
    }

    protected override void OnDestroy() => _loadingViewController = null;
}
