using System.Globalization;
using Jigsaw.Engine;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Media;

/// <summary>The share sheet on the desktop: the picture is copied into the folder "Vorrel Jigsaw Puzzles" of the
/// player's pictures under a dated name, and a notice says where.</summary>
public static class DesktopShare
{
    public const string FolderName = "Vorrel Jigsaw Puzzles";

    public static string FolderPath(EngineContext context) => Path.Combine(context.Paths.PicturesPath, FolderName);

    /// <summary>The copy's path, or null (with a log line and a notice) when it could not be made.</summary>
    public static string? SharePicture(EngineContext context, string imagePath, string text)
    {
        string target = FreeName(FolderPath(context), string.Create(CultureInfo.InvariantCulture, $"puzzle-{context.Clock.Now:yyyyMMdd-HHmmss}"));
        try
        {
            Directory.CreateDirectory(FolderPath(context));
            AtomicFile.Copy(imagePath, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            context.Log.Error($"The picture could not be saved to {target}", e);
            GameNotice.Show("", "The picture could not be saved.");
            return null;
        }
        context.Log.Info($"Shared picture saved as {target}" + (string.IsNullOrEmpty(text) ? "" : $" ({text})"));
        GameNotice.Show("", "Picture saved to " + target);
        return target;
    }

    /// <summary>The dated name, with a number added when a picture shared in the same second has it, so an
    /// earlier shared picture is never overwritten.</summary>
    private static string FreeName(string folder, string stem)
    {
        string target = Path.Combine(folder, stem + ".png");
        for (int n = 2; File.Exists(target); n++)
            target = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}.png"));
        return target;
    }
}
