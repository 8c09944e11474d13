/*
 * Exercises single pieces of a running board: sprite extents, shadow, containers, locking, saving,
 * tweens and draw depth. Tests fetch a piece by id, change it directly or through the puzzle, and
 * step the host where a tween needs frames. Ids run row by row, five to a row, so id 7 has home
 * cell (2, 1). The save state and the cutter's helper are static and belong to the game that the
 * constructor started.
 */
using System.Numerics;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>Pieces on the 5 × 3 board (mode 0) of a running game scene.</summary>
public sealed class PieceTests : IDisposable
{
    private readonly BoardScene _board = new BoardScene().Play(mode: 0);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Border_pieces_are_the_outer_ring_of_the_board()
    {
        var border = _board.Pieces.Where(p => p.isBorderPiece()).Select(p => p.id);
        // With five columns and three rows, just 6, 7 and 8 have neighbours on all four sides.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 9, 10, 11, 12, 13, 14 }, border);
    }

    /// <summary>
    /// Anchors are fractions of the cell, and a side without a neighbour stays at 0 or 1. Piece 9
    /// sits at (4, 1), the right end of the middle row, so it reaches out on three sides and its
    /// right anchor stays 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 1.25f, 1.25f)]
    [InlineData(6, -0.25f, -0.25f, 1.25f, 1.25f)]
    [InlineData(14, -0.25f, -0.25f, 1f, 1f)]
    [InlineData(9, -0.25f, -0.25f, 1f, 1.25f)]
    public void A_sprite_reaches_a_quarter_cell_into_every_neighbour_inside_the_board(int id, float x0, float y0, float x1, float y1)
    {
        // Exactly the cut's margin: a quarter of the cell truncated to whole pixels.
        var cut = Jigsaw.Game.Puzzle.Cutting.TextureWizard.helper!;
        float margin = cut.ExtraSize / (float)cut.pieceSize;
        // Turns the nominal -0.25 and 1.25 of the test data into the real margin and lets 0 and 1
        // through. A cell of 210 pixels, for instance, would have a margin of 52 pixels, or 0.248.
        float Side(float v) => v < 0f ? -margin : v > 1f ? 1f + margin : v;
        Vector2 Exact(float a, float b) => new(Side(a), Side(b));
        var (min, max) = _board.Piece(id).Sprite.Anchors;
        Assert.InRange(margin, 0.24f, 0.25f);
        Assert.Equal(Exact(x0, y0), min);
        Assert.Equal(Exact(x1, y1), max);
    }

    [Theory]
    [InlineData(150, 4)]
    [InlineData(60, 1)]
    [InlineData(37, 0)]
    public void The_shadow_offset_shrinks_with_the_piece_and_always_falls_right_and_below(int edge, int d)
    {
        var piece = _board.Piece(3);
        piece.setSize(edge);
        Assert.Equal(d, piece.Sprite.GetShadowSize());
        // Y points up, so the negative Y puts the shadow below. At edge 37 the offset is 0 and the
        // shadow lies exactly under the picture.
        Assert.Equal(new Vector3(d, -d, 0f), piece.Sprite.Shadow!.Transform.LocalPosition);
    }

    [Fact]
    public void An_unknown_container_code_leaves_the_piece_as_it_is()
    {
        var piece = _board.Piece(0);
        var parent = piece.getGo().Transform.Parent;
        piece.putToContainer(7, true);
        Assert.Same(parent, piece.getGo().Transform.Parent);
        Assert.False(piece.onField);
    }

    [Fact]
    public void A_piece_to_the_filter_jumps_to_the_safe_cell_and_cannot_be_dragged()
    {
        var piece = _board.Piece(0);
        piece.putToFilter(true);
        Assert.True(piece.isFiltered);
        Assert.False(piece.IsDragEnabled);
        Assert.Equal(PuzzlePiece.safePosition, piece.getCoordinates());
        var expected = PuzzleGrid.coordinatesToPosition(PuzzlePiece.safePosition);
        var position = piece.getGo().Transform.Position;
        Assert.Equal(expected.X, position.X, 0.01f);
        Assert.Equal(expected.Y, position.Y, 0.01f);
    }

