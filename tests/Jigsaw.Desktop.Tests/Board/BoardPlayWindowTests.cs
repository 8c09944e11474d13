/*
 * Plays one board twice, first headless through PlayThroughScript and then in the executable, and
 * compares where each piece ended up. Both tests describe a starting board and hand it to Play,
 * which returns the process result together with the placement expected from the headless run. The
 * tests then read the save that the executable left in the shared temporary folder, and sample
 * areas of the screenshot whose position comes from GameSceneLayout at the picture's own size.
 */
using System.Numerics;
using System.Xml.Serialization;
using Jigsaw.Desktop.Tests.Play;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Scenes;

using static Jigsaw.Desktop.Tests.GameScreenRects;

namespace Jigsaw.Desktop.Tests.Board;

/// <summary>
/// The 23 × 14 board played with the mouse in a real window, by the script of the same play in the headless
/// host: the window must drop every piece where the headless game did. Half-played (the left half at home, a
/// few more dragged in) and completed (the last column dragged in, the window resized to 1024 × 768 on the way);
/// the screenshots stay in artifacts/ to be looked at.
/// </summary>
public sealed class BoardPlayWindowTests : IDisposable
{
    private const int Columns = 23, Rows = 14;

    /// <summary>
    /// Data folder of both the headless play and the window run. xUnit creates the class anew for
    /// each test, so neither test sees the other's save.
    /// </summary>
    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-board-play-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void A_half_played_23_by_14_board_takes_the_scripted_drops_where_the_headless_game_put_them()
    {
        // Ids run row by row, so id % Columns is the column. 23 / 2 is 11, which puts columns 0 to
        // 10 at home: 11 × 14 = 154 pieces.
        var board = new PlayThroughScript.Board(8, Columns, Rows, id => id % Columns < Columns / 2);
        string shot = Path.Combine(DesktopProcess.ArtifactsFolder, "board-23x14-half.png");
        var (run, placement) = Play(board, "board-23x14-half-start.png", shot, drags: 8);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{run.StandardOutput}{run.StandardError}");
        var saved = ReadSave(board.Mode);
        AssertSameDrops(placement, saved);
        // The 154 pieces at home plus the 8 dragged ones make 162 on the board; a drop that missed
        // would lower the count.
        Assert.Equal(Enumerable.Range(0, Columns * Rows).Count(board.AtHome) + 8, saved.pieces.Count(p => p.container == PuzzlePieceState.ContainerBoard));
        // A piece's home cell follows from its id: piece 25 belongs at column 25 % 23 = 2, row 25
        // / 23 = 1.
        Assert.All(saved.pieces.Where(p => p.container == PuzzlePieceState.ContainerBoard),
            p => Assert.Equal(new Vector2(p.id % Columns, p.id / Columns), (Vector2)p.position));

        var image = ScreenImage.Load(shot);
        var layout = GameSceneLayout.ForScreen(image.Width, image.Height);
        var panel = ToPixels(layout.BoardPanel, image);
        // A 60 × 60 square left of the panel's middle, inside the assembled columns. More than
        // 3240 of its 3600 pixels must differ from the frame colour, which leaves room for picture
        // pixels that happen to resemble it.
        var assembled = new PixelRect(panel.X + panel.Width / 2 - 200, panel.Y + panel.Height / 3, 60, 60);
        Assert.True(image.Count(assembled, c => !Near(c, GameScene.FrameColor.ToColor32(), 12)) > assembled.Width * assembled.Height * 9 / 10, "the assembled half shows no picture");
    }

