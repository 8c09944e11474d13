using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Content;

/// <summary>
/// A picture file the game can fetch or copy again (a set's picture or cover, a background, any file of a
/// catalogue path) that does not open (not an image, truncated, or over the pixel limit) is treated as missing:
/// it is deleted, so the next request and the start-up content check fetch or copy it again instead of failing
/// on it for ever. Any other file (the shipped ones, a player's own picture) is never touched: it is only
/// refused, with the caller's log line.
/// </summary>
public static class BrokenPictureFile
{
    /// <summary>Deletes the file when it is one the game fetches again; true when it is gone.
    /// <paramref name="fromCatalogue"/>: the path came from the catalogue, so the server has the file.</summary>
    public static bool Remove(string? path, string why, bool fromCatalogue = false)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path) || !IsRefetchable(path, fromCatalogue))
            return false;
        try
        {
            File.Delete(path);
            GameRuntime.Log.Warning($"Picture file {path} does not open ({why}); deleted, it counts as missing and is fetched again");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"Picture file {path} does not open ({why}) and could not be deleted: {e.Message}");
            return false;
        }
    }

    private static bool IsRefetchable(string path, bool fromCatalogue)
    {
        if (!SafePath.IsInside(Location.Local, path))
            return false;
        return fromCatalogue || SafePath.IsInside(URLManager.PicturesRoot, path) || SafePath.IsInside(URLManager.BackgroundsRoot, path);
    }
}
