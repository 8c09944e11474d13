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
        string? pictures = null, music = null;
        if (!string.IsNullOrEmpty(dataDirOverride))
        {
            // One folder for everything: shared pictures and the choosers' folders stay in it too.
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
            pictures = UserDirectory(home, "XDG_PICTURES_DIR", "Pictures");
            music = UserDirectory(home, "XDG_MUSIC_DIR", "Music");
        }
        return new StoragePaths(data, cache, Path.Combine(assetsRoot, "StreamingAssets"), Path.Combine(assetsRoot, "Resources"), pictures, music);
    }

    /// <summary>A folder of the player's from the XDG user-dirs file (lines like XDG_MUSIC_DIR="$HOME/Music"),
    /// else the usual folder of the home.</summary>
    public static string UserDirectory(string home, string key, string fallback)
    {
        string config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } c ? c : Path.Combine(home, ".config");
        string file = Path.Combine(config, "user-dirs.dirs");
        try
        {
            if (File.Exists(file))
            {
                foreach (string line in File.ReadLines(file))
                {
                    string trimmed = line.Trim();
                    if (!trimmed.StartsWith(key + "=", StringComparison.Ordinal))
                        continue;
                    string value = trimmed[(key.Length + 1)..].Trim('"').Replace("$HOME", home, StringComparison.Ordinal);
                    if (Path.IsPathRooted(value))
                        return value;
                }
            }
        }
        catch (IOException)
        {
            // An unreadable user-dirs file leaves the usual folder.
        }
        return Path.Combine(home, fallback);
    }
}
