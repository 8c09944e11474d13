using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// Drives the menu scene. When its object wakes it builds the scene's UI manager, refreshes a stale catalogue
/// and pushes the first screen (<see cref="TriggerMenu"/>); it holds the one way from the menu into a puzzle
/// (<see cref="StartGame"/>) and the stored choice of the set to open (<see cref="LastOpenPackage"/>). Its
/// static state lives for the whole run, across scene loads; the return from a puzzle of a special set is in
/// GameManager.Return.cs.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>How long the menu waits for a catalogue fetch before it shows the screen regardless.</summary>
    public const float FetchWaitSeconds = 5f;

    private static UIManager? _uiManager;
    private static PictureSetType _lastPictureSetType = PictureSetType.REGULAR;

    /// <summary>Raised by <see cref="Dispose"/>; the menu scene's parts release themselves on it.</summary>
    public static event Action? Disposing;

    static GameManager()
    {
        GameRuntime.RegisterReset(() =>
        {
            Disposing = null;
            _uiManager = null;
            _lastPictureSetType = PictureSetType.REGULAR;
            IsOpenedLastPlayerPackage = false;
        });
    }

    /// <summary>True while a special set's screen is about to open over the main play screen after a return
    /// from a puzzle; the main play screen then leaves the loading view to that screen.</summary>
    public static bool IsOpenedLastPlayerPackage { get; set; }

    /// <summary>
    /// The set the main play screen opens when nothing else is chosen: the stored "package_code" when it names
    /// a regular set of the catalogue, else the shipped set, which is then stored.
    /// </summary>
    public static string LastOpenPackage
    {
        get
        {
            string alias = SettingsManager.GetString(SettingsManager.LastPackageCode, "");
            var set = Content.Content.GetPictureSet(alias);
            if (set != null && alias.Length > 0 && !IsSpecial(set))
                return alias;
            SettingsManager.SetString(SettingsManager.LastPackageCode, Constants.EMBEDED_PACKAGE);
            return Constants.EMBEDED_PACKAGE;
        }
        set => SettingsManager.SetString(SettingsManager.LastPackageCode, value);
    }

    /// <summary>Own photos, image of the day and special events: sets with their own screen.</summary>
    public static bool IsSpecial(PictureSet set) => set.IsMyImages || set.IsImageOfTheDay || set.isSpecialEventPackage;

    /// <summary>Builds the menu from its root: every screen goes, a fresh main play screen comes for the right set.</summary>
    public static void TriggerMenu()
    {
        NavigationController.PopToRootController();
        GameState.ResetPieciesLimit();
        if (string.IsNullOrEmpty(GameState.PictureSetAlias))
            GameState.PictureSetAlias = LastOpenPackage;
        var current = CurrentSetOrShipped();
        bool galleryOpen = MyImagesGallery.OpenGallery;
        if (galleryOpen)
            ThumbnailsBuilder.OnPreviewBuilded += OpenGalleryOnBuilded;
        if (SceneManager.IsReturnFromGameScene || (galleryOpen && SceneManager.MenuSceneRestarted))
        {
            _lastPictureSetType = PictureSetType.REGULAR;
            if (current != null && IsSpecial(current))
            {
                IsOpenedLastPlayerPackage = true;
                if (!galleryOpen)
                    ThumbnailsBuilder.OnPreviewBuilded += OnMainMenuBuilded;
                _lastPictureSetType = current.PictureSetType;
                PushMainScreen(Content.Content.GetPictureSet(LastOpenPackage));
                return;
            }
        }
        else if (!Statistics.IsEmbededPackageOpen)
        {
            Statistics.IsEmbededPackageOpen = true;
        }
        PushMainScreen(current);
        processGameMessages();
    }

    /// <summary>
    /// Leaves the menu for the game scene with <see cref="Content.Content.LastUsed"/> as the picture: a new game
    /// (its old save goes) or the saved one continued. A picture never played gives one free magnet to a
    /// player who has none.
    /// </summary>
    public static void StartGame(bool startedNewGame)
    {
        var picture = Content.Content.LastUsed;
        if (picture == null)
        {
            GameRuntime.Log.Error("StartGame: no picture chosen; staying in the menu.");
            return;
        }
        UIManager.ShowLoadingView();
        SettingsManager.SetInt(SettingsManager.lastUsedMode, GameState.Mode);
        GameState.SetIndex(picture.IndexInPictureSet);
        GiveMagnetToUser(picture);
        if (Content.Content.GetActivePictureSet() is { Alias: "Started" } started)
            GameState.SetIndex(Array.IndexOf(started.Pictures, picture));
        GameState.isStartedNewGame = startedNewGame;
        if (startedNewGame)
            SaveGameManager.Reset(GameState.GetRotation());
        NavigationController.PopToRootController();
        var load = SceneManager.LoadSceneAsync(SceneManager.GAME_SCENE);
        UIManager.StartShowingAsyncOperationProgress(load);
    }

    /// <summary>Called by the scene switcher when the menu scene is left.</summary>
    public static void Dispose()
    {
        ThumbnailsBuilder.OnPreviewBuilded -= OnMainMenuBuilded;
        ThumbnailsBuilder.OnPreviewBuilded -= OpenGalleryOnBuilded;
        Disposing?.Invoke();
        _uiManager = null;
        IOTDCoversLoader.Dispose();
    }

    public static void onSpecialOfferJSONDownloaded() => TriggerMenu();

    protected override void Awake()
    {
        _uiManager = GameObject.GetComponent<UIManager>() ?? GameObject.AddComponent<UIManager>();
        _uiManager.Init();
        Disposing += DisposeManager;
    }

    /// <summary>The first screen waits for the first frame, when every object of the scene (the play
    /// statistics among them) has started.</summary>
    protected override void Start()
    {
        // The reachability test first: offline the staleness request is never made.
        if (!InternetStatus.IsInternetAvailable || !ContentLoader.IsExpired())
        {
            TriggerMenu();
            return;
        }
        ContentLoader.OnFetchCompleted += onContentFetched;
        ContentLoader.Instance.Fetch(true);
        UIManager.ShowLoadingWhileMonoDownloading(FetchWaitSeconds, null);
    }

    protected override void OnDestroy()
    {
        ContentLoader.OnFetchCompleted -= onContentFetched;
        Disposing -= DisposeManager;
        DisposeManager();
    }

    private void onContentFetched(bool isDownloaded)
    {
        ContentLoader.OnFetchCompleted -= onContentFetched;
        // A fetch that ends after the menu was left has no menu to open.
        if (IsAlive && _uiManager != null)
            TriggerMenu();
    }

    private static void DisposeManager()
    {
        if (_uiManager is { } manager && manager && manager.navigationController != null)
            manager.Dispose();
    }

    /// <summary>The set of <see cref="GameState.PictureSetAlias"/>; a missing one falls back to the shipped set
    /// (with a log line), so the menu never opens on nothing.</summary>
    private static PictureSet? CurrentSetOrShipped()
    {
        var set = Content.Content.GetPictureSet(GameState.PictureSetAlias);
        if (set != null)
            return set;
        GameRuntime.Log.Warning($"Menu: set '{GameState.PictureSetAlias}' is not in the catalogue; opening the shipped set.");
        GameState.PictureSetAlias = Constants.EMBEDED_PACKAGE;
        return Content.Content.GetPictureSet(Constants.EMBEDED_PACKAGE);
    }

    private static void PushMainScreen(PictureSet? set)
    {
        set ??= Content.Content.GetPictureSet(Constants.EMBEDED_PACKAGE);
        if (set == null)
        {
            // Nothing to show at all (no catalogue, no shipped set): the loading view must not stay for ever.
            GameRuntime.Log.Error("Menu: no picture set to show, not even the shipped one.");
            IsOpenedLastPlayerPackage = false;
            UIManager.HideLoadingView();
            return;
        }
        NavigationController.PushViewController(new PlayPackageViewController(set));
    }

    private static void GiveMagnetToUser(Picture picture)
    {
        try
        {
            if (!SaveGameManager.isAnySavedGameExixtsInPicture(picture) && StoreHelper.CurrencyMagnetCount == 0)
                ItemInventory.Instance.GiveItem(QuarlexStore.MagnetItemId, 1);
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("Free magnet not given", e);
        }
    }
}
