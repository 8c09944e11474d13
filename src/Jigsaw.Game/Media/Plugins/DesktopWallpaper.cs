using System.Globalization;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Media.Plugins;

/// <summary>The wallpaper helper on the desktop: the picture is copied into the folder "Vorrel Jigsaw Wallpapers"
/// of the player's pictures, where the desktop's own settings can pick it; the aspect asked for is logged.</summary>
public static class DesktopWallpaper
{
    public const string FolderName = "Vorrel Jigsaw Wallpapers";

    public static string FolderPath(DesktopActivity activity) => Path.Combine(activity.Context.Paths.PicturesPath, FolderName);

    /// <summary>Copies the picture; a missing picture or a failed copy throws, as the plugin's failure would.</summary>
    public static object? Set(DesktopActivity activity, string imagePath, int aspectWidth, int aspectHeight)
    {
        if (!File.Exists(imagePath))
            throw new NativePluginException($"No picture at {imagePath} to set as wallpaper.");
        string target = Path.Combine(FolderPath(activity), Path.GetFileName(imagePath));
        Directory.CreateDirectory(FolderPath(activity));
        AtomicFile.Copy(imagePath, target);
        activity.Context.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Wallpaper copied to {target} (aspect {aspectWidth}:{aspectHeight})."));
        return null;
    }
}
