using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Content;

/// <summary>
/// A picture file of the data folder that does not open (not an image, truncated, or over the pixel limit) is
/// treated as missing: it is deleted, so the next request and the start-up content check fetch or copy it again
/// instead of failing on it for ever. Files outside the data folder (the shipped ones) are never touched.
/// </summary>
public static class BrokenPictureFile
{
    /// <summary>Deletes the file when it lies in the data folder; true when it is gone.</summary>
    public static bool Remove(string? path, string why)
    {
        if (string.IsNullOrEmpty(path) || !SafePath.IsInside(Location.Local, path) || !File.Exists(path))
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
}
