using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Content;

/// <summary>
/// The entries whose catalogue texts become local paths: a set's alias (its folders and file names), a
/// background's or track's file name, a language code, a banner's image addresses. An entry whose text would
/// leave its folder is refused, by the parser and by the cache reader alike.
/// </summary>
internal static class CatalogueEntryCheck
{
    /// <summary>Why the entry is refused, or none when its path texts are safe.</summary>
    public static string? Problem(object entry) => entry switch
    {
        PictureSet set => Name("set alias", set.Alias),
        Background background => Name("background file name", background.FileName),
        Soundtrack track => Name("track file name", track.FileName),
        LocalizationLanguage language => Name("language code", language.Name),
        StoreBanner banner => Address(banner.ImageURL) ?? Address(banner.FullScreenURL),
        _ => null,
    };

    private static string? Name(string what, string? text) =>
        SafePath.IsSafeComponent(text) ? null : $"unsafe {what} \"{CatalogueJson.Shorten(text ?? "")}\"";

    private static string? Address(string? text) =>
        CataloguePaths.IsSafeRelative(text) ? null : $"unsafe banner image address \"{CatalogueJson.Shorten(text ?? "")}\"";
}