    [Fact]
    public void Six_pieces_at_home_lock_unless_one_is_missing_or_sticking_is_off()
    {
        // Five joined pieces at home stay unlocked; piece 7 at its home cell (2, 1) touches 2 and
        // 6 and makes the sixth.
        var group = _board.JoinAtHome(0, 1, 2, 5, 6);
        Assert.False(_board.Piece(0).IsLocked);
        _board.PlaceOnBoard(7, new Vector2(2, 1));
        group.catchNeighbors(Vector2.Zero);
        Assert.Equal(6, group.getGroupSize());
        Assert.True(_board.Piece(7).IsLocked);
        // The lock answer follows this switch at once, without any regrouping or move of the
        // piece.
        _board.Puzzle.UsePuzzleSticking = false;
        Assert.False(_board.Piece(7).IsLocked);
    }

    [Fact]
    public void A_sticking_group_of_six_spreads_its_lock_to_a_piece_that_joins_it()
    {
        var group = _board.JoinAtHome(0, 1, 2, 5, 6, 7);
        // The lock is set by hand on the six members, so the later assertion shows it passing to
        // piece 3, which was never locked directly.
        foreach (var piece in group.MemberPieces)
            piece.LockPiece();
        _board.PlaceOnBoard(3, new Vector2(3, 0));
        _board.Piece(3).getGroup().catchNeighbors(Vector2.Zero);
        Assert.True(_board.Piece(3).locked);
        Assert.False(_board.Piece(3).IsDragEnabled);
    }

    [Fact]
    public void A_tray_piece_saved_while_it_is_dragged_is_saved_in_the_tray()
    {
        var piece = _board.Pieces.First(p => p.CurrentContainer == PuzzlePiece.ContainerScroller);
        piece.putToOverlay(true);
        // A dragged piece counts as on the field while it is in the overlay, so the save cannot go
        // by onField alone: it must still write the tray and the safe cell.
        Assert.True(piece.onField);
        SaveGameManager.UpdateAndSave();
        var entry = SaveGameManager.State!.pieces[piece.id];
        Assert.Equal(PuzzlePieceState.ContainerTray, entry.container);
        Assert.Equal(PuzzlePiece.safePosition, (Vector2)entry.position);
    }

    [Fact]
    public void Press_feedback_fades_the_picture_and_back()
    {
        var piece = _board.Piece(0);
        // The sign gives the direction: 1 fades the picture to alpha 0.4, -1 brings it back to 1.
        // Five frames are enough for either way.
        piece.PlayDarknessTween(1);
        _board.Host.Step(5);
        Assert.Equal(1f, piece.GetDarknessTweenFactor());
        Assert.Equal(0.4f, piece.Sprite.Sprite!.Color.A, 3);
        piece.PlayDarknessTween(-1);
        _board.Host.Step(5);
        Assert.Equal(1f, piece.Sprite.Sprite!.Color.A, 3);
    }

    [Fact]
    public void A_flash_draws_the_piece_from_the_flash_atlas_with_a_brightness_pass_then_returns()
    {
        var piece = _board.Piece(0);
        var normal = _board.Puzzle.GetAtlas(0);
        piece.DoFlash();
        // Frame 20 falls inside the flash, where brightness is above zero; by frame 60 it is over
        // and the normal atlas must be back.
        _board.Host.Step(20);
        Assert.Same(_board.Puzzle.GetAtlasForFlash(0), piece.Sprite.CurrentAtlas);
        Assert.InRange(piece.Sprite.Sprite!.Brightness, 0.05f, 0.2f);
        Assert.Contains(_board.DrawnNamed("sprite_0"), d => d.Blend == Engine.Hosting.BlendMode.Additive);
        _board.Host.Step(40);
        Assert.Same(normal, piece.Sprite.CurrentAtlas);
        Assert.Equal(0f, piece.Sprite.Sprite!.Brightness);
    }

    [Fact]
    public void Board_pieces_draw_at_three_depths_per_level_picture_above_shadow()
    {
        var piece = _board.PlaceOnBoard(4, new Vector2(4, 0));
        // Depths are read after this update has brought them in line with the stack. Each level
        // owns three numbers: level 0 uses 1 for the shadow, 2 for the picture and 3 for the
        // widget, and level 1 begins at 4, so pieces of different levels never interleave.
        _board.Puzzle.zUpdate();
        int level = _board.Puzzle.Stack!.getLevel(4);
        Assert.Equal(3 * level + 3, piece.WidgetDepth);
        Assert.Equal(3 * level + 2, piece.Sprite.Sprite!.Depth);
        Assert.Equal(3 * level + 1, piece.Sprite.Shadow!.Depth);
        Assert.Equal(Jigsaw.Game.Scenes.GameSceneLayout.BoardLayer, piece.Sprite.getGo().Layer);
        // The clip belongs to the tray; a board piece that kept it would be cut off at the tray's
        // edge.
        Assert.Null(piece.Sprite.Sprite.ClipRect);
    }
}
