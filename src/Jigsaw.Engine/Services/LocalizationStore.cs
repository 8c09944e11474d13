namespace Jigsaw.Engine.Services;

/// <summary>
/// The game's texts by key, in the language in use. Languages come from language files (see
/// <see cref="LocalizationStore.Parse"/> for the format); the first language added becomes the current one until
/// another is chosen. A key without a text gives the key itself, with one log line per key. Changing the
/// language raises <see cref="LanguageChanged"/>; appending data to the loaded language does not (callers that
/// append announce it themselves).
/// </summary>
public sealed partial class LocalizationStore
{
    private readonly Dictionary<string, Dictionary<string, string>> _texts = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<LanguageInfo> _languages = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly Log _log;
    private Dictionary<string, string>? _current;

    /// <param name="deviceLanguage">The system's language as the host read it; English when not given.</param>
    public LocalizationStore(Log log, LanguageInfo? deviceLanguage = null)
    {
        _log = log;
        DeviceLanguage = deviceLanguage ?? Services.DeviceLanguage.English;
    }

    /// <summary>Raised after the current language changed, with this store.</summary>
    public event Action<LocalizationStore>? LanguageChanged;

    /// <summary>The language the player's system is set to (whether or not there are texts for it).</summary>
    public LanguageInfo DeviceLanguage { get; }

    public IReadOnlyList<LanguageInfo> SupportedLanguages => _languages;

    /// <summary>The language in use; empty name and code before any language was added.</summary>
    public LanguageInfo CurrentLanguage { get; private set; } = new("", "");

    public string CurrentLanguageCode => CurrentLanguage.Code;

    /// <summary>The device's language when there are texts for it, else null.</summary>
    public LanguageInfo? SupportedDeviceLanguage => Find(DeviceLanguage.Code) is { } found ? found : null;

    /// <summary>Whether texts exist for a language, given by name ("Russian") or code ("ru"), in any letter case.</summary>
    public bool IsSupported(string language) => Find(language) != null;

    /// <summary>The text of a key in the current language; the key itself when there is none.</summary>
    public string Get(string key)
    {
        if (TryGet(key, out string text))
            return text;
        if (_reportedMissing.Add(key))
            _log.Warning($"Localization: no text for key '{key}' in {(CurrentLanguage.Name.Length > 0 ? CurrentLanguage.Name : "any language")}");
        return key;
    }

    public bool TryGet(string key, out string text)
    {
        text = "";
        return _current != null && _current.TryGetValue(key, out text!);
    }

    public bool Has(string key) => _current != null && _current.ContainsKey(key);

    /// <summary>Switches to a supported language by name or code; false (and no change) for an unknown one.
    /// The event is raised only when the language in use changes.</summary>
    public bool SetLanguage(string language)
    {
        if (Find(language) is not { } info)
        {
            _log.Warning($"Localization: language '{language}' is not supported");
            return false;
        }
        if (info.Code.Equals(CurrentLanguage.Code, StringComparison.OrdinalIgnoreCase))
            return true;
        Select(info);
        LanguageChanged?.Invoke(this);
        return true;
    }

    /// <summary>Adds the texts of a language file (the whole file's text). A language already known is merged
    /// with it, the new texts winning. False, with a log line, when the text is not a language file.</summary>
    public bool AddLanguage(string xml)
    {
        if (!TryParse(xml, out var info, out var texts))
            return false;
        if (info.Code.Length == 0)
        {
            _log.Warning("Localization: a language file without a code was ignored");
            return false;
        }
        if (!_texts.TryGetValue(info.Code, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            _texts.Add(info.Code, table);
            _languages.Add(info);
        }
        foreach (var (key, text) in texts)
            table[key] = text;
        if (_current == null)
            Select(info);
        return true;
    }

    /// <summary>Reads one language file; false, with a log line, when it is missing or unreadable.</summary>
    public bool LoadLanguageFile(string path)
    {
        string xml;
        try
        {
            xml = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Localization: cannot read language file {path}: {e.Message}");
            return false;
        }
        return AddLanguage(xml);
    }

    /// <summary>Reads every "*.xml" file of a folder, in name order; the number of languages read.</summary>
    public int LoadLanguageFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            _log.Warning($"Localization: no language folder {folder}");
            return 0;
        }
        int loaded = 0;
        foreach (string file in Directory.GetFiles(folder, "*.xml").OrderBy(f => f, StringComparer.Ordinal))
        {
            if (LoadLanguageFile(file))
                loaded++;
        }
        return loaded;
    }

    /// <summary>Adds texts given in the language-file format to the language in use (its name and code in the
    /// text are not checked); later texts replace earlier ones of the same key. Raises no event. False, with a
    /// log line, when the text cannot be read or no language is loaded.</summary>
    public bool AppendLanguageData(string xml)
    {
        if (_current == null)
        {
            _log.Warning("Localization: language data appended before any language was loaded");
            return false;
        }
        if (!TryParse(xml, out _, out var texts))
            return false;
        foreach (var (key, text) in texts)
        {
            _current[key] = text;
            _reportedMissing.Remove(key);
        }
        return true;
    }

    private void Select(LanguageInfo info)
    {
        CurrentLanguage = info;
        _current = _texts[info.Code];
        _reportedMissing.Clear();
    }

    private LanguageInfo? Find(string language)
    {
        foreach (var info in _languages)
        {
            if (info.Code.Equals(language, StringComparison.OrdinalIgnoreCase) || info.Name.Equals(language, StringComparison.OrdinalIgnoreCase))
                return info;
        }
        return null;
    }
}
