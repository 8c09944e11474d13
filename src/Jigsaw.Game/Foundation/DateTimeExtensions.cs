using System.Globalization;

namespace Jigsaw.Game.Foundation;

public static class DateTimeExtensions
{
    /// <summary>The month's full name in the current culture (names the image-of-the-day set).</summary>
    public static string ToMonthName(this DateTime date) => CultureInfo.CurrentCulture.DateTimeFormat.GetMonthName(date.Month);

    public static string ToShortMonthName(this DateTime date) => CultureInfo.CurrentCulture.DateTimeFormat.GetAbbreviatedMonthName(date.Month);
}
