using Jigsaw.Engine.Services;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// The language in use and the catalogue's language files. The chosen language lives in the setting
/// "current_language"; a pass over the catalogue's "Localization" entries loads the files on disk and
/// downloads the missing or newer ones, and appends the file of the language in use, once per pass, to the
/// localisation store's texts. Appending raises no language change (that would start a pass again);
/// <see cref="OnLanguageUpdated"/> tells the screens to refresh their texts instead. Downloaded files are in
/// the store's own language-file format and read by the store with DTDs prohibited.
/// </summary>
public static class LanguageFilesManager
{
    private static bool isTranslated;
    private static LocalizationStore? _store;
    private static LocalizationStore? _registeredOn;

    static LanguageFilesManager()
    {
        GameRuntime.RegisterReset(() =>
        {
            Unregister();
            _store = null;
            isTranslated = false;
            OnLanguageUpdated = null;
        });
    }

    /// <summary>Raised after a language file has been appended (with no store, as the screens expect).</summary>
    public static event Action<LocalizationStore?>? OnLanguageUpdated;

    /// <summary>The localisation store the files go to: the run's (the host's) unless another is set; without
    /// one the files are still downloaded but nothing is appended.</summary>
    public static LocalizationStore? Store
    {
        get => _store ??= GameRuntime.IsStarted ? GameRuntime.Context.Localization : null;
        set
        {
            if (ReferenceEquals(_store, value))
                return;
            bool wasRegistered = _registeredOn != null;
            Unregister();
            _store = value;
            if (wasRegistered && value != null)
                Register(value);
        }
    }

    /// <summary>The chosen language's code; on first use the device's language when the store has it, else "en".</summary>
    public static string CurrentLanguage
    {
        get
        {
            if (!SettingsManager.HasKey(SettingsManager.CurrentLanguage))
                SettingsManager.SetString(SettingsManager.CurrentLanguage, Store?.SupportedDeviceLanguage?.Code ?? "en");
            return SettingsManager.GetString(SettingsManager.CurrentLanguage, "en");
        }
        set => SettingsManager.SetString(SettingsManager.CurrentLanguage, value);
    }

    /// <summary>Switches the store to the chosen language (the store outlives scenes: it is the run's).</summary>
    public static void ChangeSystemLanguage() => Store?.SetLanguage(CurrentLanguage);

    /// <summary>Makes every later language change run a pass (registered once however often this is called),
    /// and runs one now.</summary>
    public static void UpdateLocalization()
    {
        if (Store is { } store)
        {
            Unregister();
            Register(store);
        }
        Pass();
    }

    /// <summary>Loads the catalogue's language files that are on disk and downloads the others.</summary>
    private static void Pass()
    {
        isTranslated = false;
        var queue = MonoDownloader.Instance;
        foreach (var entry in Content.Instance.LocalizationFiles.Values.ToArray())
        {
            string local, url;
            try
            {
                local = entry.LOCAL_PATH;
                url = entry.URL_PATH;
            }
            catch (UnsafePathException e)
            {
                GameRuntime.Log.Warning($"Language file \"{entry.Name}\" skipped: {e.Message}");
                continue;
            }
            if (Directory.Exists(local))
            {
                // Nothing can be downloaded over a folder: say so once per pass instead of retrying in silence.
                GameRuntime.Log.Warning($"Language file {local} is a folder, not a file; left alone, its texts are not loaded or downloaded");
                continue;
            }
            bool onDisk = File.Exists(local);
            bool current = !entry.download || entry.DownloadingStatus is LocalizationLanguage.STATUS.DOWNLOADED or LocalizationLanguage.STATUS.DOWNLOADING;
            if (current && onDisk)
                LoadLanguageToGame(entry);
            else
                queue?.StartDownload(url, local, OnLangDownloaded);
        }
    }

    /// <summary>Appends the entry's file when it is the language in use and nothing was appended in this pass.</summary>
    public static void LoadLanguageToGame(LocalizationLanguage? entry)
    {
        var store = Store;
        if (entry == null || store == null || isTranslated)
            return;
        string code = store.CurrentLanguageCode;
        if (!Content.Instance.LocalizationFiles.ContainsKey(code) || !string.Equals(entry.Name, code, StringComparison.Ordinal))
            return;
        string path = entry.LOCAL_PATH;
        if (!File.Exists(path))
            return;
        isTranslated = true;
        try
        {
            if (!store.AppendLanguageData(File.ReadAllText(path)))
                GameRuntime.Log.Error($"Language file not appended: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"Language file not read: {path}", e);
        }
        OnLanguageUpdated?.Invoke(null);
    }

    private static void OnLangDownloaded(DownloaderTask task)
    {
        if (!task.IsSuccesfull)
            return;
        var entry = Content.Instance.LocalizationFiles.Values.FirstOrDefault(e => IsSourceOf(e, task.From));
        if (entry == null || !File.Exists(entry.LOCAL_PATH))
            return;
        entry.DownloadingStatus = LocalizationLanguage.STATUS.DOWNLOADED;
        LoadLanguageToGame(entry);
        ContentLoader.TrySave();
    }

    private static bool IsSourceOf(LocalizationLanguage entry, string url)
    {
        try
        {
            return entry.URL_PATH == url;
        }
        catch (UnsafePathException)
        {
            return false;
        }
    }

    private static void OnStoreLanguageChanged(LocalizationStore store) => Pass();

    private static void Register(LocalizationStore store)
    {
        store.LanguageChanged += OnStoreLanguageChanged;
        _registeredOn = store;
    }

    private static void Unregister()
    {
        if (_registeredOn != null)
            _registeredOn.LanguageChanged -= OnStoreLanguageChanged;
        _registeredOn = null;
    }
}
