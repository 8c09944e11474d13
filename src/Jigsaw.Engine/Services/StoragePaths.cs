namespace Jigsaw.Engine.Services;

/// <summary>
/// The folders the game may touch: the persistent data folder, the temporary cache folder, the shipped
/// streaming folder (read-only content copied to the data folder at start-up) and the shipped resources.
/// Only the hosting layer decides where they are (the desktop executable: the XDG folders or --data-dir);
/// everything else is handed this record.
/// </summary>
public sealed record StoragePaths(string DataPath, string CachePath, string StreamingAssetsPath, string ResourcesPath)
{
    /// <summary>Creates the writable folders.</summary>
    public void EnsureCreated()
    {
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(CachePath);
    }
}
