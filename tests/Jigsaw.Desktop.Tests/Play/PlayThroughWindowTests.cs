using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Scenes;

using static Jigsaw.Desktop.Tests.GameScreenRects;

namespace Jigsaw.Desktop.Tests.Play;

/// <summary>
/// A whole 5 × 3 puzzle played to completion in a real window by injected mouse drags, from the tray to the
/// board. The screenshots before and after stay in artifacts/ to be looked at.
/// </summary>
public sealed class PlayThroughWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-play-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void Dragging_every_piece_home_with_the_mouse_completes_the_puzzle()
    {
        const string before = "artifacts/play-5x3-before.png", after = "artifacts/play-5x3-after.png";
        string beforePath = Path.Combine(DesktopProcess.RepositoryRoot, before), afterPath = Path.Combine(DesktopProcess.RepositoryRoot, after);
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        File.Delete(beforePath);
        File.Delete(afterPath);
        string script;
        using (var play = new PlayThroughScript(_temp))
        {
            script = play.Build(before, after);
            Assert.True(play.Puzzle.IsGameFinished, "the headless play-through did not complete the puzzle");
        }
        string scriptPath = Path.Combine(_temp, "play.script");
        File.WriteAllText(scriptPath, script);
        File.WriteAllText(Path.Combine(DesktopProcess.ArtifactsFolder, "play-5x3.script"), script);

        var run = DesktopProcess.Run(["--play", $"{PlayThroughScript.Alias}:0:{PlayThroughScript.Mode}:continue", "--script", scriptPath, "--data-dir", _temp]);

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        Assert.Contains("puzzle finished " + PlayThroughScript.Mode, output);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(output, "TrackGameComplete"));
        Assert.Contains(Directory.GetFiles(Path.Combine(_temp, "Saves")), f => f.Contains("completed", StringComparison.Ordinal));

        var layout = GameSceneLayout.ForScreen(1280, 720);
        var start = ScreenImage.Load(beforePath);
        var end = ScreenImage.Load(afterPath);
        var tray = ToPixels(layout.TrayRow, end);
        var trayBand = new PixelRect(tray.X, tray.Y + tray.Height / 2 - 10, tray.Width, 20);
        // After the end the congratulations card stands in the middle; the tray shows beside it.
        var trayBeside = new PixelRect(tray.X, trayBand.Y, Math.Min(tray.Width, 300 - tray.X), trayBand.Height);
        // Before: pieces fill the tray and the board is empty; after: the tray is empty and the board shows the picture.
        Assert.True(start.Count(trayBand, c => !Near(c, GameScene.TrayColor.ToColor32(), 12)) > trayBand.Width * trayBand.Height / 3, "no pieces in the tray before");
        Assert.True(end.Count(trayBeside, c => !Near(c, GameScene.TrayColor.ToColor32(), 12)) < trayBeside.Width * trayBeside.Height / 50, "pieces left in the tray after");
        var panel = ToPixels(layout.BoardPanel, end);
        var middle = new PixelRect(panel.X + panel.Width / 2 - 100, panel.Y + panel.Height / 2 - 60, 200, 120);
        // The empty board is one colour (its frame), which the picture then covers.
        var empty = start.At(middle.X + middle.Width / 2, middle.Y + middle.Height / 2);
        Assert.True(start.Count(middle, c => Near(c, empty, 6)) > middle.Width * middle.Height * 9 / 10, "the board was not empty before");
        Assert.True(end.Count(middle, c => !Near(c, empty, 12)) > middle.Width * middle.Height * 9 / 10, "the board shows no picture after");
    }
}
