/*
 * Checks how language files listed in the catalogue are downloaded and merged into a
 * `LocalizationStore`. The store starts with short built-in texts while the server offers longer
 * ones under the same key, so reading `Lakes` tells which version is in use. Tests load the sample
 * catalogue first, call `UpdateLocalization`, step until the queue is idle, and then compare the
 * text with the two event counters. `_updates` counts the manager's notifications and
 * `_languageChanges` those of the store, which keeps an appended file apart from a switch of
 * language.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.StandIn;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content.Downloads;

public sealed class LanguageFilesManagerTests : IClassFixture<StandInFixture>, IDisposable
{
    private const string EnglishFile = "releases/2.4.0/Localization/Language.en.xml";
    private const string GermanFile = "releases/2.4.0/Localization/Language.de.xml";
    private readonly DownloadRun _run;
    private readonly StandInServer _server;
    private readonly LocalizationStore _store;
    private int _updates;
    private int _languageChanges;

    /// <summary>
    /// The run comes first because the store logs to its host. The manager's static `Store` is then
    /// replaced, so passes write to the store that the tests read.
    /// </summary>
    public LanguageFilesManagerTests(StandInFixture fixture)
    {
        _server = fixture.Fresh();
        _run = new DownloadRun(_server);
        _store = new LocalizationStore(_run.Host.Context.Log, new LanguageInfo("English", "en"));
        _store.AddLanguage(Language("English", "en", "Lakes"));
        _store.AddLanguage(Language("Deutsch", "de", "Seen"));
        _store.LanguageChanged += _ => _languageChanges++;
        LanguageFilesManager.Store = _store;
        LanguageFilesManager.OnLanguageUpdated += _ => _updates++;
        _server.SetRule(EnglishFile, new ResponseRule { Body = Language("English", "en", "Lakes at dusk") });
        _server.SetRule(GermanFile, new ResponseRule { Body = Language("Deutsch", "de", "Seen im Abendlicht") });
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The values go into the XML without escaping, so they must not contain markup characters such
    /// as `&amp;` or `&lt;`.
    /// </summary>
    private static string Language(string name, string code, string lakes) =>
        $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Language name=\"{name}\" code=\"{code}\">\n  <Text key=\"stand_in_set_lakes\">{lakes}</Text>\n</Language>\n";

    /// <summary>
    /// Reads the store on each access, so an assert sees the text in the language current at that
    /// moment.
    /// </summary>
    private string Lakes => _store.Get("stand_in_set_lakes");

    [Fact]
    public void A_pass_downloads_every_file_and_appends_the_one_of_the_language_in_use_once()
    {
        var root = _run.LoadSampleCatalogue();

        LanguageFilesManager.UpdateLocalization();
        _run.RunUntilIdle();

        Assert.Equal("Lakes at dusk", Lakes);
        Assert.Equal(1, _updates);
        Assert.Equal(0, _languageChanges);
        // German counts here too: a pass fetches the files of languages not in use and only leaves
        // them out of the store.
        Assert.All(root.LocalizationFiles.Values, e => Assert.Equal(LocalizationLanguage.STATUS.DOWNLOADED, e.DownloadingStatus));
        Assert.All(root.LocalizationFiles.Values, e => Assert.True(File.Exists(e.LOCAL_PATH)));
        // Reads the catalogue back from disk, which shows that the status was saved and not just
        // set on the object in memory.
        Assert.Equal(LocalizationLanguage.STATUS.DOWNLOADED, ContentCache.Read(ContentCache.GetStoragePath()).LocalizationFiles["de"].DownloadingStatus);

        // Files on disk and downloaded: a later pass loads from disk and fetches nothing.
        _server.Requests.Clear();
        // No frame is stepped before the asserts, so a file already on disk is appended within the
        // call itself.
        LanguageFilesManager.UpdateLocalization();
        Assert.Equal(2, _updates);
        Assert.Empty(_server.Requests.Entries);
    }

    [Fact]
    public void A_folder_in_place_of_a_language_file_is_named_in_a_log_line_and_left_alone()
    {
        var root = _run.LoadSampleCatalogue();
        string german = root.LocalizationFiles["de"].LOCAL_PATH;
        // A folder at the exact path of the file blocks the German download. English must still go
        // through in the same pass, which the last assert checks.
        Directory.CreateDirectory(german);

        LanguageFilesManager.UpdateLocalization();
        _run.RunUntilIdle();

        Assert.True(_run.Log.Contains($"Language file {german} is a folder, not a file; left alone"));
        Assert.Equal(0, _server.Requests.Count(GermanFile));
        Assert.True(Directory.Exists(german));
        Assert.Equal("Lakes at dusk", Lakes);
    }

    [Fact]
    public void Switching_the_language_runs_a_pass_that_appends_the_new_language()
    {
        _run.LoadSampleCatalogue();
        LanguageFilesManager.UpdateLocalization();
        LanguageFilesManager.UpdateLocalization();
        _run.RunUntilIdle();
        // Two passes were started back to back, so the switch is measured against the count
        // reached so far and not a fixed number.
        int before = _updates;

        LanguageFilesManager.CurrentLanguage = "de";
        // The German file is already on disk from the earlier passes, so the new text is there as
        // soon as the call returns, with no frame stepped.
        LanguageFilesManager.ChangeSystemLanguage();

        Assert.Equal("Seen im Abendlicht", Lakes);
        Assert.Equal(before + 1, _updates);
        Assert.Equal(1, _languageChanges);
    }

    [Fact]
    public void A_language_file_with_a_DTD_is_refused_and_the_screens_are_still_told()
    {
        _run.LoadSampleCatalogue();
        // Takes the place of the rule set in the constructor. Were the entity resolved, the text
        // would read "expanded"; the built-in "Lakes" shows that nothing of the file got in.
        _server.SetRule(EnglishFile, new ResponseRule
        {
            Body = "<?xml version=\"1.0\"?><!DOCTYPE Language [<!ENTITY boom \"expanded\">]>"
                + "<Language name=\"English\" code=\"en\"><Text key=\"stand_in_set_lakes\">&boom;</Text></Language>",
        });

        LanguageFilesManager.UpdateLocalization();
        _run.RunUntilIdle();

        Assert.Equal("Lakes", Lakes);
        Assert.Equal(1, _updates);
        Assert.Contains(_run.Log.Entries, e => e.Message.StartsWith("Language file not appended", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_language_download_changes_nothing_and_the_next_pass_tries_again()
    {
        var root = _run.LoadSampleCatalogue();
        _server.SetRule(EnglishFile, new ResponseRule { Status = 404 });
        // Ten minutes between tries parks the failed task for the rest of the test, so there is
        // just one request to count.
        _run.Queue.RetryInterval = TimeSpan.FromMinutes(10);

        LanguageFilesManager.UpdateLocalization();
        // `RunUntilIdle` would time out here, as the parked task still counts in `TotalTasks`. The
        // server may count the request before the client has handled the answer, hence the second
        // condition.
        _run.RunUntil(() => _server.Requests.Count(EnglishFile) == 1 && _run.Queue.ActiveTasks == 0, "The failed download");

        Assert.Equal(LocalizationLanguage.STATUS.UNDEFINED, root.LocalizationFiles["en"].DownloadingStatus);
        Assert.False(File.Exists(root.LocalizationFiles["en"].LOCAL_PATH));
        Assert.Equal(0, _updates);
    }

    /// <summary>
    /// The store below knows only `en` and `de`. A device set to `de` keeps it, while `tlh` has no
    /// match and falls back to `en`.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("tlh", "en")]
    public void The_first_language_is_the_devices_when_supported_else_English(string device, string expected)
    {
        var store = new LocalizationStore(_run.Host.Context.Log, new LanguageInfo("Device", device));
        store.AddLanguage(Language("English", "en", "Lakes"));
        store.AddLanguage(Language("Deutsch", "de", "Seen"));
        LanguageFilesManager.Store = store;

        Assert.Equal(expected, LanguageFilesManager.CurrentLanguage);
        // The choice is also kept in the settings, not merely worked out on each read.
        Assert.Equal(expected, SettingsManager.GetString(SettingsManager.CurrentLanguage, ""));
    }

    [Fact]
    public void Without_a_catalogue_entry_for_the_language_in_use_nothing_is_appended()
    {
        var root = _run.LoadSampleCatalogue();
        // The German entry stays, so the pass still has a file to fetch. With no entry for English
        // there is nothing to append, and the listeners are not told.
        root.LocalizationFiles.Remove("en");
        CatalogueRoot.Instance = root;

        LanguageFilesManager.UpdateLocalization();
        _run.RunUntilIdle();

        Assert.Equal("Lakes", Lakes);
        Assert.Equal(0, _updates);
    }
}
