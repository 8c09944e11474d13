/*
 * Exercises LocalizationStore with two small in-memory languages, and DeviceLanguage, which turns
 * a locale or environment variables into a language. Most store tests begin with Store, which
 * loads English and then Russian for a given device locale, and then look up keys, switch language
 * or append data. Log output is observed by opening a LogCapture on the shared _log before the
 * calls under test. The last test loads the same two texts from files instead.
 */
using Jigsaw.Engine.Services;

namespace Jigsaw.Engine.Tests.Services;

public sealed class LocalizationStoreTests
{
    /// <summary>
    /// The raw literal strips the indentation of its closing quotes, so "second" starts at the
    /// beginning of its line and Two_Lines reads as "first", a line break, "second".
    /// </summary>
    private const string English = """
        <Language name="English" code="en">
          <Text key="Ok_Key">OK</Text>
          <Text key="Yes_Key">Yes</Text>
          <Text key="Two_Lines">first
        second</Text>
        </Language>
        """;

    /// <summary>
    /// Lacks Yes_Key on purpose, which lets a test see what a key known only in English gives. The
    /// XML declaration has to be the very first characters of the text, or the parser rejects it.
    /// </summary>
    private const string Russian = """
        <?xml version="1.0" encoding="utf-8"?>
        <Language name="Russian" code="ru">
          <Text key="Ok_Key">Хорошо</Text>
        </Language>
        """;

    private readonly Log _log = new();

    /// <summary>
    /// The locale given here sets only the device language; both languages are loaded whatever it
    /// is. Each load is asserted, so a broken sample fails here and not in a later lookup.
    /// </summary>
    private LocalizationStore Store(string deviceCode = "en")
    {
        var store = new LocalizationStore(_log, DeviceLanguage.FromLocale(deviceCode));
        Assert.True(store.AddLanguage(English));
        Assert.True(store.AddLanguage(Russian));
        return store;
    }

    [Fact]
    public void Texts_come_by_key_and_a_missing_key_gives_itself_with_one_log_line()
    {
        using var capture = new LogCapture(_log);
        var store = Store();
        Assert.Equal("English", store.CurrentLanguage.Name);
        Assert.Equal("OK", store.Get("Ok_Key"));
        Assert.Equal("first\nsecond", store.Get("Two_Lines"));
        Assert.Equal("No_Such_Key", store.Get("No_Such_Key"));
        // The second lookup of the same missing key is there to show that it adds no further log
        // line.
        Assert.Equal("No_Such_Key", store.Get("No_Such_Key"));
        Assert.Single(capture.Messages, m => m.Contains("No_Such_Key"));
        Assert.False(store.TryGet("No_Such_Key", out _));
    }

    [Fact]
    public void Changing_the_language_raises_the_event_and_appending_does_not()
    {
        var store = Store();
        var raised = new List<string>();
        store.LanguageChanged += s => raised.Add(s.CurrentLanguageCode);

        // Appending to the current language overwrites Ok_Key and adds New_Key, both visible at
        // once, yet the language itself has not changed and so no event is raised.
        Assert.True(store.AppendLanguageData("""<Language name="English" code="en"><Text key="Ok_Key">Okay</Text><Text key="New_Key">new</Text></Language>"""));
        Assert.Equal("Okay", store.Get("Ok_Key"));
        Assert.Equal("new", store.Get("New_Key"));
        Assert.Empty(raised);

        Assert.True(store.SetLanguage("Russian"));
        // A language can be named by its name or its code, and "ru" is already current: the call
        // succeeds but adds nothing to the raised list. The unknown "de" returns false and leaves
        // Russian in place.
        Assert.True(store.SetLanguage("ru")); // no change, no event
        Assert.False(store.SetLanguage("de"));
        Assert.Equal(new[] { "ru" }, raised);
        Assert.Equal("Хорошо", store.Get("Ok_Key"));
        // A key missing from Russian gives the key itself and does not fall back to the English
        // "Yes".
        Assert.Equal("Yes_Key", store.Get("Yes_Key"));
    }

    /// <summary>
    /// The cases are a DTD that declares an entity, an element that is never closed, and
    /// well-formed XML whose root is not Language. Each carries Ok_Key, so a partly applied append
    /// would show up as a changed text.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE Language [<!ENTITY x \"boom\">]><Language name=\"English\" code=\"en\"><Text key=\"Ok_Key\">&x;</Text></Language>")]
    [InlineData("<Language name=\"English\" code=\"en\"><Text key=\"Ok_Key\">OK")]
    [InlineData("<Texts><Text key=\"Ok_Key\">x</Text></Texts>")]
    public void Appended_data_with_a_DTD_or_broken_XML_is_refused_and_changes_nothing(string xml)
    {
        using var capture = new LogCapture(_log);
        var store = Store();
        Assert.False(store.AppendLanguageData(xml));
        Assert.Equal("OK", store.Get("Ok_Key"));
        Assert.Contains(capture.Messages, m => m.Contains("could not be read"));
    }

    /// <summary>
    /// Region and encoding suffixes are ignored, so ru_RU.UTF-8 gives ru. The C and POSIX locales
    /// and the unknown zz fall back to English.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8", "Russian", "ru")]
    [InlineData("de_DE", "German", "de")]
    [InlineData("uk", "Ukrainian", "uk")]
    [InlineData("C", "English", "en")]
    [InlineData("POSIX", "English", "en")]
    [InlineData("zz_ZZ", "English", "en")]
    public void The_device_language_comes_from_the_locale(string locale, string name, string code)
    {
        Assert.Equal(new LanguageInfo(name, code), DeviceLanguage.FromLocale(locale));
    }

    [Fact]
    public void LC_ALL_wins_over_LANG_and_nothing_set_is_English()
    {
        var vars = new Dictionary<string, string?> { ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = "ru_RU.UTF-8" };
        // The variables come through a lookup function, so the test neither reads nor changes the
        // environment of the real process.
        Assert.Equal("ru", DeviceLanguage.FromEnvironment(n => vars.GetValueOrDefault(n)).Code);
        Assert.Equal("en", DeviceLanguage.FromEnvironment(_ => null).Code);
    }

    [Fact]
    public void The_device_language_is_offered_only_when_supported_and_files_load_from_a_folder()
    {
        Assert.Equal("ru", Store("ru").SupportedDeviceLanguage?.Code);
        // German is recognised as a device language, but no German texts are loaded, so there is
        // nothing to offer.
        Assert.Null(Store("de").SupportedDeviceLanguage);

        string folder = Path.Combine(Path.GetTempPath(), "jigsaw-lang-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, "Language.en.xml"), English);
            File.WriteAllText(Path.Combine(folder, "Language.ru.xml"), Russian);
            File.WriteAllText(Path.Combine(folder, "broken.xml"), "<Language");
            var store = new LocalizationStore(_log, DeviceLanguage.English);
            // The folder holds three files, but the count is 2: the broken one is skipped without
            // stopping the load of the others.
            Assert.Equal(2, store.LoadLanguageFolder(folder));
            // Name matching ignores case.
            Assert.True(store.IsSupported("RUSSIAN"));
            Assert.Equal(new[] { "en", "ru" }, store.SupportedLanguages.Select(l => l.Code));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
