/*
 * Runs DesktopFileChooser against a generated shell script and checks the files it hands back for
 * each exit code, and the command line it passes. Choose supplies a program lookup that knows only
 * "zenity", and FileChooserProbe then steps the host until the answer arrives. The temporary
 * folder holds the script, its recorded arguments and the candidate files, and goes away after
 * each case.
 */
using Jigsaw.Engine.Services.Native;

namespace Jigsaw.Engine.Tests.Services;

/// <summary>The desktop's file dialog, with a stand-in "zenity" (a shell script) that answers as the real one.</summary>
public sealed class DesktopFileChooserTests : IDisposable
{
    private readonly HostFixture _f = new();
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-chooser-").FullName;

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    /// <summary>
    /// The output becomes printf's format string inside single quotes, so a backslash followed by n
    /// turns into a line break there, and the text must hold no percent sign or single quote.
    /// Arguments are recorded before the answer is printed, so the args file exists once an answer
    /// has come.
    /// </summary>
    private string FakeZenity(string output, int exitCode)
    {
        string path = Path.Combine(_temp, "zenity");
        return FileChooserProbe.WriteScript(path, $"#!/bin/sh\necho \"$@\" > {_temp}/args\nprintf '{output}'\nexit {exitCode}\n");
    }

    private IReadOnlyList<string>? Choose(string? zenity, out bool opened)
    {
        var chooser = new DesktopFileChooser(_f.Context.Native.Messages, _f.Context.Log, name => name == "zenity" ? zenity : null);
        var request = new FileChooserRequest("Choose your music", _temp, new[] { "mp3", "ogg" }, "Music", Multiple: true);
        return FileChooserProbe.Choose(_f, chooser, request, out opened);
    }

    /// <summary>
    /// The lookup finds nothing, so TryOpen returns false, the probe skips its waiting loop and the
    /// result stays null.
    /// </summary>
    [Fact]
    public void Without_a_dialog_program_there_is_no_desktop_chooser()
    {
        Assert.Null(Choose(null, out bool opened));
        Assert.False(opened);
    }

    /// <summary>
    /// The script prints the same four paths in each case, so the exit code alone decides between a
    /// filtered list, an empty list and null.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "a.mp3", "b.OGG" })]
    [InlineData(1, new string[0])]
    [InlineData(5, null)]
    public void The_answer_is_the_existing_files_of_the_asked_kinds_none_when_cancelled_and_null_when_the_dialog_failed(int exitCode, string[]? expected)
    {
        foreach (string name in new[] { "a.mp3", "b.OGG", "c.txt" })
            File.WriteAllText(Path.Combine(_temp, name), "x");
        // Two of the four paths must be filtered out: c.txt has a kind that was not asked for, and
        // gone.mp3 is never created. b.OGG must stay, so extensions match regardless of case.
        string output = string.Join("\\n", new[] { "a.mp3", "b.OGG", "c.txt", "gone.mp3" }.Select(n => Path.Combine(_temp, n)));

        var chosen = Choose(FakeZenity(output, exitCode), out bool opened);

        Assert.True(opened);
        Assert.Equal(expected?.Select(n => Path.Combine(_temp, n)), chosen);
        // The script's echo joins its arguments with spaces, so the title shows up here without
        // quotes although it was passed as one argument.
        string args = File.ReadAllText(Path.Combine(_temp, "args"));
        Assert.Contains("--file-selection --title=Choose your music", args);
        Assert.Contains("--multiple --file-filter=Music | *.mp3 *.ogg", args);
    }
}
