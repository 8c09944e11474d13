using System.Globalization;

namespace Jigsaw.Game.Foundation;

/// <summary>Date parsing and formatting. "Today" and "now" are the run's clock.</summary>
public static class DateHelper
{
    /// <summary>
    /// A catalogue date (a date frame's start or end) at midnight of its day. Server dates are read in the
    /// invariant culture, so the player's system language never changes which day a date means. A text that is
    /// no date raises <see cref="FormatException"/>.
    /// </summary>
    public static DateTime ParseStringToDate(string text) =>
        TryParseStringToDate(text, out var date) ? date : throw new FormatException($"\"{text}\" is no date");

    /// <summary>As <see cref="ParseStringToDate"/>, false for a text that is no date.</summary>
    public static bool TryParseStringToDate(string text, out DateTime date)
    {
        bool read = DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out date);
        date = date.Date;
        return read;
    }

    public static DateTime GetCurrentDateAsDateTime() => GameRuntime.Context.Clock.Now.Date;

    public static string ConvertDateTimeToString(DateTime date, string format) => date.ToString(format, CultureInfo.CurrentCulture);

    public static string GetCurrentDateAsString(string format) => ConvertDateTimeToString(GameRuntime.Context.Clock.Now, format);
}
