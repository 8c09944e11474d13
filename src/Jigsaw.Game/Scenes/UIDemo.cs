using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Scenes;

/// <summary>
/// Test-only scenes for the window tests ("--demo NAME" of the executable). "popup": when the menu's UI is up, a
/// yes/no pop-up is pushed over the loading view; each answer logs "Demo pop-up answered: yes" (or no, or exit)
/// and closes it. "piggy": when the menu's UI is up, the piggy-bank pop-up is pushed over it. "crosspromo": the
/// cross-promotion pop-up over the loading view; its get button logs "Demo cross-promotion get pressed". "media":
/// in the game scene, the M key opens the music controls. "settings" and "myimages": the settings and the own-photo
/// screen over the menu. "event" and "store": the special-event page and the store over the menu.
/// </summary>
public static class UIDemo
{
    public const string PopUp = "popup";
    public const string Media = "media";
    public const string PiggyBank = "piggy";
    public const string AnsweredPrefix = "Demo pop-up answered: ";
    public const string CrossPromo = "crosspromo";
    public const string CrossPromoGet = "Demo cross-promotion get pressed";
    public const string SpecialEvent = "event";
    public const string Store = "store";
    public const string Settings = "settings";
    public const string MyImages = "myimages";

    /// <summary>The demos there are.</summary>
    public static readonly IReadOnlyList<string> Known = [PopUp, PiggyBank, CrossPromo, Media, SpecialEvent, Store, Settings, MyImages];

    private static string? _requested;

    static UIDemo()
    {
        GameRuntime.RegisterReset(() => _requested = null);
    }

    public static string? Requested => _requested;

    /// <summary>Asks for a demo in this run; an unknown name is refused.</summary>
    public static void Request(string? name)
    {
        if (name != null && !Known.Contains(name))
            throw new ArgumentException($"Unknown demo '{name}' (known: {string.Join(", ", Known)}).", nameof(name));
        _requested = name;
    }

    /// <summary>Shows the requested demo when its scene's UI is up; whether it did.</summary>
    internal static bool OnSceneUI(string sceneName)
    {
        if (_requested == Media && sceneName == SceneManager.GAME_SCENE)
        {
            GameRuntime.Context.Scenes.CreateObject("Media Demo").AddComponent<MediaDemoKeys>();
            return false;
        }
        if (_requested == null || sceneName != SceneManager.MENU_SCENE)
            return false;
        if (_requested == PiggyBank)
        {
            // A frame later, once the first-run grant has filled the bank.
            NavigationController.PushViewControllerInNextFrame(new Economy.PiggyBankViewController());
            return true;
        }
        if (_requested == SpecialEvent)
        {
            Events.SpecialEventDemo.Open();
            return true;
        }
        if (_requested == Store)
        {
            NavigationController.PushViewControllerInNextFrame(new Screens.StoreViewController());
            return true;
        }
        if (_requested == Settings)
        {
            NavigationController.PushViewControllerPopUp(new Screens.SettingsViewController());
            return true;
        }
        if (_requested == MyImages)
        {
            NavigationController.PushViewControllerInNextFrame(new Screens.MyImagesPlayPackageViewController());
            return true;
        }
        if (_requested == CrossPromo)
        {
            NavigationController.PushViewControllerPopUp(new Online.CrossPromoPopUpController(() => GameRuntime.Log.Info(CrossPromoGet)));
            return true;
        }
        var popUp = new PopUpYesNoViewController("Start a new puzzle?", "Your current progress on this picture will be lost.");
        popUp.onYesClick = () => Answer("yes");
        popUp.onNoClick = () => Answer("no");
        popUp.onExitClick = () => Answer("exit");
        NavigationController.PushViewControllerPopUp(popUp);
        return true;
    }

    private static void Answer(string answer)
    {
        GameRuntime.Log.Info(AnsweredPrefix + answer);
        NavigationController.PopViewController();
    }
}
