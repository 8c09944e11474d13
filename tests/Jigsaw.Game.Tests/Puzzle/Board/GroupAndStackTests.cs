/*
 * Places pieces straight onto board cells, without pointer input, and checks how groups join, turn
 * and stack. A join is asked for with catchNeighbors, whose argument is the group's offset from
 * its home cells, and zUpdate must follow before the stack's groups and levels are read. Piece ids
 * run along the rows from the bottom, so piece 7 has its home at (2, 1).
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>Joins and the drawing order on the 5 × 3 board.</summary>
public sealed class GroupAndStackTests : IDisposable
{
    private readonly BoardScene _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_new_stack_holds_every_piece_as_its_own_group_in_id_order()
    {
        _board.Play(mode: 0);
        var stack = new PuzzleStack(_board.Puzzle, 15);
        Assert.Equal(Enumerable.Range(0, 15), stack.ActiveGroups);
        // Levels start at 1, so piece 0 has level 1 and piece 14 level 15. A higher level lies
        // further up.
        Assert.Equal(Enumerable.Range(1, 15), Enumerable.Range(0, 15).Select(stack.getLevel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_dropped_beside_a_group_of_five_absorbs_it_and_flashes_only_after_a_press(bool pressed)
    {
        _board.Play(mode: 0);
        _board.JoinAtHome(0, 1, 2, 5, 6);
        // JoinAtHome has already called zUpdate, so the five joined pieces count as one group
        // here.
        int before = _board.Puzzle.Stack!.ActiveGroupsCount;
        var dropped = _board.PlaceOnBoard(7, new Vector2(2, 1));
        foreach (var piece in _board.Pieces)
            piece.isMouseDown = pressed;
        dropped.getGroup().catchNeighbors(Vector2.Zero);
        Assert.Equal(6, dropped.getGroup().getGroupSize());
        // The dropped piece's group survives although it was the smaller one: piece 0 now carries
        // id 7, and id 0 leaves the stack.
        Assert.Equal(7, _board.Piece(0).getGroupID());
        Assert.Equal(pressed, dropped.Sprite.TweenFlashingPuzzles.IsPlaying);
        _board.Puzzle.zUpdate();
        Assert.Equal(before - 1, _board.Puzzle.Stack.ActiveGroupsCount);
        Assert.DoesNotContain(0, _board.Puzzle.Stack.ActiveGroups);
    }

    [Fact]
    public void A_turned_group_takes_neighbours_turned_its_way_and_never_one_turned_otherwise()
    {
        _board.Play(mode: 0, rotation: true);
        var founder = _board.PlaceOnBoard(6, new Vector2(1, 1));
        founder.pieceRotation.RotateBySaveGame(RotationDirection.NORMAL);
        Turn(founder, RotationDirection.RIGHT90);
        // Turned clockwise by 90 degrees, the picture's right neighbour lies below and the one above lies right.
        var right = Turned(_board.PlaceOnBoard(7, new Vector2(1, 0)), RotationDirection.RIGHT90);
        var above = Turned(_board.PlaceOnBoard(11, new Vector2(2, 1)), RotationDirection.RIGHT90);
        // Cell (1, 2) is where piece 5 belongs beside the turned founder, so only its different
        // turn can keep it out.
        var left = Turned(_board.PlaceOnBoard(5, new Vector2(1, 2)), RotationDirection.RIGHT180);
        // The founder lies on its own home cell (1, 1), so the offset is zero.
        founder.getGroup().catchNeighbors(founder.getCoordinates() - PuzzleGrid.indexToCoordinates(6));
        Assert.Equal(new[] { 6, 7, 11 }, founder.getGroup().getMembers());
        Assert.Equal(5, left.getGroupID());
        Assert.Same(founder.getGroup(), right.getGroup());
        Assert.Same(founder.getGroup(), above.getGroup());
    }

    [Fact]
    public void The_stack_sorts_big_groups_down_locked_below_unlocked_and_keeps_the_order_of_equals()
    {
        _board.Play(mode: 0);
        var locked = _board.JoinAtHome(0, 1, 2, 5, 6, 7);
        foreach (var piece in locked.MemberPieces)
            piece.LockPiece();
        // Five rows up, the second group touches nothing of the locked one at home.
        var offset = new Vector2(0f, 5f);
        foreach (int id in new[] { 3, 4, 8, 9, 13, 14 })
            _board.PlaceOnBoard(id, PuzzleGrid.indexToCoordinates(id) + offset);
        var loose = _board.Piece(3).getGroup();
        // Piece 14 is three neighbour steps from piece 3 (by way of 4 and 9, for example), so
        // three passes reach it even if each pass goes only one step further.
        for (int pass = 0; pass < 3; pass++)
            loose.catchNeighbors(offset);
        Assert.Equal(6, loose.getGroupSize());
        var stack = _board.Puzzle.Stack!;
        // Pulls the locked group up on purpose: the sort must still put it below the unlocked
        // group of equal size.
        stack.pullGroupUp(0);
        _board.Puzzle.zUpdate();
        Assert.Equal(new[] { 0, 3 }, stack.ActiveGroups.Take(2));
        Assert.All(stack.ActiveGroups.Skip(2), id => Assert.Equal(1, stack.getGroup(id)!.getGroupSize()));
        Assert.True(stack.getLevel(0) < stack.getLevel(3));

        // Both are single pieces too far apart to join, so size cannot order them and the pull has
        // to.
        _board.PlaceOnBoard(10, new Vector2(0, 8));
        _board.PlaceOnBoard(11, new Vector2(4, 8));
        stack.pullGroupUp(10);
        _board.Puzzle.zUpdate();
        Assert.True(stack.getLevel(10) > stack.getLevel(11), "the group picked up last stays above its equals");
    }

    [Fact]
    public void Turning_a_group_of_three_around_its_middle_turns_all_three_and_resnaps_them_around_it()
    {
        _board.Play(mode: 0, rotation: true);
        // Rotation deals the pieces at mixed turns, and pieces turned differently do not join, so
        // all three are set upright first.
        foreach (int id in new[] { 5, 6, 7 })
            _board.Piece(id).pieceRotation.RotateToNormal();
        var group = _board.JoinAtHome(5, 6, 7);
        Assert.Equal(3, group.getGroupSize());

        _board.Piece(6).pieceRotation.OnClick();
        // Twelve frames let the turn finish, so that the cells and parents below are the final
        // ones.
        _board.Host.Step(12);
        Assert.All(group.MemberPieces, p => Assert.Equal(RotationDirection.RIGHT90, p.pieceRotation.CurrentRotation));
        Assert.Equal(new Vector2(1, 1), _board.Piece(6).getCoordinates());
        // Piece 5 lay one cell left of piece 6. A clockwise quarter turn carries left to up, so it
        // moves from (0, 1) to (1, 2) while piece 6 keeps its cell.
        Assert.Equal(new Vector2(1, 2), _board.Piece(5).getCoordinates());
        Assert.Equal(new Vector2(1, 0), _board.Piece(7).getCoordinates());
        Assert.All(group.MemberPieces, p => Assert.Same(_board.Puzzle.containerField, p.getGo().Transform.Parent));
        Assert.All(group.MemberPieces, p => Assert.True(p.IsDragEnabled));

        // Three more taps complete four quarter turns, which must bring every piece home without
        // drift.
        for (int tap = 0; tap < 3; tap++)
        {
            _board.Piece(6).pieceRotation.OnClick();
            _board.Host.Step(12);
        }
        Assert.All(group.MemberPieces, p => Assert.Equal(RotationDirection.NORMAL, p.pieceRotation.CurrentRotation));
        Assert.All(group.MemberPieces, p => Assert.Equal(PuzzleGrid.indexToCoordinates(p.id), p.getCoordinates()));
        // The angle may have reached a full turn instead of 0, hence the remainder.
        Assert.Equal(0f, _board.Piece(6).getGo().Transform.Rotation % 360f, 2);
    }

    [Fact]
    public void A_tap_turns_nothing_in_the_tray_on_a_locked_piece_while_turning_or_without_rotation()
    {
        _board.Play(mode: 0, rotation: true);
        var tray = _board.Pieces.First(p => !p.onField && !p.isFiltered);
        var before = tray.pieceRotation.CurrentRotation;
        tray.pieceRotation.OnClick();
        Assert.Equal(before, tray.pieceRotation.CurrentRotation);

        var piece = _board.PlaceOnBoard(0, Vector2.Zero);
        piece.LockPiece();
        before = piece.pieceRotation.CurrentRotation;
        piece.pieceRotation.OnClick();
        Assert.Equal(before, piece.pieceRotation.CurrentRotation);

        piece.UnlockPiece();
        piece.pieceRotation.OnClick();
        // No frame passes between the two taps, so the second meets a running turn and is ignored:
        // one quarter turn, not two.
        piece.pieceRotation.OnClick();
        Assert.Equal(before.Next(), piece.pieceRotation.CurrentRotation);

        // Lets that turn end, so that only the switch below can be what stops the next tap.
        _board.Host.Step(12);
        PieceRotation.IsRotationEnabled = false;
        before = piece.pieceRotation.CurrentRotation;
        piece.pieceRotation.OnClick();
        piece.pieceRotation.RotateBySaveGame(RotationDirection.RIGHT180);
        Assert.Equal(before, piece.pieceRotation.CurrentRotation);
    }

    private static void Turn(PuzzlePiece piece, RotationDirection r) => piece.pieceRotation.RotateBySaveGame(r);

    /// <summary>
    /// Sets the piece upright first, since a game with rotation deals it at an unknown turn.
    /// </summary>
    private static PuzzlePiece Turned(PuzzlePiece piece, RotationDirection r)
    {
        piece.pieceRotation.RotateToNormal();
        Turn(piece, r);
        return piece;
    }
}
