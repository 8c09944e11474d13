using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// Keeps the catalogue alive across runs and up to date: reads and writes the cache file, decides whether the
/// server's catalogue must be fetched again, fetches it through the download queue in two stages (the picture
/// directory listing, then the catalogue) and merges it, and downloads covers, banners, whole sets and the
/// active special event's pictures. All state is the run's (reset by <see cref="GameRuntime"/>); the one
/// <see cref="Instance"/> starts fetches. The fetch is in ContentLoader.Fetch.cs, the downloads of files in
/// ContentLoader.Files.cs.
/// </summary>
public sealed partial class ContentLoader
{
    public const int StalenessTimeoutMilliseconds = 2000;
    /// <summary>The task parameter of a catalogue-only fetch: the same key as <see cref="Constants.DOWNLOAD_ONLY_JSON"/>.</summary>
    public const string DOWNLOAD_ONLY_JSON = Constants.DOWNLOAD_ONLY_JSON;

    private static bool _initialized;
    private static bool _fetchRequested;
    private static bool packagesListJsonDownloaded;
    private static DateTime _lastUpdated;
    private static StoreEventHandler? storeEventHandler;
    private static ContentLoader? _instance;

    static ContentLoader()
    {
        GameRuntime.RegisterReset(Reset);
        Reset();
    }

    /// <summary>Raised at the end of every fetch with whether it succeeded.</summary>
    public static event CallbackContentListFetched? OnFetchCompleted;

    /// <summary>Raised with a cover's local path when a requested cover is on disk.</summary>
    public static event Action<string>? OnCoverReady;

    /// <summary>Raised at the end of every fetch, before <see cref="OnFetchCompleted"/>.</summary>
    public static event Action? OnStoreInitialized;

    /// <summary>Longest wait of the staleness test, in milliseconds.</summary>
    public static int StalenessTimeout { get; set; }

    /// <summary>Sets up the special events after the cache has been read; none until that subsystem sets it.</summary>
    public static Action? InitSpecialEvents { get; set; }

    /// <summary>The active special event's content; none while no event is active.</summary>
    public static Func<ISpecialEventContent?> ActiveSpecialEvent { get; set; } = null!;

    public static ContentLoader Instance => _instance ??= MakeInstance();

    public static bool IsFetching => _fetchRequested;

    /// <summary>Once per run: the inventory's event handler, the cache, the store registry, held bundles, the
    /// special events and a language-file pass.</summary>
    public static void Init()
    {
        if (_initialized)
            return;
        _initialized = true;
        storeEventHandler = new StoreEventHandler();
        ItemInventory.Instance.Initialize(QuarlexStore.BuiltInItems);
        CatalogueServices.LoadCatalogue = Load;
        CatalogueServices.CurrentLanguage = () => LanguageFilesManager.CurrentLanguage;
        Load();
        StoreUpdateService.UpdateStore();
        storeEventHandler.onContentLoaded();
        InitSpecialEvents?.Invoke();
        LanguageFilesManager.UpdateLocalization();
    }

    public static string GetStoragePath() => ContentCache.GetStoragePath();

    /// <summary>Reads the cache file. Without a readable one the catalogue starts empty and a full fetch starts.</summary>
    public static void Load()
    {
        string path = GetStoragePath();
        bool hadFile = File.Exists(path);
        ContentCache.Load();
        // The cache moves an unreadable file aside: then, as without a file, the catalogue must come anew.
        if (!hadFile || !File.Exists(path))
            CreateNewContent();
    }

    /// <summary>Writes the whole catalogue to the cache file; an error reaches the caller.</summary>
    public static void Save() => ContentCache.Save();

    /// <summary>Saves from a download's end, where nobody could handle the error: it is logged, and the
    /// catalogue in memory stays in use until the next save.</summary>
    internal static void TrySave()
    {
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            GameRuntime.Log.Error("Catalogue cache not written", e);
        }
    }

    /// <summary>An empty catalogue, a stored catalogue date that any server date is newer than, and a full fetch.</summary>
    public static void CreateNewContent()
    {
        SettingsManager.SetDateTime(SettingsManager.JsonLastDateModified, DateTime.MinValue);
        Content.Instance = new Content();
        Instance.Fetch(false);
    }

    /// <summary>
    /// Whether the catalogue must be fetched: an hour after the last successful fetch of this run (so the first
    /// test of a run is always true), or when the server's catalogue is newer than the one fetched last. Blocks
    /// up to <see cref="StalenessTimeout"/> when online; offline or on a server error only the hour decides. The
    /// stored date is not touched here: it changes only when a fetch has brought the catalogue.
    /// </summary>
    public static bool IsExpired()
    {
        DateTime now = GameRuntime.Context.Clock.UtcNow;
        bool newer = false;
        if (InternetStatus.IsInternetAvailable)
        {
            using var getter = new DateGetterFromServer(URLManager.ExternalContentListURL, StalenessTimeout);
            if (getter.WebResponseSucsess)
                newer = getter.LastModifiedFileDate > StoredCatalogueDate(now);
        }
        return _lastUpdated.AddHours(1) < now || newer;
    }

    /// <summary>The server date of the catalogue fetched last, in UTC; <paramref name="fallback"/> when none is stored.</summary>
    private static DateTime StoredCatalogueDate(DateTime fallback)
    {
        DateTime stored = SettingsManager.GetDateTime(SettingsManager.JsonLastDateModified, fallback);
        return stored.Kind == DateTimeKind.Local ? stored.ToUniversalTime() : DateTime.SpecifyKind(stored, DateTimeKind.Utc);
    }

    private static ContentLoader MakeInstance()
    {
        // Kept before the cache is read: reading it may start a fetch, which goes through this instance.
        _instance = new ContentLoader();
        if (Content.Current == null)
            Load();
        return _instance;
    }

    private static void Reset()
    {
        _initialized = false;
        _fetchRequested = false;
        packagesListJsonDownloaded = false;
        // Long ago: the first staleness test of every run finds the catalogue stale.
        _lastUpdated = DateTime.MinValue;
        storeEventHandler = null;
        _instance = null;
        OnFetchCompleted = null;
        OnCoverReady = null;
        OnStoreInitialized = null;
        StalenessTimeout = StalenessTimeoutMilliseconds;
        InitSpecialEvents = null;
        ActiveSpecialEvent = () => null;
        ResetFiles();
    }
}
