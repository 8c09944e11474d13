/*
 * Builds short texts for the log from a clock time or an array. The LogArray overloads all go
 * through LogItems, which has ArrayText build the line and writes it at Info level, while
 * ReportTime only returns its string.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Jigsaw.Game.Foundation;

/// <summary>Helpers for timing and debugging log lines.</summary>
public static class Development
{
    /// <summary>The current UTC time as "HH:mm:ss.fff", for timing lines of the puzzle controller.</summary>
    public static string ReportTime() => FormatTime(GameRuntime.Context.Clock.UtcNow);

    /// <summary>
    /// Converts no time zone, so the caller must pass a time that is already UTC.
    /// </summary>
    internal static string FormatTime(DateTime utc) => utc.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);

    public static void LogArray(Vector3[] items) => LogItems(null, items);

    public static void LogArray(IntVector2[] items) => LogItems(null, items);

    public static void LogArray(float[] items) => LogItems(null, items);

    public static void LogArray(int[] items) => LogItems(null, items);

    public static void LogArray(string message, int[] items) => LogItems(message, items);

    /// <summary>
    /// With message "ids" and items 3 and 7 the result is "ids [3;7;]"; no items give "[]". The
    /// invariant culture keeps the decimal point in floats.
    /// </summary>
    internal static string ArrayText<T>(string? message, IEnumerable<T> items)
    {
        var text = new StringBuilder();
        if (message != null)
            text.Append(message).Append(' ');
        text.Append('[');
        foreach (var item in items)
            text.Append(Convert.ToString(item, CultureInfo.InvariantCulture)).Append(';');
        return text.Append(']').ToString();
    }

    private static void LogItems<T>(string? message, IEnumerable<T> items) => GameRuntime.Log.Info(ArrayText(message, items));
}
