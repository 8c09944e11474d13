/*
 * Drives a headless board with pointer events to check how pieces lift, snap, join, lock, return
 * to the tray and get saved. Most tests use PlayBoard's Drag, which lifts, releases and then runs
 * 40 frames for the snap to end. Tests that look at the snap itself call Lift and LetGo separately
 * and step the frames themselves. A handler on the static save event counts saves, and tests
 * usually compare that count before and after a step.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Play;

public sealed class DragAndSnapTests : IDisposable
{
    private readonly PlayBoard _b = new();
    private int _saves;

    public DragAndSnapTests()
    {
        SaveGameManager.OnGameProgressUpdated += CountSave;
    }

    /// <summary>
    /// The save event is static, so the handler is removed before the board goes, or it would keep
    /// counting for a discarded instance.
    /// </summary>
    public void Dispose()
    {
        SaveGameManager.OnGameProgressUpdated -= CountSave;
        _b.Dispose();
    }

    private void CountSave(float progress) => _saves++;

    private static Vector2 Cell(PuzzlePiece piece) => piece.getCoordinates();

    private static Vector2 World(PuzzlePiece piece)
    {
        var p = piece.getGo().Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Holds only for a piece at rest: the grid cell is already set when a snap starts, so the
    /// world position and the tween flag are checked as well. Step enough frames before calling it.
    /// </summary>
    private static void AssertOnCell(PuzzlePiece piece, int x, int y)
    {
        Assert.Equal(new Vector2(x, y), Cell(piece));
        var expected = PuzzleGrid.coordinatesToPosition(new Vector2(x, y));
        Assert.True(Vector2.Distance(expected, World(piece)) < 1e-4f, $"piece {piece.id} at {World(piece)}, its cell at {expected}");
        Assert.False(piece.isTweenToSnapPosition);
    }

    [Fact]
    public void A_piece_dragged_from_the_tray_to_its_home_cell_snaps_there_and_the_move_is_saved()
    {
        var piece = _b.Piece(0);
        Assert.Equal(PuzzlePiece.ContainerScroller, piece.CurrentContainer);
        // The release is a few pixels off the cell's centre, so landing exactly on it proves the
        // snap.
        _b.Drag(PlayBoard.ScreenOf(piece), PlayBoard.ScreenOfCell(0, 0) + new Vector2(9, -7));
        Assert.True(piece.onField);
        Assert.Equal(PuzzlePiece.ContainerField, piece.CurrentContainer);
        AssertOnCell(piece, 0, 0);
        Assert.False(piece.Draggable.Picked);
        Assert.True(_saves >= 1);
        Assert.Equal(PuzzlePieceState.ContainerBoard, SaveGameManager.State!.pieces[0].container);
    }

    [Fact]
    public void The_snap_starts_from_where_the_piece_was_let_go_and_eases_within_half_a_second()
    {
        var piece = _b.Piece(0);
        // Letting go 40 by 30 pixels off the centre leaves a distance for the snap to cover.
        var target = PlayBoard.ScreenOfCell(2, 1) + new Vector2(40, 30);
        _b.Lift(PlayBoard.ScreenOf(piece), target);
        var letGo = World(piece);
        _b.LetGo(target);
        Assert.True(piece.isTweenToSnapPosition);
        Assert.Equal(new Vector2(2, 1), Cell(piece));
        var cellWorld = PuzzleGrid.coordinatesToPosition(new Vector2(2, 1));
        float before = Vector2.Distance(letGo, cellWorld);
        // No jump at the start (the piece stays where it was let go, or a frame's step on) ...
        Assert.True(Vector2.Distance(letGo, World(piece)) < before * 0.2f, $"let go at {letGo}, then at {World(piece)}");
        _b.Host.Step();
        // ... and then closer by small steps, straight towards the cell.
        float after = Vector2.Distance(World(piece), cellWorld);
        Assert.InRange(before - after, 1e-4f, before * 0.5f);
        // The distance gained towards the cell equals the distance travelled only when the path is
        // a straight line to it.
        Assert.Equal(before - after, Vector2.Distance(letGo, World(piece)), 3);
        _b.Host.Step(30);
        AssertOnCell(piece, 2, 1);
    }

    [Theory]
    [InlineData(0.25f, 5, 0.2f)]
    [InlineData(0.25f, 2, 0.1f)]
    [InlineData(0.625f, 5, 0.5f)]
    [InlineData(3f, 5, 0.5f)]
    [InlineData(1.25f, 1, 0.5f)]
    [InlineData(1f, 1, 0.4f)]
    public void Snap_durations_grow_with_the_distance_up_to_half_a_second(float distance, int mode, float seconds)
    {
        // Duration is distance times easing time, capped at 0.5: for mode 5, 0.25 * 0.8 gives 0.2,
        // while 3 * 0.8 = 2.4 is cut to 0.5.
        float easingTime = mode < 4 ? EasedSnap.SmallBoardEasingTime : 0.8f;
        Assert.Equal(seconds, EasedSnap.SnapDuration(distance, easingTime, 1f, 0.5f), 4);
    }

    /// <summary>Pieces 0 and 1 dragged from the tray to the cells (1, 1) and (2, 1).</summary>
    private (PuzzlePiece Left, PuzzlePiece Right) DropPairSideBySide()
    {
        var left = _b.Piece(0);
        var right = _b.Piece(1);
        // Pieces 0 and 1 belong at (0, 0) and (1, 0), so these cells keep their relative places
        // and they join away from home.
        _b.DragPieceTo(left, 1, 1);
        _b.DragPieceTo(right, 2, 1);
        return (left, right);
    }

    [Fact]
    public void Two_neighbours_dropped_side_by_side_join_and_then_move_together()
    {
        var (left, right) = DropPairSideBySide();
        Assert.Same(left.getGroup(), right.getGroup());
        Assert.Equal(2, left.getGroup().getGroupSize());

        _b.Drag(PlayBoard.ScreenOf(right), PlayBoard.ScreenOfCell(4, 2));
        AssertOnCell(right, 4, 2);
        AssertOnCell(left, 3, 2);
        Assert.Equal(PuzzlePiece.ContainerField, left.CurrentContainer);
    }

    [Fact]
    public void A_group_of_six_dropped_at_home_locks_and_no_longer_drags()
    {
        // These ids form a block of three columns by two rows. Built two columns to the right of
        // home, it is joined but must not be locked yet.
        int[] ids = { 0, 1, 2, 5, 6, 7 };
        var group = _b.JoinOnBoard(new Vector2(2, 0), ids);
        Assert.Equal(6, group.getGroupSize());
        Assert.DoesNotContain(ids, id => _b.Piece(id).locked);

        // Piece 6 belongs at (1, 1), so dropping it there carries the other five home too.
        _b.Drag(PlayBoard.ScreenOf(_b.Piece(6)), PlayBoard.ScreenOfCell(1, 1));
        foreach (int id in ids)
        {
            AssertOnCell(_b.Piece(id), PuzzleGrid.indexToX(id), PuzzleGrid.indexToY(id));
            Assert.True(_b.Piece(id).locked, $"piece {id} is not locked");
            Assert.True(_b.Piece(id).Draggable.isDisabled);
        }

        // A locked piece does not lift: the press only fades its whole group while it is held.
        var press = PlayBoard.ScreenOf(_b.Piece(6));
        _b.Host.PointerDown(press);
        _b.Host.Step(5);
        Assert.All(ids, id => Assert.Equal(1f, _b.Piece(id).GetDarknessTweenFactor()));
        _b.Host.PointerMove(PlayBoard.ScreenOfCell(4, 2));
        _b.Host.Step();
        _b.LetGo(PlayBoard.ScreenOfCell(4, 2));
        _b.Host.Step(5);
        Assert.All(ids, id => Assert.Equal(0f, _b.Piece(id).GetDarknessTweenFactor()));
        AssertOnCell(_b.Piece(6), 1, 1);
    }

    [Fact]
    public void A_group_of_five_at_home_stays_unlocked()
    {
        // Without piece 6 the group still holds together, as 5 hangs on 0 and 7 on 2, but it is
        // one short of the six that lock.
        int[] ids = { 0, 1, 2, 5, 7 };
        _b.JoinOnBoard(new Vector2(2, 0), ids);
        _b.Drag(PlayBoard.ScreenOf(_b.Piece(0)), PlayBoard.ScreenOfCell(0, 0));
        Assert.Equal(5, _b.Piece(0).getGroup().getGroupSize());
        Assert.DoesNotContain(ids, id => _b.Piece(id).locked);
    }

    [Fact]
    public void A_single_tray_piece_let_go_over_the_tray_goes_back_there_and_is_saved_at_once()
    {
        var piece = _b.Piece(0);
        var start = PlayBoard.ScreenOf(piece);
        _b.Lift(start, start + new Vector2(40, -120));
        Assert.Equal(PuzzlePiece.ContainerOverlay, piece.CurrentContainer);
        // Counted after the lift, so the one extra save below can come only from the release.
        int saves = _saves;
        _b.LetGo(start + new Vector2(20, 0));
        Assert.Equal(PuzzlePiece.ContainerScroller, piece.CurrentContainer);
        Assert.False(piece.onField);
        Assert.Equal(PuzzlePiece.safePosition, Cell(piece));
        Assert.Equal(saves + 1, _saves);
    }

    [Fact]
    public void A_board_piece_let_go_over_the_tray_snaps_to_the_nearest_board_cell()
    {
        var piece = _b.Piece(1);
        _b.DragPieceTo(piece, 3, 2);
        var overTray = PlayBoard.ScreenOf(_b.Piece(0));
        // The pointer ends at the height of the tray but in column 3, and row 0 is the row nearest
        // the tray, so the piece lands at (3, 0).
        _b.Drag(PlayBoard.ScreenOf(piece), new Vector2(PlayBoard.ScreenOfCell(3, 0).X, overTray.Y));
        Assert.Equal(PuzzlePiece.ContainerField, piece.CurrentContainer);
        AssertOnCell(piece, 3, 0);
    }

    [Fact]
    public void A_flat_drag_on_a_tray_piece_scrolls_the_tray_and_leaves_the_piece_there()
    {
        var piece = _b.Piece(0);
        var strip = _b.Puzzle.scrollerGrid!;
        var start = PlayBoard.ScreenOf(piece);
        _b.Host.PointerDown(start);
        _b.Host.Step();
        // Moving 60 pixels across and only 10 down is too flat to lift a tray piece, so the
        // gesture goes to the strip.
        _b.Host.PointerMove(start + new Vector2(-60, 10));
        _b.Host.Step();
        _b.Host.PointerMove(start + new Vector2(-120, 10));
        _b.Host.Step();
        _b.LetGo(start + new Vector2(-120, 10));
        Assert.Equal(PuzzlePiece.ContainerScroller, piece.CurrentContainer);
        // A strip whose content fits its view has nowhere to scroll, so position 0 is accepted in
        // that case.
        Assert.True(strip.ScrollPosition > 0f || strip.ContentWidth <= strip.viewWidth);
        Assert.False(piece.Draggable.Picked);
    }

    [Fact]
    public void Lifting_a_group_again_while_it_snaps_stops_every_member_and_nothing_saves_until_its_drop()
    {
        var (left, right) = DropPairSideBySide();
        // Let the group go far from a cell, then take it again in the very next frame.
        var at = PlayBoard.ScreenOfCell(3, 2) + new Vector2(50, 40);
        _b.Lift(PlayBoard.ScreenOf(right), at);
        _b.LetGo(at);
        Assert.True(left.isTweenToSnapPosition && right.isTweenToSnapPosition);
        int saves = _saves;
        var grab = PlayBoard.ScreenOf(right);
        _b.Lift(grab, grab + new Vector2(-100, 60));
        var held = (World(left), World(right));
        _b.Host.Step(40);
        // Exact equality over 40 frames shows that the interrupted snap no longer moves either
        // member, including the one not under the pointer.
        Assert.Equal(held, (World(left), World(right)));
        Assert.False(left.isTweenToSnapPosition || right.isTweenToSnapPosition);
        Assert.Equal(saves, _saves);
        _b.LetGo(grab + new Vector2(-100, 60));
        _b.Host.Step(40);
        // The interrupted snap adds no save, so the two releases leave a single save after the
        // count was taken.
        Assert.Equal(saves + 1, _saves);
        Assert.Equal(Cell(right) - new Vector2(1, 0), Cell(left));
    }

    [Fact]
    public void A_second_finger_drops_the_dragged_piece_and_the_next_gesture_lifts_it_again()
    {
        var piece = _b.Piece(0);
        var from = PlayBoard.ScreenOf(piece);
        var to = PlayBoard.ScreenOfCell(2, 1);
        _b.Host.PointerDown(from, 1);
        _b.Host.Step();
        _b.Host.PointerMove(from - new Vector2(0, 40), 1);
        _b.Host.Step();
        _b.Host.PointerMove(to, 1);
        _b.Host.Step();
        Assert.True(piece.Draggable.Picked);
        // Finger 1 is still down here, so it is the second press that ends the drag, and the piece
        // keeps the cell it was over.
        _b.Host.PointerDown(to + new Vector2(200, 0), 2);
        _b.Host.PointerMove(to + new Vector2(3, 3), 1);
        _b.Host.Step();
        Assert.False(piece.Draggable.Picked);
        Assert.True(piece.onField);
        Assert.Equal(new Vector2(2, 1), Cell(piece));
        _b.Host.PointerUp(1);
        _b.Host.PointerUp(2);
        _b.Host.Step(40);
        AssertOnCell(piece, 2, 1);

        _b.DragPieceTo(piece, 4, 2);
        AssertOnCell(piece, 4, 2);
    }

    [Fact]
    public void Losing_the_focus_in_a_drag_drops_the_piece_on_the_board()
    {
        var piece = _b.Piece(0);
        _b.Lift(PlayBoard.ScreenOf(piece), PlayBoard.ScreenOfCell(1, 2));
        // No pointer release is sent, so the loss of focus alone has to end the drag.
        _b.Host.SetFocus(false);
        _b.Host.Step(40);
        Assert.False(piece.Draggable.Picked);
        AssertOnCell(piece, 1, 2);
    }
}