    [WindowFact]
    public void The_last_column_dragged_in_completes_the_23_by_14_picture_also_after_a_resize()
    {
        // Only column 22 is missing, so 14 pieces remain to be dragged; Play puts the resize after
        // the seventh.
        var board = new PlayThroughScript.Board(8, Columns, Rows, id => id % Columns < Columns - 1);
        string shot = Path.Combine(DesktopProcess.ArtifactsFolder, "board-23x14-complete.png");
        var (run, placement) = Play(board, "board-23x14-complete-start.png", shot, resize: (1024, 768), resized: "board-23x14-resized.png");

        string output = run.StandardOutput + run.StandardError;
        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; output:\n{output}");
        // The save may be gone once the puzzle is finished, so the drops are compared only when it
        // exists; the log line checked next is required either way.
        if (File.Exists(SavePath(board.Mode)))
            AssertSameDrops(placement, ReadSave(board.Mode));
        Assert.True(output.Contains("puzzle finished 8", StringComparison.Ordinal), "not finished; saves: " + string.Join(", ", Directory.GetFiles(Path.Combine(_temp, "Saves"))) + "\n" + output[^Math.Min(3000, output.Length)..]);
        var image = ScreenImage.Load(shot);
        Assert.Equal((1024, 768), (image.Width, image.Height));
        var layout = GameSceneLayout.ForScreen(image.Width, image.Height);
        var tray = ToPixels(layout.TrayRow, image);
        // The congratulations card stands in the middle once the puzzle is done; the tray shows beside it.
        var band = new PixelRect(tray.X, tray.Y + tray.Height / 2 - 10, Math.Min(tray.Width, image.Width / 5 - tray.X), 20);
        // Under 2 % of the band may differ from the tray colour, so a few stray pixels pass but a
        // piece lying there does not.
        Assert.True(image.Count(band, c => !Near(c, GameScene.TrayColor.ToColor32(), 12)) < band.Width * band.Height / 50, "pieces left in the tray");
    }

    private (DesktopProcess.Result Run, IReadOnlyList<(int Container, Vector2 Cell)> Placement) Play(PlayThroughScript.Board board, string before, string after,
        int drags = int.MaxValue, (int, int)? resize = null, string? resized = null)
    {
        Directory.CreateDirectory(DesktopProcess.ArtifactsFolder);
        string Artifact(string name) => Path.Combine(DesktopProcess.ArtifactsFolder, Path.GetFileName(name));
        // Pictures of an earlier run must not pass for this one's. OfType drops the null name when
        // no resize picture is wanted.
        foreach (string file in new[] { before, after, resized }.OfType<string>())
            File.Delete(Artifact(file));
        string script;
        IReadOnlyList<(int, Vector2)> placement;
        // The headless play is disposed before the executable starts on the same data folder.
        using (var play = new PlayThroughScript(_temp, board))
        {
            script = play.Build(Artifact(before), Artifact(after), resize, dragsBeforeResize: 7, resized == null ? null : Artifact(resized), drags);
            placement = play.Placement();
        }
        string scriptPath = Path.Combine(_temp, "play.script");
        File.WriteAllText(scriptPath, script);
        // A copy beside the screenshot outlives the temporary folder, so a failed play can be run
        // again.
        File.WriteAllText(Artifact(Path.ChangeExtension(after, ".script")), script);
        return (DesktopProcess.Run(["--play", board.Play, "--script", scriptPath, "--data-dir", _temp]), placement);
    }

    /// <summary>
    /// The index in both lists is the piece id. Containers must agree for each piece, but cells
    /// only for pieces on the board, since a tray piece has no cell to compare. Cells are compared
    /// exactly, without tolerance.
    /// </summary>
    private static void AssertSameDrops(IReadOnlyList<(int Container, Vector2 Cell)> placement, PuzzleState saved)
    {
        var wrong = Enumerable.Range(0, placement.Count).Where(id =>
            placement[id].Container != saved.pieces[id].container
            || (placement[id].Container == PuzzlePieceState.ContainerBoard && placement[id].Cell != (Vector2)saved.pieces[id].position))
            .Select(id => $"piece {id}: headless {placement[id].Container} at {placement[id].Cell}, window {saved.pieces[id].container} at ({saved.pieces[id].position.x}, {saved.pieces[id].position.y})")
            .ToList();
        Assert.True(wrong.Count == 0, "The window dropped pieces elsewhere than the headless game:\n" + string.Join("\n", wrong));
    }

    private string SavePath(int mode) => Path.Combine(_temp, "Saves", $"{PlayThroughScript.Alias}_0_{mode}.save_v2");

    private PuzzleState ReadSave(int mode)
    {
        using var stream = File.OpenRead(SavePath(mode));
        return (PuzzleState)new XmlSerializer(typeof(PuzzleState)).Deserialize(stream)!;
    }
}
