using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Scenes;

using static Jigsaw.Desktop.Tests.GameScreenRects;

namespace Jigsaw.Desktop.Tests.Play;

/// <summary>
/// A whole 5 × 3 puzzle played to completion in a real window by injected mouse drags, from the tray to the
/// board, at 1280 × 720 and with the window resized to 1024 × 768 on the way. The screenshots before and after
/// stay in artifacts/ to be looked at.
/// </summary>
public sealed class PlayThroughWindowTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-play-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowTheory]
    [InlineData(0, 0)]
    [InlineData(1024, 768)]
    public void Dragging_every_piece_home_with_the_mouse_completes_the_puzzle(int resizeWidth, int resizeHeight)
    {
        string tag = resizeWidth == 0 ? "" : $"-resized-{resizeWidth}x{resizeHeight}";
        string before = $"artifacts/play-5x3{tag}-before.png", after = $"artifacts/play-5x3{tag}-after.png";
        string beforePath = Path.Combine(DesktopProcess.RepositoryRoot, before), afterPath = Path.Combine(DesktopProcess.RepositoryRoot, after);
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        File.Delete(beforePath);
        File.Delete(afterPath);
        string script;
        (int, int)? resize = resizeWidth == 0 ? null : (resizeWidth, resizeHeight);
        using (var play = new PlayThroughScript(_temp))
        {
            script = play.Build(before, after, resize, dragsBeforeResize: 5);
            Assert.True(play.Puzzle.IsGameFinished, "the headless play-through did not complete the puzzle");
        }
        string scriptPath = Path.Combine(_temp, "play.script");
        File.WriteAllText(scriptPath, script);
        File.WriteAllText(Path.Combine(DesktopProcess.ArtifactsFolder, $"play-5x3{tag}.script"), script);

        var run = DesktopProcess.Run(["--play", PlayThroughScript.Board.Small.Play, "--script", scriptPath, "--data-dir", _temp]);

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        Assert.Contains("puzzle finished 0", output);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(output, "TrackGameComplete"));
        Assert.Contains(Directory.GetFiles(Path.Combine(_temp, "Saves")), f => f.Contains("completed", StringComparison.Ordinal));

        var start = ScreenImage.Load(beforePath);
        var end = ScreenImage.Load(afterPath);
        Assert.Equal(resize ?? (1280, 720), (end.Width, end.Height));
        var startLayout = GameSceneLayout.ForScreen(start.Width, start.Height);
        var endLayout = GameSceneLayout.ForScreen(end.Width, end.Height);
        var tray = ToPixels(startLayout.TrayRow, start);
        var trayBand = new PixelRect(tray.X, tray.Y + tray.Height / 2 - 10, tray.Width, 20);
        var endTray = ToPixels(endLayout.TrayRow, end);
        // After the end the congratulations card stands in the middle; the tray shows beside it.
        var endTrayBeside = new PixelRect(endTray.X, endTray.Y + endTray.Height / 2 - 10, Math.Min(endTray.Width, end.Width / 5 - endTray.X), 20);
        // Before: pieces fill the tray and the board is empty; after: the tray is empty and the board shows the picture.
        Assert.True(start.Count(trayBand, c => !Near(c, GameScene.TrayColor.ToColor32(), 12)) > trayBand.Width * trayBand.Height / 3, "no pieces in the tray before");
        Assert.True(end.Count(endTrayBeside, c => !Near(c, GameScene.TrayColor.ToColor32(), 12)) < endTrayBeside.Width * endTrayBeside.Height / 50, "pieces left in the tray after");
        var panel = ToPixels(startLayout.BoardPanel, start);
        var middle = new PixelRect(panel.X + panel.Width / 2 - 100, panel.Y + panel.Height / 2 - 60, 200, 120);
        var endPanel = ToPixels(endLayout.BoardPanel, end);
        var endMiddle = new PixelRect(endPanel.X + endPanel.Width / 2 - 100, endPanel.Y + endPanel.Height / 2 - 60, 200, 120);
        // The empty board is one colour (its frame), which the picture then covers.
        var empty = start.At(middle.X + middle.Width / 2, middle.Y + middle.Height / 2);
        Assert.True(start.Count(middle, c => Near(c, empty, 6)) > middle.Width * middle.Height * 9 / 10, "the board was not empty before");
        Assert.True(end.Count(endMiddle, c => !Near(c, empty, 12)) > endMiddle.Width * endMiddle.Height * 9 / 10, "the board shows no picture after");
    }
}
