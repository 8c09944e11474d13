/*
 * Checks which pieces lie in the tray and which are parked, using the static PiecesFilter entry
 * points, the running game's limiter and the saved filterEnabled flag. Play must come first in
 * each test, because the board's Puzzle property throws while no game scene runs. The limiter
 * tests also build limiters of their own beside the running game and compare the shared random
 * generator before and after.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>The edges-only filter and the piece limiter in a running game.</summary>
public sealed class FilterAndLimiterTests : IDisposable
{
    private readonly BoardScene _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void Turning_the_filter_off_returns_the_parked_pieces_inside_the_limit_only()
    {
        _board.Play(mode: 1, limit: 8);
        var limiter = _board.Puzzle.Limiter!;
        Assert.Equal(8, limiter.AvailablePieces.Count);
        Assert.All(_board.Pieces.Where(p => !limiter.IsAvailable(p.id)), p => Assert.True(p.isFiltered && p.ContainerLocked));

        // The toggle is a nullable static delegate, so it can be called only once something has
        // set it; here that is after Play.
        PiecesFilter._ToggleBorderFilterState!(false);

        Assert.False(SaveGameManager.State!.filterEnabled);
        foreach (var piece in _board.Pieces)
            Assert.Equal(!limiter.IsAvailable(piece.id), piece.isFiltered);
        // Eight tray children for eight available pieces: none inside the limit stayed parked, and
        // none outside it came along.
        Assert.Equal(8, _board.Puzzle.containerScroller!.ChildCount);
    }

    [Fact]
    public void Turning_the_filter_on_with_only_border_pieces_in_the_tray_moves_nothing_but_saves_the_flag()
    {
        _board.Play(mode: 0);
        var order = TrayOrder();
        // A new game starts filtered, so the tray already holds border pieces only. Clearing just
        // the flag leaves the toggle nothing to move, and the flag is all that can change.
        SaveGameManager.State!.filterEnabled = false;

        PiecesFilter._ToggleBorderFilterState!(true);

        Assert.Equal(order, TrayOrder());
        Assert.True(SaveGameManager.State.filterEnabled);
    }

    [Fact]
    public void The_filter_switches_off_when_the_last_playable_border_piece_leaves_the_tray()
    {
        _board.Play(mode: 0);
        var border = _board.Pieces.Where(p => p.isBorderPiece()).ToArray();
        // On the 5 × 3 board the inner pieces are 6, 7 and 8. Skipping one border piece keeps the
        // tray from running out of them, so the first check must leave the filter on.
        foreach (var piece in border.Skip(1))
            _board.PlaceOnBoard(piece.id, PuzzleGrid.indexToCoordinates(piece.id));
        PiecesFilter.CheckAndUpdateFilterState();
        Assert.True(PiecesFilter.checkAvailabilityCornerPieces());
        Assert.True(_board.Pieces.Single(p => p.id == 6).isFiltered);

        _board.PlaceOnBoard(border[0].id, PuzzleGrid.indexToCoordinates(border[0].id));
        PiecesFilter.CheckAndUpdateFilterState();

        Assert.False(PiecesFilter.checkAvailabilityCornerPieces());
        Assert.All(new[] { 6, 7, 8 }, id => Assert.Equal(PuzzlePiece.ContainerScroller, _board.Piece(id).CurrentContainer));
        Assert.False(SaveGameManager.State!.filterEnabled);
    }

    [Fact]
    public void The_limiter_grows_a_connected_set_from_piece_0_by_the_seed_and_leaves_the_generator_as_it_was()
    {
        _board.Play(mode: 1);
        var random = _board.Host.Context.Random;
        random.Seed(99);
        // A separate generator with the same seed gives the expected draws. If the limiter's seed
        // 1234 or its draws leaked into the shared generator, the comparison below would fail.
        var expected = Draws(new Engine.Services.SharedRandom(99));

        var a = new PuzzlePiecesLimiter(12, 24, 1234).AvailablePieces.ToArray();
        var b = new PuzzlePiecesLimiter(12, 24, 1234).AvailablePieces.ToArray();

        Assert.Equal(expected, Draws(random));
        Assert.Equal(12, a.Length);
        Assert.Equal(a, b);
        Assert.Contains(0, a);
        Assert.Equal(a.OrderBy(i => i), a);
        // Walks breadth-first from piece 0 through neighbours that are in the set. Reaching as
        // many pieces as the set holds proves that it has no separate island.
        var reached = new HashSet<int> { 0 };
        var queue = new Queue<int>(reached);
        while (queue.Count > 0)
        {
            foreach (int next in PuzzleGrid.getNeighbors(queue.Dequeue()))
            {
                if (a.Contains(next) && reached.Add(next))
                    queue.Enqueue(next);
            }
        }
        Assert.Equal(a.Length, reached.Count);
        Assert.NotEqual(a, new PuzzlePiecesLimiter(12, 24, 4321).AvailablePieces.ToArray());
    }

    [Fact]
    public void A_limit_of_every_piece_keeps_them_all_and_draws_nothing()
    {
        _board.Play(mode: 1);
        var random = _board.Host.Context.Random;
        var state = random.State;
        Assert.Equal(Enumerable.Range(0, 24), new PuzzlePiecesLimiter(24, 24, 5).AvailablePieces);
        Assert.Equal(new[] { 0 }, new PuzzlePiecesLimiter(1, 24, 5).AvailablePieces);
        // One comparison covers both limiters above, the full limit and the limit of one.
        Assert.Equal(state, random.State);
    }

    /// <summary>
    /// Reading Value advances the generator, so a call uses up five draws.
    /// </summary>
    private static float[] Draws(Engine.Services.SharedRandom random) => Enumerable.Range(0, 5).Select(_ => random.Value).ToArray();

    /// <summary>
    /// Name hashes in child order stand for the tray's order. String hashes differ between
    /// processes, so the result may only be compared within one run.
    /// </summary>
    private int[] TrayOrder() =>
        Enumerable.Range(0, _board.Puzzle.containerScroller!.ChildCount).Select(i => _board.Puzzle.containerScroller.GetChild(i).GameObject.Name.GetHashCode()).ToArray();
}
