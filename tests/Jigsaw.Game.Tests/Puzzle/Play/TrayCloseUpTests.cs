using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>The tray as the player meets it: pieces taken from it or returned to it never leave a hole.</summary>
public sealed class TrayCloseUpTests
{
    private static void AssertClosedUp(TrayStrip strip)
    {
        var tray = strip.Transform;
        for (int i = 0; i < tray.ChildCount; i++)
            Assert.Equal((i + 0.5f) * strip.cellWidth - strip.ScrollPosition, tray.GetChild(i).LocalPosition.X, 2);
        Assert.InRange(strip.ScrollPosition, 0f, Math.Max(0f, strip.ContentWidth - strip.viewWidth) + 1e-3f);
    }

    [Fact]
    public void Taking_pieces_from_the_front_and_the_end_closes_the_row_up_and_keeps_the_scroll_in_bounds_and_returned_pieces_join_it()
    {
        using var b = new PlayBoard(mode: 1);
        var strip = b.Puzzle.scrollerGrid!;
        var tray = strip.Transform;
        int start = tray.ChildCount;

        // The first pieces of the row, one after another, onto the board.
        for (int n = 0; n < 3; n++)
        {
            var first = b.Scene.Piece(b.Puzzle.Pieces.First(p => p!.getGo().Transform == tray.GetChild(0))!.id);
            b.Drag(PlayBoard.ScreenOf(first), PlayBoard.ScreenOfCell(n, 2));
            Assert.Equal(PuzzlePiece.ContainerField, first.CurrentContainer);
            Assert.Equal(start - n - 1, tray.ChildCount);
            AssertClosedUp(strip);
        }

        // Scrolled to the end, the last piece leaves: the row closes up and the scroll comes back within bounds.
        strip.ScrollBy(100000f);
        b.Host.Step();
        var last = b.Scene.Piece(b.Puzzle.Pieces.First(p => p!.getGo().Transform == tray.GetChild(tray.ChildCount - 1))!.id);
        b.Drag(PlayBoard.ScreenOf(last), PlayBoard.ScreenOfCell(4, 0));
        Assert.Equal(PuzzlePiece.ContainerField, last.CurrentContainer);
        AssertClosedUp(strip);
        Assert.Equal(strip.ContentWidth - strip.viewWidth, strip.ScrollPosition, 2);

        // Loose board pieces sent back take their places in the row again.
        b.Puzzle.FindPieces();
        b.Host.Step();
        Assert.Equal(start, tray.ChildCount);
        AssertClosedUp(strip);
    }
}
