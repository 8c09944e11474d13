using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>
/// The board backgrounds: the current one (run-wide), the board's background object of the current scene, and
/// the choice of a new one, which marks it active in the catalogue (saved in the catalogue cache, so it
/// survives restarts) and brings its picture onto the board, downloading it first when it is not here yet.
/// One plain instance receives the loaded textures.
/// </summary>
public sealed partial class BackgroundManager : IHaveTexture
{
    public const string DEFAULT_BACKGROUND_NAME = "New";

    private static Background? currentBackground;
    private static BackgroundSceneObject? currentBackgroundObject;
    private static BackgroundManager? receiver;

    static BackgroundManager()
    {
        GameRuntime.RegisterReset(() =>
        {
            currentBackground = null;
            currentBackgroundObject = null;
            receiver = null;
            OnCoverDownloaded = null;
            OnBackgroundDownloaded = null;
        });
    }

    public static event Action<string>? OnCoverDownloaded;
    public static event Action<string>? OnBackgroundDownloaded;

    public bool textureLoaded;

    /// <summary>The texture receiver; making it leaves the current background as it is.</summary>
    public static BackgroundManager Receiver => receiver ??= new BackgroundManager();

    /// <summary>The current background; when none was chosen, the catalogue's "New" (which becomes current), or
    /// none when the catalogue has no such background.</summary>
    public static Background? CurrentBackground
    {
        get
        {
            if (currentBackground == null && Content.Content.Backgrounds.TryGetValue(DEFAULT_BACKGROUND_NAME, out var fallback))
                currentBackground = fallback;
            return currentBackground;
        }
        set => currentBackground = value;
    }

    public static BackgroundSceneObject? CurrentBackgroundObject => currentBackgroundObject is { } o && o ? o : null;

    /// <summary>Makes each active background of the catalogue current in turn, so the last active one wins;
    /// with none active (or no catalogue in memory yet) the current one stays.</summary>
    public static void Init()
    {
        foreach (var background in Content.Content.Backgrounds.Values)
        {
            if (background.IsActive)
                currentBackground = background;
        }
    }

    /// <summary>The board's background object of a scene that has one; the current background goes onto it.</summary>
    public static void SetBackgroundObject(BackgroundSceneObject? board)
    {
        currentBackgroundObject = board;
        ApplyBackground(CurrentBackground);
    }

    /// <summary>
    /// Chooses <paramref name="background"/>: false, and nothing changed, when there is none or its picture is
    /// neither here nor reachable. Otherwise it becomes current and the only active background, the cache is
    /// saved, and its picture is loaded onto the board (after its download when it is missing).
    /// </summary>
    public static bool ApplyBackground(Background? background)
    {
        if (background == null || (!background.isBackgroundAvailable && !InternetStatus.IsInternetAvailable))
            return false;
        currentBackground = background;
        foreach (var each in Content.Content.Backgrounds.Values)
            each.IsActive = each.Name == background.Name;
        ContentCache.Save();
        if (background.isBackgroundAvailable)
            LoadCurrentOntoBoard();
        else if (InternetStatus.IsInternetAvailable)
            RequestBackground(background, LoadCurrentOntoBoard);
        return true;
    }

    /// <summary>The current background's local picture into the board object's texture.</summary>
    private static void LoadCurrentOntoBoard()
    {
        if (currentBackground is not { } current)
            return;
        var board = CurrentBackgroundObject;
        LocalTextureLoader.Instance.RequestTexture(Receiver, current.LocalBackgroundPath, board?.texture);
    }

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        if (CurrentBackgroundObject is { } board)
        {
            // Off and on again, so the board takes up the new picture at once.
            board.GameObject.SetActive(false);
            board.GameObject.SetActive(true);
        }
        textureLoaded = true;
    }

    public bool TextureLoaded() => textureLoaded;

    public bool Visible() => true;
}
