/*
 * Checks the tray of a mode 1 board: where its pieces lie, how they are clipped, and how far calls
 * and the mouse wheel can scroll it.
 */
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

public sealed class TrayStripTests
{
    [Fact]
    public void The_tray_lays_its_pieces_out_in_sibling_order_clips_them_and_scrolls_only_within_the_row()
    {
        using var board = new BoardScene().Play(mode: 1);
        var strip = board.Puzzle.scrollerGrid!;
        var tray = board.Puzzle.containerScroller!;
        Assert.Equal(210f, strip.cellWidth);
        Assert.Equal(16, strip.Count);
        for (int i = 0; i < tray.ChildCount; i++)
            Assert.Equal((i + 0.5f) * 210f, tray.GetChild(i).LocalPosition.X, 3);
        var piece = board.Pieces.First(p => p.CurrentContainer == PuzzlePiece.ContainerScroller);
        Assert.Equal(board.Puzzle.scrollMask, piece.Sprite.Sprite!.ClipRect);

        // A distance far beyond the row shows the clamp at its end, and the opposite one the clamp
        // at 0.
        strip.ScrollBy(100000f);
        Assert.Equal(strip.ContentWidth - strip.viewWidth, strip.ScrollPosition, 3);
        strip.ScrollBy(-100000f);
        Assert.Equal(0f, strip.ScrollPosition);

        // The wheel acts on the strip only under the pointer: nothing moves at y 100, while one
        // notch at y 650 scrolls three cells, 630.
        board.Host.PointerMove(new System.Numerics.Vector2(640f, 100f));
        board.Host.Wheel(-1f);
        board.Host.Step(2);
        Assert.Equal(0f, strip.ScrollPosition);
        board.Host.PointerMove(new System.Numerics.Vector2(640f, 650f));
        board.Host.Wheel(-1f);
        board.Host.Step(2);
        Assert.Equal(3f * 210f, strip.ScrollPosition, 3);
    }
}
