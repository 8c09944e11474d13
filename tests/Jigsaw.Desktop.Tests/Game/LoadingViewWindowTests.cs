using System.Text.RegularExpressions;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests.Game;

/// <summary>The first start in a window: the loading view and its bar show while the shipped content is copied
/// into a fresh data folder (all files at once, off the frame loop, so the bar may fill within a few frames), and
/// a start cut short is completed by the next one.</summary>
public sealed class LoadingViewWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-loading-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void The_bar_fills_while_the_shipped_sets_are_copied_and_the_next_start_completes_the_copy()
    {
        string shot = Path.Combine(DesktopProcess.ArtifactsFolder, "loading-progress.png");
        File.Delete(shot);
        string data = Path.Combine(_temp, "data");

        // The copy runs beside the frames, so a run of two frames ends with it under way or only just done.
        var first = DesktopProcess.Run(["--frames", "2", "--screenshot", shot, "--data-dir", data]);

        Assert.True(first.ExitCode == 0, $"Exit code {first.ExitCode}; stderr:\n{first.StandardError}");
        var image = ScreenImage.Load(shot);
        int cx = image.Width / 2, barY = image.Height / 2 + 150;
        var backdrop = image.At(10, 10);
        int bar = image.Count(new PixelRect(cx - 220, barY, 440, 1), c => !Near(c, backdrop));
        Assert.True(bar > 400, $"The bar (track and fill) is drawn: {bar} of 440 pixels.");
        Assert.True(image.Count(new PixelRect(cx - 120, image.Height / 2 + 60, 240, 60), c => c.R > 180 && c.G > 180 && c.B > 180) > 100,
            "The 'Loading…' title is drawn above the bar.");

        var second = DesktopProcess.Run(["--frames", "150", "--data-dir", data]);

        Assert.True(second.ExitCode == 0, $"Exit code {second.ExitCode}; stderr:\n{second.StandardError}");
        string output = second.StandardOutput + second.StandardError;
        var report = Regex.Match(output, @"Start-up: shipped files (\d+) copied, (\d+) present, (\d+) failed");
        Assert.True(report.Success, "The start-up reports its copy:\n" + output);
        // How much of the copy the two frames of the first start finished depends on the machine's load; the second
        // start completes whatever is missing.
        Assert.True(int.Parse(report.Groups[1].Value) + int.Parse(report.Groups[2].Value) > 0, report.Value);
        Assert.Equal("0", report.Groups[3].Value);
        string shippedSet = Path.Combine(DesktopProcess.RepositoryRoot, "assets", "StreamingAssets", "Textures", "Packages", "VarizOdaror");
        foreach (string file in Directory.EnumerateFiles(shippedSet, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(data, "Textures", "Packages", "VarizOdaror", Path.GetRelativePath(shippedSet, file));
            Assert.True(File.Exists(copy) && new FileInfo(copy).Length == new FileInfo(file).Length, $"{copy} is the shipped file");
        }
        Assert.True(File.Exists(Path.Combine(data, "Content_v2.xml")), "The catalogue is saved.");
    }

    private static bool Near(Color32 a, Color32 b) =>
        Math.Abs(a.R - b.R) <= 8 && Math.Abs(a.G - b.G) <= 8 && Math.Abs(a.B - b.B) <= 8;
}
