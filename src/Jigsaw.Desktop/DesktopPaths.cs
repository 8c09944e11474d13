using Jigsaw.Engine.Services;

namespace Jigsaw.Desktop;

/// <summary>Where the desktop game keeps its files: the XDG data and cache homes under the game's own folder
/// name, or one folder for both when the command line names it; the shipped content beside the executable.</summary>
public static class DesktopPaths
{
    public const string AppFolderName = "vorrel-jigsaw";

    public static StoragePaths Resolve(string assetsRoot, string? dataDirOverride)
    {
        string data, cache;
        if (!string.IsNullOrEmpty(dataDirOverride))
        {
            data = Path.GetFullPath(dataDirOverride);
            cache = Path.Combine(data, "cache");
        }
        else
        {
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            string dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } d ? d : Path.Combine(home, ".local", "share");
            string cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".cache");
            data = Path.Combine(dataHome, AppFolderName);
            cache = Path.Combine(cacheHome, AppFolderName);
        }
        return new StoragePaths(data, cache, Path.Combine(assetsRoot, "StreamingAssets"), Path.Combine(assetsRoot, "Resources"));
    }
}
