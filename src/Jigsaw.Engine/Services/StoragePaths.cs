namespace Jigsaw.Engine.Services;

/// <summary>
/// The folders the game may touch: the persistent data folder, the temporary cache folder, the shipped
/// streaming folder (read-only content copied to the data folder at start-up) and the shipped resources.
/// Only the hosting layer decides where they are (the desktop executable: the XDG folders or --data-dir);
/// everything else is handed this record. The player's own pictures and music folders (where shared pictures
/// go and where the game's choosers open) default to folders of the data folder, so a run that names none never
/// touches the player's home.
/// </summary>
public sealed record StoragePaths(string DataPath, string CachePath, string StreamingAssetsPath, string ResourcesPath,
    string? UserPicturesPath = null, string? UserMusicPath = null)
{
    public string PicturesPath => UserPicturesPath ?? Path.Combine(DataPath, "My Pictures");

    public string MusicPath => UserMusicPath ?? Path.Combine(DataPath, "My Music");

    /// <summary>Creates the writable folders.</summary>
    public void EnsureCreated()
    {
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(CachePath);
    }
}
