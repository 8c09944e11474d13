using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests.Game;

/// <summary>The real game in a window: the loading picture first, then the menu's main play screen.</summary>
public sealed class GameStartWindowTests : IDisposable
{
    private static readonly Color32 Backdrop = new(28, 41, 54, 255);

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-game-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void The_loading_picture_shows_first_and_the_menu_follows()
    {
        string loading = Path.Combine(DesktopProcess.ArtifactsFolder, "game-loading.png");
        string menu = Path.Combine(DesktopProcess.ArtifactsFolder, "game-menu.png");
        File.Delete(loading);
        File.Delete(menu);
        string script = Path.Combine(_temp, "start.script");
        File.WriteAllText(script, $"""
            frame 2 screenshot {loading}
            frame 240 screenshot {menu}
            frame 241 quit
            """);

        var run = DesktopProcess.Run(["--script", script, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        var first = ScreenImage.Load(loading);
        int cx = first.Width / 2, cy = first.Height / 2;
        first.AssertColor(Backdrop, 10, 10, "backdrop of the loading scene", tolerance: 3);
        // The picture's four quarters sit around the centre, a little above it.
        int offset = first.Height / 8;
        first.AssertColor(new Color32(232, 98, 82, 255), cx - offset, cy - offset * 2, "top-left quarter", tolerance: 6);
        first.AssertColor(new Color32(74, 134, 214, 255), cx + offset, cy, "bottom-right quarter", tolerance: 6);
        var labelBox = new PixelRect(cx - 120, cy + 60, 240, 60);
        Assert.True(first.Count(labelBox, IsLight) > 100, "The 'Loading…' label should be drawn below the picture.");

        // The main play screen: its dark top bar with the set's name, the paper card of the first picture.
        var second = ScreenImage.Load(menu);
        var bar = second.At(cx, 10);
        Assert.True(bar.R < 30 && bar.B < 45, $"top bar: {bar}");
        Assert.True(second.Count(new PixelRect(100, 30, 200, 40), IsLight) > 200, "The set's name is written in the top bar.");
        Assert.True(IsLight(second.At(cx, 120)), $"card: {second.At(cx, 120)}");
    }

    private static bool IsLight(Color32 c) => c.R > 180 && c.G > 180 && c.B > 180;
}
