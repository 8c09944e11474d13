namespace Jigsaw.Engine.Services;

/// <summary>
/// The folders the game may touch: the persistent data folder, the temporary cache folder, the shipped
/// streaming folder (read-only content copied to the data folder at start-up) and the shipped resources.
/// Only the hosting layer decides where they are; everything else is handed this record.
/// </summary>
public sealed record StoragePaths(string DataPath, string CachePath, string StreamingAssetsPath, string ResourcesPath)
{
    public const string AppFolderName = "vorrel-jigsaw";

    /// <summary>The desktop defaults: XDG data and cache homes, or one folder for both when given.</summary>
    public static StoragePaths ForDesktop(string assetsRoot, string? dataDirOverride)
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

    /// <summary>Creates the writable folders.</summary>
    public void EnsureCreated()
    {
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(CachePath);
    }
}
