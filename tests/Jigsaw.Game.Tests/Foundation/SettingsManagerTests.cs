/*
 * Pins how SettingsManager stores and reads values: flags as integers, dates as text, and a
 * default for what is missing. Tests of old or damaged data store a raw integer or text under a
 * key and then read it through the typed getter. Others reopen the run to see what reached the
 * disk. Culture tests change the current culture between or before calls, and disposing the run
 * puts it back.
 */
using System.Globalization;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class SettingsManagerTests : IDisposable
{
    private readonly FoundationRun _run = new();
    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void Flags_are_non_zero_integers_and_the_default_applies_only_when_missing(int? stored, bool defaultFlag, bool expected)
    {
        // A null row stores nothing, which is the only case where the default decides: a stored 0
        // stays false even with a default of true.
        if (stored is { } value)
            SettingsManager.SetInt("flag", value);
        Assert.Equal(expected, SettingsManager.GetBoolean("flag", defaultFlag));
        Assert.Equal(stored is { } v && v != 0, SettingsManager.GetBoolean("flag"));
    }

    [Fact]
    public void Missing_keys_read_as_zero_empty_or_default_and_reads_never_write()
    {
        Assert.Equal(0, SettingsManager.GetInt("nothing"));
        Assert.Equal(0f, SettingsManager.GetFloat("nothing"));
        Assert.Equal("fallback", SettingsManager.GetString("nothing", "fallback"));
        Assert.Equal(DateTime.MinValue, SettingsManager.GetDateTime("nothing"));
        Assert.False(SettingsManager.HasKey("nothing"));
        // Since each set is saved at once, a missing preferences file shows that none of the reads
        // above stored its default.
        Assert.False(File.Exists(_run.Context.Preferences.FilePath));
    }

    [Fact]
    public void An_empty_stored_text_is_returned_not_the_default()
    {
        // Whether the key exists decides, not whether its text is empty, so a caller that wants a
        // default for empty text must check for that itself.
        SettingsManager.SetString(SettingsManager.UserNickname, string.Empty);
        Assert.Equal(string.Empty, SettingsManager.GetString(SettingsManager.UserNickname, "default"));
    }

    [Fact]
    public void Every_set_is_saved_at_once_and_survives_a_restart()
    {
        SettingsManager.SetInt(SettingsManager.CurrentSong, 3);
        SettingsManager.SetFloat(SettingsManager.volumeMusic, 0.25f);
        SettingsManager.SetString(SettingsManager.LastPackageCode, "Animals");
        SettingsManager.SetBoolean(SettingsManager.IsRotationEnabled, true);
        // No save is requested before the new run opens the same folders, so each value read below
        // must have been written by its own set call.
        _run.Reopen();
        Assert.Equal(3, SettingsManager.GetInt(SettingsManager.CurrentSong));
        Assert.Equal(0.25f, SettingsManager.GetFloat(SettingsManager.volumeMusic));
        Assert.Equal("Animals", SettingsManager.GetString(SettingsManager.LastPackageCode, ""));
        Assert.True(SettingsManager.GetBoolean(SettingsManager.IsRotationEnabled));
    }

    [Theory]
    [InlineData("en-US", "ru-RU")]
    [InlineData("ru-RU", "en-US")]
    [InlineData("de-DE", "ja-JP")]
    [InlineData("en-GB", "en-US")]
    public void A_date_comes_back_to_the_second_whatever_the_culture_when_read(string writeCulture, string readCulture)
    {
        // The 678 milliseconds are expected to be lost. Day 2 and month 1 are both valid either
        // way round, so a mix-up shows: 02/01 written as British and read as American would give 1
        // February.
        var date = new DateTime(2026, 1, 2, 3, 4, 5, 678);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(writeCulture);
        SettingsManager.SetDateTime(SettingsManager.DateLastShakePiggyBank, date);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(readCulture);
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), SettingsManager.GetDateTime(SettingsManager.DateLastShakePiggyBank));
    }

    [Theory]
    [InlineData("en-US", "1/2/2026 3:04:05 AM")]
    [InlineData("ru-RU", "02.01.2026 3:04:05")]
    [InlineData("de-DE", "02.01.2026 03:04:05")]
    public void A_date_an_earlier_build_wrote_in_the_culture_general_form_still_reads(string culture, string stored)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        // Stored as plain text to get past SetDateTime and its own format. Such text is read by
        // the rules of the current culture, so "02.01.2026" means 2 January in the Russian and
        // German rows.
        SettingsManager.SetString(SettingsManager.JsonLastDateModified, stored);
        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), SettingsManager.GetDateTime(SettingsManager.JsonLastDateModified));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2026-13-45T99:00:00")]
    public void A_text_that_is_no_date_gives_the_earliest_date_or_the_default(string stored)
    {
        // The last row has the shape of a valid stored date, but month 13 cannot exist. Unreadable
        // text is treated like a missing key and never throws.
        SettingsManager.SetString(SettingsManager.LAST_FB_UPDATE, stored);
        var fallback = new DateTime(2020, 5, 6);
        Assert.Equal(DateTime.MinValue, SettingsManager.GetDateTime(SettingsManager.LAST_FB_UPDATE));
        Assert.Equal(fallback, SettingsManager.GetDateTime(SettingsManager.LAST_FB_UPDATE, fallback));
    }

    [Theory]
    [InlineData(null, null, 0, false)]
    [InlineData(5, null, 5, false)]
    [InlineData(5, true, 5, true)]
    [InlineData(5, true, 4, false)]
    [InlineData(0, true, 0, true)]
    [InlineData(null, false, 0, false)]
    public void Packages_are_in_actual_state_only_with_the_version_and_the_preprocessed_flag(int? version, bool? preprocessed, int asked, bool expected)
    {
        if (version is { } v)
            SettingsManager.SetInt(SettingsManager.packagesVersion, v);
        if (preprocessed is { } p)
            SettingsManager.SetBoolean(SettingsManager.isPackagesPreprocessed, p);
        // Both conditions must hold, and the version must be equal, not merely high enough: stored
        // 5 does not satisfy a request for 4. Version 0 is a valid version, so 0 with the flag set
        // matches a request for 0, while with nothing stored the missing flag alone makes the
        // answer false.
        Assert.Equal(expected, SettingsManager.isPackagesInActualState(asked));
    }

    [Theory]
    [InlineData("Animals", 0, 84, true, "GameTime_Animals_0_84_True", "Best_Animals_0_84_True")]
    [InlineData("Sea", 12, 15, false, "GameTime_Sea_12_15_False", "Best_Sea_12_15_False")]
    public void Time_keys_are_built_in_decimal_with_True_or_False(string alias, int index, int pieces, bool rotation, string gameTime, string best)
    {
        // The keys name stored times, so they must come out the same under any culture; a key that
        // changed with the language would no longer find earlier times. The flag appears as True
        // or False with a capital, as bool formats itself.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
        Assert.Equal(gameTime, SettingsManager.GameTimeKey(alias, index, pieces, rotation));
        Assert.Equal(best, SettingsManager.BestTimeKey(alias, index, pieces, rotation));
    }
}
