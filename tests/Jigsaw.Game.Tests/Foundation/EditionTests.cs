/*
 * Checks the version record, the edition chosen from its product key, and the Constants values
 * that come from the text lookup or from settings. The record is read once per run and then held,
 * so a test writes its Version resource before the first access and needs Reopen to have a changed
 * one noticed. Texts and settings behave the other way: Constants asks for them again at each
 * access, so a test can change them midway. The last test follows the saved version through
 * ApplicationSettings, whose check also writes to the settings.
 */
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class EditionTests : IDisposable
{
    /// <summary>
    /// With a null product no Version resource is written, so a test that writes none sees the
    /// missing-file case.
    /// </summary>
    private readonly FoundationRun _run = new(product: null);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_shipped_resource_is_the_first_edition()
    {
        // Reads the asset from the repository tree and parses it directly, so neither the run's
        // temporary folders nor its held record play a part.
        string shipped = Path.Combine(RepositoryRoot(), "assets", "Resources", "Version");
        var record = AppVersionSaver.Parse(File.ReadAllText(shipped));
        Assert.Equal("PRODUCT_VORREL_PUZZLES", record.Product);
        Assert.Equal("2.4.0", record.ContentVersion);
        // Only the form of the version is checked, so it can rise without touching this test,
        // while the product and content version are pinned to exact values.
        Assert.Matches(@"^\d+\.\d+\.\d+$", record.Version);
    }

    [Theory]
    [InlineData("PRODUCT_VORREL_PUZZLES", true, "VarizOdaror")]
    [InlineData("product_vorrel_puzzles", false, "Divuzi_Vaz")]
    [InlineData(" PRODUCT_VORREL_PUZZLES ", false, "Divuzi_Vaz")]
    [InlineData("", false, "Divuzi_Vaz")]
    [InlineData("PRODUCT_OTHER", false, "Divuzi_Vaz")]
    public void The_product_key_selects_the_edition_exactly(string product, bool first, string embedded)
    {
        // The comparison is exact: lower case or a space on either side already selects the other
        // edition, just as an empty or unknown product does.
        _run.WriteVersion($"<ApplicationSettings><Product>{product}</Product></ApplicationSettings>");
        Assert.Equal(first, Constants.IsFirstEdition);
        Assert.Equal(embedded, Constants.EMBEDED_PACKAGE);
        Assert.Equal(Constants.ISSUE_EMAIL, Constants.PREMIUM_ISSUE_EMAIL);
    }

    [Theory]
    [InlineData("<ApplicationSettings><Version>3.1.0</Version></ApplicationSettings>", "3.1.0", "", "0.0.0", false)]
    [InlineData("<ApplicationSettings><ContentVersion>9.9.9</ContentVersion></ApplicationSettings>", "0.0.0", "", "9.9.9", false)]
    [InlineData("<ApplicationSettings />", "0.0.0", "", "0.0.0", false)]
    [InlineData("not xml at all", "0.0.0", "", "0.0.0", true)]
    [InlineData("<Other><Version>1.0</Version></Other>", "0.0.0", "", "0.0.0", true)]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE ApplicationSettings [<!ENTITY x \"y\">]><ApplicationSettings><Version>&x;</Version></ApplicationSettings>", "0.0.0", "", "0.0.0", true)]
    public void Absent_elements_keep_their_defaults_and_garbage_gives_the_defaults_with_a_log_line(
        string text, string version, string product, string contentVersion, bool logged)
    {
        // An absent element is normal and logs nothing: a record with only Version 3.1.0 gives an
        // empty product and content version 0.0.0. Text that is not XML, a different root element
        // and a document with a DOCTYPE all count as unreadable. In the DOCTYPE case the entity
        // would expand to "y", yet the version stays 0.0.0.
        _run.WriteVersion(text);
        var record = AppVersionSaver.AppSettings;
        Assert.Equal((version, product, contentVersion), (record.Version, record.Product, record.ContentVersion));
        // Compared with the flag rather than just asserted true, so the rows with merely absent
        // elements also prove that no error is logged.
        Assert.Equal(logged, _run.Log.Contains("Error Deserialize ApplicationSettings "));
    }

    [Fact]
    public void The_record_is_read_once_per_run_even_when_it_was_unreadable()
    {
        _run.WriteVersion("garbage");
        Assert.False(Constants.IsFirstEdition);
        // The resource is valid now, but the failed read has already settled this run's record as
        // the defaults, so the edition must not change until the run is reopened.
        _run.WriteVersion("<ApplicationSettings><Product>PRODUCT_VORREL_PUZZLES</Product></ApplicationSettings>");
        Assert.False(Constants.IsFirstEdition);
        // Exactly one line shows that the second access did not try to parse again.
        Assert.Single(_run.Log.Messages, m => m.StartsWith("Error Deserialize ApplicationSettings ", StringComparison.Ordinal));
        _run.Reopen();
        Assert.True(Constants.IsFirstEdition);
    }

    [Fact]
    public void A_missing_resource_gives_the_defaults_and_a_log_line_not_an_exception()
    {
        var record = AppVersionSaver.AppSettings;
        Assert.Equal(("0.0.0", "", "0.0.0"), (record.Version, record.Product, record.ContentVersion));
        Assert.True(_run.Log.Contains("Error Deserialize ApplicationSettings "));
    }

    [Theory]
    [InlineData("Line one\\nLine two", "Line one\nLine two")]
    [InlineData("Real\nbreak", "Real\nbreak")]
    [InlineData("No breaks", "No breaks")]
    public void Reward_titles_turn_backslash_n_into_line_breaks(string text, string expected)
    {
        // The same text is served for both reward keys and null for others, so a title that asked
        // for a different key would fail the comparison.
        Constants.TextLookup = key => key is "Well_Done_Btn_Key" or "RewardVideoBtn_Key" ? text : null;
        string expectedText = expected.Replace("\n", Environment.NewLine, StringComparison.Ordinal);
        Assert.Equal(expectedText, Constants.CLAIM_REWARD_BTN_TITLE);
        Assert.Equal(expectedText, Constants.REWARD_TITLE);
    }

    [Theory]
    [InlineData("{0} pieces of {1}", "84 pieces of Animals")]
    [InlineData("Plain text\\nend", "Plain text\nend")]
    [InlineData("Broken {0 brace", "Broken {0 brace")]
    [InlineData("Index {5} past the end", "Index {5} past the end")]
    public void Share_message_fills_pieces_and_alias_and_never_throws_on_a_bad_format(string format, string expected)
    {
        // The alias fills {1} and the argument "84" fills {0}, so "{0} pieces of {1}" becomes "84
        // pieces of Animals".
        GameState.PictureSetAlias = "Animals";
        Constants.TextLookup = key => key == "SHARE_EMAIL_MSG" ? format : null;
        Assert.Equal(expected.Replace("\n", Environment.NewLine, StringComparison.Ordinal), Constants.SHARE_EMAIL_MSG("84"));
        // The log line is expected for just the two bad formats. "{0 " with the space matches the
        // unclosed brace but not the valid "{0} pieces", and {5} asks for an argument beyond the
        // two supplied. In both cases the message falls back to the unformatted text.
        Assert.Equal(format.Contains("{0 ", StringComparison.Ordinal) || format.Contains("{5}", StringComparison.Ordinal),
            _run.Log.Contains("Text could not be formatted"));
    }

    [Fact]
    public void Texts_follow_the_lookup_at_every_call_and_read_as_their_key_without_one()
    {
        Assert.Equal("MSG_POP_UP_NOT_ENOUGH_PIECES", Constants.MSG_POP_UP_NOT_ENIUGH_PIECES);
        Constants.TextLookup = key => key + "@fr";
        Assert.Equal("SpecialEvent.MSG_OUT_PIECES@fr", Constants.SPECIAL_EVENT_MSG_OUT_PIECES);
        Constants.TextLookup = key => key + "@de";
        Assert.Equal("PURCHASE_FAILED_POPUP_TITLE_KEY@de", Constants.TITLE_WINDOW_NOT_SETUP_EMAIL_ACCOUNT);
    }

    [Fact]
    public void Nickname_and_sticking_are_settings_with_their_defaults()
    {
        Assert.Equal(string.Empty, Constants.USER_NICKNAME);
        Assert.True(Constants.EnablePuzzleStiking);
        Constants.EnablePuzzleStiking = false;
        Constants.USER_NICKNAME = "Ada";
        // The literal key names and the 0 for false pin the stored form, so renaming a key would
        // fail here instead of silently losing players' settings.
        Assert.Equal(0, SettingsManager.GetInt("puzzle_sticking"));
        Assert.Equal("Ada", SettingsManager.GetString("user_nickname", ""));
    }

    [Fact]
    public void Password_and_advert_ids_are_settings_defaulting_to_the_built_in_values()
    {
        // Taken before any setting is stored, so it holds the fallback that the end of the test
        // expects to return.
        string builtIn = Constants.REPORT_ISSUE_PASSWD;
        Assert.Equal(21, builtIn.Length);
        Assert.Single(builtIn, c => !char.IsLetterOrDigit(c));
        Assert.NotEqual(Constants.ADMOB_INTERSTITIAL_ADUNIT_ID, Constants.AdmobBannerAdUnitId);
        SettingsManager.SetString(SettingsManager.ReportIssuePassword, "other-password");
        SettingsManager.SetString(SettingsManager.AdmobAppId, "ca-app-pub-9~9");
        Assert.Equal("other-password", Constants.REPORT_ISSUE_PASSWD);
        Assert.Equal("ca-app-pub-9~9", Constants.ADMOB_APPID);
        // An empty stored value counts as no override here, although SettingsManager.GetString
        // itself returns a stored empty text rather than its default.
        SettingsManager.SetString(SettingsManager.ReportIssuePassword, string.Empty);
        Assert.Equal(builtIn, Constants.REPORT_ISSUE_PASSWD);
    }

    [Theory]
    [InlineData(null, "2.4.0", false, false)]
    [InlineData("2.3.0", "2.4.0", false, false)]
    [InlineData("2.4.0", "2.4.0", false, false)]
    [InlineData("2.4.0", "2.4.0", true, true)]
    public void A_version_counts_as_old_after_more_than_three_months_unchanged(string? saved, string current, bool longAgo, bool obsolete)
    {
        // A null saved version stands for a first start: neither the version nor the update date
        // exists yet.
        if (saved != null)
        {
            SettingsManager.SetString(SettingsManager.SavedAppVersion, saved);
            // The limit lies between these two ages: 100 days unchanged is not yet old, although
            // longer than three calendar months, and 122 days is.
            SettingsManager.SetDateTime(SettingsManager.LastUpdateDate, _run.Clock.Now.AddDays(longAgo ? -122 : -100));
        }
        SettingsManager.SetBoolean(SettingsManager.PopUpNewsIsShowed, true);
        Assert.Equal(obsolete, new ApplicationSettings(current, "2.4.0", "").IsCurrentAppVersionObsolete());
        // The check has a side effect: it leaves the current version stored, so the next check
        // compares against that one.
        Assert.Equal(current, SettingsManager.GetString(SettingsManager.SavedAppVersion, ""));
        // The flag for the shown news survives only when the version is unchanged. Going from
        // 2.3.0 to 2.4.0 clears it, and so does a first start, since null differs from 2.4.0.
        Assert.Equal(saved == current, SettingsManager.GetBoolean(SettingsManager.PopUpNewsIsShowed));
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries until a parent holds
        // Directory.Packages.props. Parent is null above the drive root, which ends the loop and
        // leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Directory.Packages.props")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
