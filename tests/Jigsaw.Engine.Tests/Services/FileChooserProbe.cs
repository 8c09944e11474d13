using Jigsaw.Engine.Services.Native;

namespace Jigsaw.Engine.Tests.Services;

/// <summary>Opens a file dialog and steps the host (with short sleeps: the dialog runs as a child process) until its
/// answer arrives on the main loop; a stand-in program is written as an executable script.</summary>
internal static class FileChooserProbe
{
    public static IReadOnlyList<string>? Choose(HostFixture f, IFileChooser chooser, FileChooserRequest request, out bool opened)
    {
        IReadOnlyList<string>? chosen = null;
        bool answered = false;
        opened = chooser.TryOpen(request, files =>
        {
            chosen = files;
            answered = true;
        });
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (opened && !answered && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(5);
            f.Host.Step();
        }
        return chosen;
    }

    public static string WriteScript(string path, string text)
    {
        File.WriteAllText(path, text);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
