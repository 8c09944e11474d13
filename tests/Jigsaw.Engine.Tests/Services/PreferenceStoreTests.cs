/*
 * Checks that PreferenceStore keeps typed values through its JSON file and copes with files that
 * are torn, malformed or hold unexpected types. A reload is played by constructing a second store
 * on the same path after Save on the first. Each test case gets its own folder, created in the
 * constructor and deleted in Dispose, so files and leftovers do not mix. Tests that look at log
 * lines open a LogCapture before constructing the store, because loading itself already logs.
 */
using Jigsaw.Engine.Services;

namespace Jigsaw.Engine.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "jigsaw-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();

    public PreferenceStoreTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, "prefs.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_reload_with_their_types()
    {
        var prefs = new PreferenceStore(FilePath, _log);
        prefs.SetInt("coins", 250);
        prefs.SetFloat("volume", 0.75f);
        prefs.SetString("user_nickname", "Zoë \"quoted\"");
        prefs.Save();

        var reloaded = new PreferenceStore(FilePath, _log);
        Assert.Equal(250, reloaded.GetInt("coins"));
        Assert.Equal(0.75f, reloaded.GetFloat("volume"));
        Assert.Equal("Zoë \"quoted\"", reloaded.GetString("user_nickname"));
        Assert.True(reloaded.HasKey("coins"));
        Assert.False(reloaded.HasKey("missing"));
        Assert.Equal(-1, reloaded.GetInt("missing", -1));
    }

    [Fact]
    public void Values_of_the_wrong_type_are_each_named_in_one_log_line()
    {
        // "muted" and "list" hold kinds the store cannot keep, "volume" holds text where a number
        // will be asked for, and "name" holds a number that will be read as text.
        File.WriteAllText(FilePath, """{"muted": true, "volume": "loud", "list": [1], "name": 7}""");
        using var capture = new LogCapture(_log);

        var prefs = new PreferenceStore(FilePath, _log);
        Assert.Equal(0.5f, prefs.GetFloat("volume", 0.5f));
        // The text "loud" is no integer either, so the caller's default 3 applies, but this second
        // failed read of the same key adds no log line.
        Assert.Equal(3, prefs.GetInt("volume", 3));
        Assert.Equal(0, prefs.GetInt("muted"));

        // The order shows when each line is written: the two dropped values are reported while the
        // file loads, "volume" only at the first numeric read, which is where the 0.5 in its
        // message comes from.
        Assert.Equal(
            [
                $"Preferences file {FilePath}: \"muted\" holds true, not a number or text; dropped, its default applies",
                $"Preferences file {FilePath}: \"list\" holds an array, not a number or text; dropped, its default applies",
                $"Preferences file {FilePath}: \"volume\" holds \"loud\" where a number belongs; the default 0.5 is used until it is set again",
            ],
            capture.Messages);
        // A stored number can be read as text, so 7 comes back as "7".
        Assert.Equal("7", prefs.GetString("name"));
    }

    [Fact]
    public void A_torn_temp_file_left_by_a_crash_is_ignored()
    {
        var prefs = new PreferenceStore(FilePath, _log);
        prefs.SetInt("level", 3);
        prefs.Save();
        // The leftover shares the preference file's name as a prefix but holds cut-off JSON with
        // level 9. Reading 3 below proves it is not picked up, and the later save must succeed
        // while it is still lying there.
        File.WriteAllText(FilePath + ".1234.deadbeef" + AtomicFile.TempSuffix, "{\"level\": 9, \"tor");

        var reloaded = new PreferenceStore(FilePath, _log);
        Assert.Equal(3, reloaded.GetInt("level"));
        reloaded.SetInt("level", 4);
        reloaded.Save();
        Assert.Equal(4, new PreferenceStore(FilePath, _log).GetInt("level"));
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, valid JSON whose root is an array instead of an
    /// object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"level\": 9, \"tor")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void An_unreadable_file_gives_empty_preferences_a_log_line_and_a_kept_copy(string content)
    {
        File.WriteAllText(FilePath, content);
        using var capture = new LogCapture(_log);

        var prefs = new PreferenceStore(FilePath, _log);

        Assert.False(prefs.HasKey("level"));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("unreadable"));
        // The copy must match the original text exactly, so that the user's data can still be
        // recovered after the store starts out empty.
        Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));
    }

    /// <summary>
    /// A whole float such as 1 can look like an integer in JSON, so the float getter has to accept
    /// both forms. The default 0.5 differs from each tested value, so a lost value cannot pass
    /// unnoticed, not even 0.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_whole_float_reads_back_as_set_after_a_reload(float value)
    {
        var prefs = new PreferenceStore(FilePath, _log);
        prefs.SetFloat("volume", value);
        prefs.SetInt("coins", 5);
        prefs.Save();

        var reloaded = new PreferenceStore(FilePath, _log);
        Assert.Equal(value, reloaded.GetFloat("volume", 0.5f));
        // The same holds for a value stored with SetInt: 5 reads back as 5f.
        Assert.Equal(5f, reloaded.GetFloat("coins", 0.5f));
        Assert.Equal(value, prefs.GetFloat("volume", 0.5f));
    }
}
