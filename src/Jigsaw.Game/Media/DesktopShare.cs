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
        string name = string.Create(CultureInfo.InvariantCulture, $"puzzle-{context.Clock.Now:yyyyMMdd-HHmmss}.png");
        string target = Path.Combine(FolderPath(context), name);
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
}
