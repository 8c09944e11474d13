using Jigsaw.Engine;
using Jigsaw.Game.Content;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Scenes;
using Jigsaw.Game.Screens;

namespace Jigsaw.Game;

/// <summary>Starts a run of the game on a host's services: fresh run-wide state, the servers to talk to, the
/// three scenes, and the first of them.</summary>
public static class GameStartup
{
    public const string ShippedLanguageFolder = "Localization";

    public const string DefaultLanguageCode = "en";

    public static void Start(EngineContext context, string? contentServer = null, string? gameServer = null, string? profileServer = null)
    {
        SerializerWarmUp.Start();
        GameRuntime.Start(context);
        InternetStatus.Client = context.Web;
        // The feature object lives for the whole run; the server ping asks for it.
        Online.FeatureManager.sharedInstance ??= new Online.FeatureManager();
        CatalogueServices.DeleteSaveFile = SavedGamesLoader.DeleteSaveFile;
        ContentLoader.InitSpecialEvents = () => ManagerSpecialEvents.Instance.Init();
        ContentLoader.ActiveSpecialEvent = () => ManagerSpecialEvents.ActiveEvent?.Content;
        LanguageFilesManager.Store = context.Localization;
        var texts = context.Localization;
        LoadShippedLanguages(context);
        Constants.TextLookup = key => texts.TryGet(key, out string text) ? text : null;
        CatalogueServices.Translate = key => texts.TryGet(key, out string text) ? text : string.Empty;
        Location.Configure(contentServer, gameServer, profileServer);
        // The loading view waits until the download queue holds nothing more.
        var queueProgress = new QueueProgress();
        LoadingViewController.DownloadQueue = () => queueProgress.Read(MonoDownloader.Instance?.TotalTasks ?? 0);
        GameScenes.Register(context.Scenes);
        context.Scenes.LoadScene(SceneManager.LOADING_SCENE);
    }

    /// <summary>The shipped language files; the device's language when one of them is it, else English.</summary>
    private static void LoadShippedLanguages(EngineContext context)
    {
        var texts = context.Localization;
        texts.LoadLanguageFolder(Path.Combine(context.Paths.ResourcesPath, ShippedLanguageFolder));
        if (texts.SupportedDeviceLanguage is { } device)
            texts.SetLanguage(device.Code);
        else
            texts.SetLanguage(DefaultLanguageCode);
    }
}
