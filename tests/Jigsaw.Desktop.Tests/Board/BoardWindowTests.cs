using System.Xml.Serialization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Scenes;

using static Jigsaw.Desktop.Tests.GameScreenRects;

namespace Jigsaw.Desktop.Tests.Board;

/// <summary>
/// The game scene in a real window: the 23 × 14 board of a shipped picture, continued from a save that has the
/// left third of the picture assembled on the board and the rest in the tray. The screenshot stays in artifacts/
/// to be looked at.
/// </summary>
public sealed class BoardWindowTests : IDisposable
{
    private const int Columns = 23, Rows = 14, AssembledColumns = 8;

    private readonly string _temp = Directory.CreateTempSubdirectory("jigsaw-board-").FullName;

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [WindowFact]
    public void The_23_by_14_board_shows_its_assembled_part_and_a_tray_of_pieces()
    {
        string shot = Path.Combine(DesktopProcess.ArtifactsFolder, "board-23x14.png");
        File.Delete(shot);
        WriteSave();

        var run = DesktopProcess.Run(["--play", "VarizOdaror:0:8:continue", "--frames", "150", "--screenshot", shot, "--data-dir", _temp]);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        Assert.Contains("Initialized: ", run.StandardOutput + run.StandardError);
        var image = ScreenImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        var layout = GameSceneLayout.ForScreen(image.Width, image.Height);

        // The grid's empty right-hand part shows the board frame, the panel beside the grid its own colour, and
        // the assembled left third the picture.
        var panel = ToPixels(layout.BoardPanel, image);
        var empty = new PixelRect(panel.X + panel.Width * 3 / 4, panel.Y + 20, 20, 20);
        Assert.Equal(empty.Width * empty.Height, image.Count(empty, c => Near(c, GameScene.FrameColor.ToColor32(), 4)));
        var beside = new PixelRect(panel.X + panel.Width - 40, panel.Y + 20, 20, 20);
        Assert.Equal(beside.Width * beside.Height, image.Count(beside, c => Near(c, GameScene.PanelColor.ToColor32(), 4)));
        var assembled = new PixelRect(panel.X + panel.Width / 2 - 200, panel.Y + panel.Height / 3, 60, 60);
        Assert.True(image.Count(assembled, c => !Near(c, GameScene.PanelColor.ToColor32(), 12)) > assembled.Width * assembled.Height * 9 / 10,
            "the assembled part of the board shows no picture");

        // The tray strip holds pieces: picture pixels over its colour, across its width.
        var tray = ToPixels(layout.TrayRow, image);
        int covered = image.Count(new PixelRect(tray.X, tray.Y + tray.Height / 2 - 10, tray.Width, 20), c => !Near(c, GameScene.TrayColor.ToColor32(), 12));
        Assert.True(covered > tray.Width * 20 / 3, $"the tray shows too few pieces ({covered} pixels)");
    }

    /// <summary>The save of picture 0 at mode 8: the first eight columns at home on the board, the rest in the tray.</summary>
    private void WriteSave()
    {
        var state = new PuzzleState { packageName = "VarizOdaror", mode = 8, x = Columns, y = Rows, seed = 20260101 };
        state.pieces = new PuzzlePieceState[Columns * Rows];
        for (int id = 0; id < state.pieces.Length; id++)
        {
            int x = id % Columns, y = id / Columns;
            state.pieces[id] = x < AssembledColumns
                ? new PuzzlePieceState(PuzzlePieceState.ContainerBoard, x, y) { id = id }
                : new PuzzlePieceState(PuzzlePieceState.ContainerTray, -10000f, -10000f) { id = id };
        }
        string folder = Path.Combine(_temp, "Saves");
        Directory.CreateDirectory(folder);
        using var stream = File.Create(Path.Combine(folder, "VarizOdaror_0_8.save_v2"));
        new XmlSerializer(typeof(PuzzleState)).Serialize(stream, state);
    }
}
