using System.Globalization;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Events;

/// <summary>Small utilities of the special events: the language test and the countdown text.</summary>
public static class SpecialEventHelper
{
    /// <summary>The event is offered in the current language (exact code).</summary>
    public static bool IsLanguageSupport(SpecialEventInfo specialEvent) =>
        specialEvent.Localization.Contains(GameRuntime.Context.Localization.CurrentLanguageCode, StringComparer.Ordinal);

    /// <summary>"01d 02h 03m" from a whole day up, else "02h 03m 04s"; each number at least two digits.</summary>
    public static string formatTimer(TimeSpan timeSpan)
    {
        if (timeSpan < TimeSpan.Zero)
            timeSpan = TimeSpan.Zero;
        return timeSpan.Days >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}" + Constants.ABBREVIATION_DAY + " {1:00}" + Constants.ABBREVIATION_HOUR + " {2:00}" + Constants.ABBREVIATION_MINUTE,
                timeSpan.Days, timeSpan.Hours, timeSpan.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}" + Constants.ABBREVIATION_HOUR + " {1:00}" + Constants.ABBREVIATION_MINUTE + " {2:00}" + Constants.ABBREVIATION_SECONDS,
                timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds);
    }
}
