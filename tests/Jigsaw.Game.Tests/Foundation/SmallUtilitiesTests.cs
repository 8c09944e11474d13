/*
 * Pins down the exact output of the small foundation helpers: vectors, report times, dates,
 * digests, number and text formatting, and property copying. Most tests compare literal results,
 * and several first switch the thread's current culture to one whose conventions would give a
 * different answer, so a helper that silently follows the player's locale fails. The shared run
 * supplies the clock that the date and time helpers read and the log in which the logging helpers
 * leave their lines.
 */
using System.Globalization;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class SmallUtilitiesTests : IDisposable
{
    private readonly FoundationRun _run = new();
    public void Dispose() => _run.Dispose();

    [Fact]
    public void IntVector2_adds_subtracts_counts_cells_and_converts_to_board_sizes()
    {
        var a = new IntVector2(5, 3);
        Assert.Equal(new IntVector2(7, 4), a + new IntVector2(2, 1));
        Assert.Equal(new IntVector2(3, 2), a - new IntVector2(2, 1));
        // The cell count is the product, 5 * 3 = 15, while the squared length is 25 + 9 = 34.
        Assert.Equal(15, a.square);
        Assert.Equal(34, a.sqrMagnitude);
        Assert.Equal("(5 x 3)", a.ToString());
        Assert.True(a != new IntVector2(3, 5));
        // Both assignments compile only because implicit conversions exist in each direction; 5
        // and 12 are the first components and must stay first.
        GameFieldSize size = a;
        Assert.Equal(new GameFieldSize(5, 3), size);
        IntVector2 back = new GameFieldSize(12, 7);
        Assert.Equal(new IntVector2(12, 7), back);
    }

    [Theory]
    [InlineData(13, 5, 9, 42, "13:05:09.042")]
    [InlineData(0, 0, 0, 0, "00:00:00.000")]
    [InlineData(23, 59, 59, 999, "23:59:59.999")]
    public void ReportTime_is_utc_hours_minutes_seconds_and_milliseconds(int h, int m, int s, int ms, string expected)
    {
        // This culture's default calendar is not the Gregorian one, so the report must be
        // formatted without regard to the current culture. The padding matters too: 42
        // milliseconds become "042".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
        _run.Clock.Now = new DateTime(2026, 3, 14, h, m, s, ms, DateTimeKind.Utc);
        Assert.Equal(expected, Development.ReportTime());
    }

    [Fact]
    public void LogArray_writes_each_item_and_a_semicolon_in_brackets()
    {
        // German writes 1.5 as "1,5"; the expected point shows that items are written
        // independently of the culture. A semicolon follows the last item as well, and the
        // optional name stands before the bracket with one space.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        Development.LogArray(new[] { 1.5f, 2f });
        Development.LogArray("sizes", new[] { 3, 4 });
        Development.LogArray(new[] { new IntVector2(1, 2) });
        Assert.Equal(new[] { "[1.5;2;]", "sizes [3;4;]", "[(1 x 2);]" }, _run.Log.Messages);
    }

    [Theory]
    [InlineData("en-US", "03/14/2026", 3, 14)]
    [InlineData("ru-RU", "03/14/2026", 3, 14)]
    [InlineData("de-DE", "2026-03-14", 3, 14)]
    [InlineData("ru-RU", "2026-03-14 18:30:00", 3, 14)]
    [InlineData("en-GB", "1/2/2026", 1, 2)]
    public void Server_dates_are_read_in_the_invariant_culture_at_midnight(string culture, string text, int month, int day)
    {
        // The culture must not decide the order of day and month: British rules would read
        // "1/2/2026" as 1 February, but 2 January is expected. In the row with 18:30:00 the time
        // is dropped, since the expected value is midnight.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(new DateTime(2026, month, day), DateHelper.ParseStringToDate(text));
    }

    [Fact]
    public void A_text_that_is_no_date_raises_and_today_is_the_clock_date()
    {
        Assert.Throws<FormatException>(() => DateHelper.ParseStringToDate("soon"));
        // The run's clock stands on 14 March 2026 unless a test moves it, so today is a fixed date
        // here and does not depend on the machine.
        Assert.Equal(new DateTime(2026, 3, 14), DateHelper.GetCurrentDateAsDateTime());
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Assert.Equal("2026-03-14", DateHelper.GetCurrentDateAsString("yyyy-MM-dd"));
    }

    [Theory]
    [InlineData("en-US", "March", "Mar")]
    [InlineData("de-DE", "März", "Mär")]
    public void Month_names_follow_the_culture(string culture, string full, string shortName)
    {
        // Unlike the server dates, month names are meant for the player and must change with the
        // current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var date = new DateTime(2026, 3, 1);
        Assert.Equal(full, date.ToMonthName());
        Assert.Equal(shortName, date.ToShortMonthName());
    }

    [Fact]
    public void EncodingService_digests_and_scrambles_reversibly()
    {
        // The digest is expected as 32 lower-case hexadecimal digits; upper-case output would fail
        // the comparison.
        Assert.Equal("5d41402abc4b2a76b9719d911017c592", EncodingService.Instance.GetMd5Hash("hello"));
        // The same key has to be given to both calls. The Cyrillic letters check that characters
        // outside ASCII survive the round trip.
        string scrambled = EncodingService.Instance.Encrypt("привет, world", 0x5a);
        Assert.NotEqual("привет, world", scrambled);
        Assert.Equal("привет, world", EncodingService.Instance.Decrypt(scrambled, 0x5a));
    }

    [Theory]
    [InlineData(1234.5678, 2, "1234.57")]
    [InlineData(0.5, 0, "0")]
    [InlineData(3.0, 3, "3.000")]
    public void FloatFormatter_writes_fixed_decimals_in_the_us_form(double value, int decimals, string expected)
    {
        // Russian uses a decimal comma, so "1234.57" proves the formatter's own form wins. The
        // rows also fix the rounding (0.5 with no decimals gives "0"), the padding with zeros and
        // the absence of a thousands separator.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        Assert.Equal(expected, string.Format(new FloatFormatter(decimals), "{0}", value));
    }

    [Fact]
    public void Construct_copies_the_same_named_settable_properties()
    {
        // Name and Count exist on both types and are carried over. Extra has no counterpart and is
        // ignored, and Other has no source, so it keeps its default of 0.
        var copy = Utilities.Construct<Source, Target>(new Source { Name = "a", Count = 3, Extra = 1.5 });
        Assert.Equal(("a", 3, 0), (copy.Name, copy.Count, copy.Other));
    }

    [Theory]
    [InlineData("{0} and {1}", "x and y", false)]
    [InlineData("stray } brace", "stray } brace", true)]
    [InlineData("{2}", "{2}", true)]
    public void SafeFormat_falls_back_to_the_unformatted_text_with_a_log_line(string format, string expected, bool logged)
    {
        // Two arguments are passed, so "{2}" is well formed but points past the end, while the
        // stray brace is malformed. Both must return the format text itself and leave a log line
        // instead of throwing; the good format must log nothing.
        Assert.Equal(expected, TextFormatter.SafeFormat(format, "x", "y"));
        Assert.Equal(logged, _run.Log.Contains("Text could not be formatted"));
    }

    private sealed class Source
    {
        public string Name { get; set; } = "";

        public int Count { get; set; }

        public double Extra { get; set; }
    }

    private sealed class Target
    {
        public string Name { get; set; } = "";

        public int Count { get; set; }

        public int Other { get; set; }
    }
}
