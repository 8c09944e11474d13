namespace Jigsaw.Game.Foundation;

/// <summary>
/// The largest picture the game decodes, in pixels: a header that names more is refused before decoding,
/// whether the picture was downloaded or is a local file. The default is the largest texture the game draws
/// (4096 × 4096); the setting "max_picture_pixels" can lower or raise it. A decoded picture costs four bytes a
/// pixel, so the limit is what keeps a small file claiming a huge size from exhausting memory.
/// </summary>
public static class PictureLimits
{
    public const long DefaultMaxPixels = 4096L * 4096;

    /// <summary>The limit in force; a stored value that is no positive number gives the default.</summary>
    public static long MaxPixels
    {
        get
        {
            if (!GameRuntime.IsStarted || !SettingsManager.HasKey(SettingsManager.MaxPicturePixels))
                return DefaultMaxPixels;
            int stored = SettingsManager.GetInt(SettingsManager.MaxPicturePixels);
            return stored > 0 ? stored : DefaultMaxPixels;
        }
    }
}
