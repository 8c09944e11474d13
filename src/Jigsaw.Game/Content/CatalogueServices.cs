using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// What the catalogue models ask of neighbours that live elsewhere in the game: the localisation store's texts,
/// the language in use (banner images are kept per language), the deletion of a picture's saved game, and the
/// reading and writing of the catalogue cache. The owners of those services set these when they start; the
/// defaults keep the catalogue usable on its own: no translations, the "current_language" setting or English,
/// nothing to delete, the cache read and written directly by <see cref="ContentCache"/>.
/// </summary>
public static class CatalogueServices
{
    static CatalogueServices()
    {
        GameRuntime.RegisterReset(Reset);
        Reset();
    }

    /// <summary>The localisation store's text for a key; "" when it has none.</summary>
    public static Func<string, string> Translate { get; set; } = null!;

    /// <summary>The code of the language in use.</summary>
    public static Func<string> CurrentLanguage { get; set; } = null!;

    /// <summary>Deletes the saved game of a picture (set alias, index in the set).</summary>
    public static Action<string, int> DeleteSaveFile { get; set; } = null!;

    /// <summary>Reads the cache file into the current root (called when the root is first asked for).</summary>
    public static Action LoadCatalogue { get; set; } = null!;

    /// <summary>Writes the current catalogue to its cache file.</summary>
    public static Action SaveCatalogue { get; set; } = null!;

    /// <summary>The localised text of a key, or the fallback when the store has none.</summary>
    public static string TranslateOr(string? key, string? fallback)
    {
        string text = string.IsNullOrEmpty(key) ? "" : Translate(key) ?? "";
        return text.Length > 0 ? text : fallback ?? "";
    }

    private static void Reset()
    {
        Translate = _ => "";
        CurrentLanguage = () => SettingsManager.GetString(SettingsManager.CurrentLanguage, "en");
        DeleteSaveFile = (_, _) => { };
        LoadCatalogue = ContentCache.Load;
        SaveCatalogue = ContentCache.Save;
    }
}
