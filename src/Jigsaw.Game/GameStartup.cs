using Jigsaw.Engine;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Scenes;

namespace Jigsaw.Game;

/// <summary>Starts a run of the game on a host's services: fresh run-wide state, the servers to talk to, the
/// three scenes, and the first of them.</summary>
public static class GameStartup
{
    public static void Start(EngineContext context, string? contentServer = null, string? gameServer = null)
    {
        GameRuntime.Start(context);
        InternetStatus.Client = context.Web;
        CatalogueServices.DeleteSaveFile = SavedGamesLoader.DeleteSaveFile;
        var texts = context.Localization;
        Constants.TextLookup = key => texts.TryGet(key, out string text) ? text : null;
        CatalogueServices.Translate = key => texts.TryGet(key, out string text) ? text : string.Empty;
        Location.Configure(contentServer, gameServer);
        GameScenes.Register(context.Scenes);
        context.Scenes.LoadScene(SceneManager.LOADING_SCENE);
    }
}
