using Jigsaw.Engine.Services.Native;

namespace Jigsaw.Game.Media.Plugins;

/// <summary>
/// The media picker on the desktop: a file chooser for audio files, several at once, opening in the player's
/// music folder (the desktop's own dialog where there is one, else the game's). Its answer, like the plugin's,
/// is a message to the named object: "True" when files were chosen, "False" when none were; the files are then
/// what the media-files storage gives.
/// </summary>
public static class DesktopMediaPicker
{
    public static readonly IReadOnlyList<string> AudioExtensions = new[] { "mp3", "ogg", "wav" };

    private static readonly List<string> chosen = new();

    static DesktopMediaPicker()
    {
        GameRuntime.RegisterReset(chosen.Clear);
    }

    /// <summary>The files of the last choice, each once, in the order chosen.</summary>
    public static IReadOnlyList<string> ChosenFiles => chosen;

    public static object? Open(DesktopActivity activity, string answerObject, string answerMethod)
    {
        var request = new FileChooserRequest("Choose your music", activity.Context.Paths.MusicPath, AudioExtensions, "Music", Multiple: true);
        FileChooser.Open(request, files =>
        {
            chosen.Clear();
            foreach (string file in files)
            {
                if (!chosen.Contains(file, StringComparer.Ordinal))
                    chosen.Add(file);
            }
            activity.Context.Native.Messages.Post(answerObject, answerMethod, chosen.Count > 0 ? "True" : "False");
        });
        return null;
    }
}
