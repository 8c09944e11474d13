using System.Numerics;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>The board zoom and pan in the real game scene of a large board, with the mouse.</summary>
public sealed class BoardZoomTests : IDisposable
{
    private readonly PlayBoard _b = new(mode: 7);

    public void Dispose() => _b.Dispose();

    private static Vector2 BoardCameraAt => new(PlayBoard.BoardCamera.Transform.Position.X, PlayBoard.BoardCamera.Transform.Position.Y);

    [Fact]
    public void The_wheel_over_the_board_zooms_a_drag_on_its_empty_part_pans_and_a_piece_still_lands_under_the_pointer()
    {
        var centre = PlayBoard.ScreenOfCell(PuzzleGrid.X / 2, PuzzleGrid.Y / 2);
        _b.Host.PointerMove(centre);
        _b.Host.Step();
        _b.Host.Wheel(3);
        _b.Host.Step();
        Assert.Equal(0.55f, PlayBoard.BoardCamera.OrthographicSize, 3);
        Assert.Equal(0.55f, Jigsaw.Game.Foundation.ServiceLocator.sharedInstance!.OverlayCamera!.OrthographicSize, 3);
        Assert.Equal(1f, PlayBoard.MainCamera.OrthographicSize);

        // A wheel turn over the tray (a piece or the strip between pieces) leaves the board alone.
        var tray = PlayBoard.ScreenOf(_b.Piece(0));
        foreach (var over in new[] { tray, new Vector2(8, tray.Y) })
        {
            _b.Host.PointerMove(over);
            _b.Host.Step();
            _b.Host.Wheel(3);
            _b.Host.Step();
            Assert.Equal(0.55f, PlayBoard.BoardCamera.OrthographicSize, 3);
        }

        // The board panel's empty corner is a drag surface: the view follows, never past the main view.
        var corner = new Vector2(40, 40);
        var before = BoardCameraAt;
        _b.Host.PointerDown(corner);
        _b.Host.Step();
        _b.Host.PointerMove(corner + new Vector2(30, 20));
        _b.Host.Step();
        _b.LetGo(corner + new Vector2(30, 20));
        Assert.True(BoardCameraAt.X < before.X && BoardCameraAt.Y > before.Y, $"the view went from {before} to {BoardCameraAt}");
        float aspect = 1280f / 720f;
        Assert.InRange(Math.Abs(BoardCameraAt.X), 0f, aspect * 0.45f + 1e-4f);
        Assert.InRange(Math.Abs(BoardCameraAt.Y), 0f, 0.45f + 1e-4f);

        // A tray piece lifted on the zoomed board stays where it was grabbed, relative to the pointer (grabbed
        // at its middle, its middle follows the pointer, however far the pointer went before the drag began).
        var piece = _b.Piece(0);
        var grab = PlayBoard.ScreenOf(piece);
        _b.Lift(grab, PlayBoard.ScreenOfCell(3, 4));
        var held = PlayBoard.ScreenOf(piece);
        Assert.True(Vector2.Distance(held, PlayBoard.ScreenOfCell(3, 4)) < 1f, $"the piece shows at {held}");
        _b.LetGo(PlayBoard.ScreenOfCell(3, 4));
        _b.Host.Step(40);
        // It lands on the cell nearest to where it showed.
        var shown = PlayBoard.BoardCamera.ScreenToWorldPoint(held);
        Assert.Equal(PuzzleGrid.indexToCoordinates(PuzzleGrid.closestPointIndex(new Vector2(shown.X, shown.Y))), piece.getCoordinates());
    }
}
