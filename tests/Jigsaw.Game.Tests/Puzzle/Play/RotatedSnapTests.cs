/*
 * Drives turned pieces on a board with rotation enabled and checks when they join and where a
 * joined group lands. Turned gives a piece a known rotation, and Beside works out the cell a
 * partner must take, so expected cells follow from the grid's own geometry. The tests then place
 * pieces through the scene or drag and tap with the pointer, and compare groups, cells and
 * rotations. Each test instance owns its PlayBoard and disposes it.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Play;

public sealed class RotatedSnapTests : IDisposable
{
    private readonly PlayBoard _b = new(rotation: true);

    public void Dispose() => _b.Dispose();

    private PuzzlePiece Turned(int id, RotationDirection r)
    {
        var piece = _b.Piece(id);
        // The board may have dealt the piece turned, so it goes back to normal first and r is then
        // its whole rotation.
        piece.pieceRotation.RotateToNormal();
        piece.pieceRotation.RotateBySaveGame(r);
        return piece;
    }

    /// <summary>Where the picture puts piece <paramref name="id"/> beside <paramref name="anchor"/> when both are
    /// turned by <paramref name="r"/>.</summary>
    private static Vector2 Beside(Vector2 anchorCell, int anchor, int id, RotationDirection r)
    {
        // The step between the home cells is turned clockwise, hence the minus. For pieces 0 and 1
        // the step (1, 0) at 90 degrees becomes (0, -1), the cell below the anchor.
        var turned = PuzzleGrid.RotateCoordinates(-(int)r, PuzzleGrid.indexToCoordinates(id) - PuzzleGrid.indexToCoordinates(anchor));
        // Rounding removes the small error of sine and cosine; without it the exact vector
        // comparisons in the tests would fail.
        return anchorCell + new Vector2(MathF.Round(turned.X), MathF.Round(turned.Y));
    }

    [Theory]
    [InlineData(RotationDirection.RIGHT90)]
    [InlineData(RotationDirection.RIGHT180)]
    [InlineData(RotationDirection.RIGHT270)]
    public void A_turned_group_dropped_elsewhere_keeps_its_turned_shape(RotationDirection r)
    {
        var a = Turned(0, r);
        var b = Turned(1, r);
        var start = new Vector2(2, 1);
        _b.Scene.PlaceOnBoard(0, start);
        _b.Scene.PlaceOnBoard(1, Beside(start, 0, 1, r));
        // Placing pieces does not go through a drop, so the join is asked for here. The argument
        // is the anchor's cell minus its home cell: (2, 1) - (0, 0) = (2, 1).
        a.getGroup().catchNeighbors(start - PuzzleGrid.indexToCoordinates(0));
        Assert.Same(a.getGroup(), b.getGroup());

        // The right neighbour lies below the anchor at 90 degrees, left of it at 180 and above it at 270.
        var drop = new Vector2(3, 1);
        _b.Drag(PlayBoard.ScreenOf(a), PlayBoard.ScreenOfCell(drop));
        Assert.Equal(drop, a.getCoordinates());
        Assert.Equal(Beside(drop, 0, 1, r), b.getCoordinates());
        // The cell alone could be right while the object stays behind, so the partner's transform
        // is checked too.
        var expected = PuzzleGrid.coordinatesToPosition(b.getCoordinates());
        var p = b.getGo().Transform.Position;
        Assert.True(Vector2.Distance(expected, new Vector2(p.X, p.Y)) < 1e-4f);
    }

    [Fact]
    public void A_neighbour_turned_another_way_does_not_join_even_on_the_right_cell()
    {
        Turned(0, RotationDirection.RIGHT90);
        var b = Turned(1, RotationDirection.NORMAL);
        _b.DragPieceTo(b, 3, 1);
        // Piece 0 lands directly above b, which is where b belongs for a 90 degree turn. Only the
        // differing rotation can keep them apart.
        _b.DragPieceTo(_b.Piece(0), 3, 2);
        Assert.NotSame(_b.Piece(0).getGroup(), b.getGroup());
    }

    [Fact]
    public void A_tap_turns_a_group_on_the_board_and_re_snaps_it_around_the_tapped_piece()
    {
        var a = Turned(0, RotationDirection.NORMAL);
        var b = Turned(1, RotationDirection.NORMAL);
        _b.DragPieceTo(a, 1, 1);
        _b.DragPieceTo(b, 2, 1);
        Assert.Same(a.getGroup(), b.getGroup());

        // Pressing and releasing at one point is a tap, not a drag. The 60 steps let the turn and
        // the snap finish before the state is read.
        var tap = PlayBoard.ScreenOf(a);
        _b.Host.PointerDown(tap);
        _b.Host.Step();
        _b.LetGo(tap);
        _b.Host.Step(60);
        Assert.Equal(RotationDirection.RIGHT90, a.pieceRotation.CurrentRotation);
        Assert.Equal(RotationDirection.RIGHT90, b.pieceRotation.CurrentRotation);
        Assert.Equal(new Vector2(1, 1), a.getCoordinates());
        Assert.Equal(Beside(new Vector2(1, 1), 0, 1, RotationDirection.RIGHT90), b.getCoordinates());
        Assert.False(a.isTweenToSnapPosition || b.isTweenToSnapPosition);
        Assert.Same(a.getGroup(), b.getGroup());
    }
}
