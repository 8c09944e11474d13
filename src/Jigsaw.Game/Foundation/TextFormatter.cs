namespace Jigsaw.Game.Foundation;

/// <summary>Formatting of localised texts, whose braces come from translators and downloaded language files.</summary>
public static class TextFormatter
{
    /// <summary>
    /// The format filled with the arguments; a malformed format (a stray brace, an index past the arguments) is
    /// logged and the format is returned unformatted, so a bad translation never stops a screen.
    /// </summary>
    public static string SafeFormat(string format, params object?[] args)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException e)
        {
            GameRuntime.Log.Warning("Text could not be formatted, shown unformatted: " + e.Message);
            return format;
        }
    }
}
