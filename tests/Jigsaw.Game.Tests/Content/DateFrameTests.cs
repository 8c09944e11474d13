/*
 * Checks the date window that decides whether catalogue entries are active: how its ends are read
 * from JSON or from stored text, and how it compares them with the run's clock. FromJson builds a
 * frame from a small document, leaving out the ends that are null. The expected results rest on
 * the clock standing at 5 March 2026 when a test starts.
 */
using System.Globalization;
using System.Text.Json;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class DateFrameTests : CatalogueTestBase
{
    /// <summary>
    /// A missing end leaves that side open. Slashed dates are read year first or month first, so
    /// the last case runs from 1 to 4 March and is already over on the 5th.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("2026-03-05", null, true)]
    [InlineData("2026-03-06", null, false)]
    [InlineData(null, "2026-03-05", true)]
    [InlineData(null, "2026-03-04", false)]
    [InlineData("2026-03-05", "2026-03-05", true)]
    [InlineData("2026/01/01", "2026/12/31", true)]
    [InlineData("03/01/2026", "03/04/2026", false)]
    public void Both_ends_are_included(string? start, string? end, bool active)
    {
        var frame = FromJson(start, end);
        Assert.Equal(active, frame.IsActive);
    }

    [Fact]
    public void Today_comes_from_the_runs_clock()
    {
        var frame = FromJson("2026-03-05", "2026-03-05");
        Assert.True(frame.IsActive);
        Clock.Now = new DateTime(2026, 3, 5, 23, 59, 59);
        Assert.True(frame.IsActive);
        // One second after 23:59:59 it is 6 March, so the end date counts as a whole day and not
        // as its midnight.
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.False(frame.IsActive);
    }

    [Fact]
    public void An_expired_frame_is_never_active() => Assert.False(DateFrame.Expired.IsActive);

    [Fact]
    public void Stored_texts_are_invariant_and_open_ends_are_empty()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // A culture whose own date separator and order differ: the stored form must not follow it.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var frame = FromJson("2026-01-02", null);
            Assert.Equal("2026/01/02", frame.StartDateString);
            // The open end is DateTime.MaxValue inside the frame but empty text when stored, and
            // the empty text reads back as MaxValue below.
            Assert.Equal("", frame.EndDateString);

            var read = new DateFrame { StartDateString = "2026/01/02", EndDateString = "" };
            Assert.Equal(new DateTime(2026, 1, 2), read.StartDate);
            Assert.Equal(DateTime.MaxValue, read.EndDate);
        }
        finally
        {
            // The culture is restored even when an assertion fails, so that later tests do not run
            // under the German one.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// The last text fails because the month comes first in slashed dates, and there is no month
    /// 31.
    /// </summary>
    [Theory]
    [InlineData("tomorrow")]
    [InlineData("2026-13-01")]
    [InlineData("31/01/2026")]
    public void A_text_that_is_no_date_is_an_error(string text)
    {
        Assert.Throws<CatalogueFormatException>(() => FromJson(text, null));
        Assert.Throws<CatalogueFormatException>(() => new DateFrame { EndDateString = text });
    }

    [Fact]
    public void Dates_keep_the_day_only() =>
        Assert.Equal(new DateTime(2026, 2, 20), FromJson("2026-02-20T18:45:00", null).StartDate);

    /// <summary>
    /// A null argument leaves the field out altogether instead of writing a JSON null.
    /// </summary>
    private static DateFrame FromJson(string? start, string? end)
    {
        var parts = new List<string>();
        if (start != null)
            parts.Add($"\"start_date\": \"{start}\"");
        if (end != null)
            parts.Add($"\"end_date\": \"{end}\"");
        return new DateFrame(JsonDocument.Parse("{" + string.Join(",", parts) + "}").RootElement);
    }
}
