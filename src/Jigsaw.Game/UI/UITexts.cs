using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.UI;

/// <summary>
/// Texts of the generic screens by localisation key. Until the language files are loaded the store has no text
/// for a key; the few captions every pop-up needs then fall back to English rather than showing the key itself.
/// </summary>
internal static class UITexts
{
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["Ok_Key"] = "OK",
        ["Yes_Key"] = "Yes",
        ["No_Exit_Key"] = "No",
    };

    public static string Text(string key)
    {
        string? text = Constants.TextLookup?.Invoke(key);
        if (!string.IsNullOrEmpty(text) && text != key)
            return text;
        return English.TryGetValue(key, out string? fallback) ? fallback : key;
    }
}
