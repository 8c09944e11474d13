using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Content;

/// <summary>
/// The entries whose catalogue texts become local paths: a set's alias (its folders and file names), a
/// background's or track's file name and a background's server locations, a language code and its file's
/// server path, a banner's image addresses (each checked also once percent-decoded). An entry whose text would
/// leave its folder is refused, by the parser and by the cache reader alike.
/// </summary>
internal static class CatalogueEntryCheck
{
    /// <summary>Why the entry is refused, or none when its path texts are safe.</summary>
    public static string? Problem(object entry) => entry switch
    {
        PictureSet set => Name("set alias", set.Alias),
        Background background => Name("background file name", background.FileName)
            ?? Address("background location", background.Url) ?? Address("background cover location", background.CoverUrl),
        Soundtrack track => Name("track file name", track.FileName),
        LocalizationLanguage language => Name("language code", language.Name) ?? Address("language file path", language.path),
        StoreBanner banner => Address("banner image address", banner.ImageURL) ?? Address("banner image address", banner.FullScreenURL),
        _ => null,
    };

    private static string? Name(string what, string? text) =>
        SafePath.IsSafeComponent(text) ? null : $"unsafe {what} \"{CatalogueJson.Shorten(text ?? "")}\"";

    private static string? Address(string what, string? text) =>
        CataloguePaths.IsSafeRelative(text) ? null : $"unsafe {what} \"{CatalogueJson.Shorten(text ?? "")}\"";
}
