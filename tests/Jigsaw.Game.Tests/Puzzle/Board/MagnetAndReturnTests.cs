/*
 * Checks the magnet and the sweep of loose pieces by driving a live board and reading the pieces
 * and the saved state. xUnit builds a new instance for each test, so each starts from a freshly
 * dealt game. The magnet needs an anchor on the board, and its move reaches the save after the
 * snap has run.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>The magnet and the return of loose pieces to the tray on the 5 × 3 board.</summary>
public sealed class MagnetAndReturnTests : IDisposable
{
    private readonly BoardScene _board = new BoardScene().Play(mode: 0);

    public void Dispose() => _board.Dispose();

    [Fact]
    public void The_magnet_places_nothing_when_no_board_piece_has_a_loose_neighbour()
    {
        Assert.False(_board.Puzzle.UseMagnet());
        Assert.All(_board.Pieces, p => Assert.False(p.onField));
    }

    [Fact]
    public void The_magnet_puts_a_loose_neighbour_beside_its_anchor_and_joins_it()
    {
        var anchor = _board.PlaceOnBoard(0, new Vector2(2, 1));

        Assert.True(_board.Puzzle.UseMagnet());

        var placed = _board.Pieces.Single(p => p.onField && p.id != 0);
        Assert.Contains(placed.id, new[] { 1, 5 });
        // Piece 0 has home cell (0, 0), so the home cell of a neighbour equals its offset from the
        // anchor: piece 1 belongs at (3, 1), piece 5 at (2, 2).
        Assert.Equal(anchor.getCoordinates() + PuzzleGrid.indexToCoordinates(placed.id), placed.getCoordinates());
        Assert.Same(anchor.getGroup(), placed.getGroup());
        // The magnet's piece eases to its place; the move is saved when that snap ends.
        Assert.True(placed.isTweenToSnapPosition);
        _board.Host.Step(40);
        Assert.False(placed.isTweenToSnapPosition);
        Assert.Equal(PuzzlePieceState.ContainerBoard, SaveGameManager.State!.pieces[placed.id].container);
    }

    [Fact]
    public void Returning_loose_pieces_keeps_groups_and_parked_pieces_where_they_are()
    {
        _board.JoinAtHome(0, 1);
        var single = _board.PlaceOnBoard(3, new Vector2(4, 2));
        // The border filter already holds pieces back at the start, so one can be picked without
        // any set-up.
        var parked = _board.Pieces.First(p => p.isFiltered);

        _board.Puzzle.FindPieces();

        Assert.Equal(PuzzlePiece.ContainerScroller, single.CurrentContainer);
        Assert.Equal(PuzzlePiece.safePosition, single.getCoordinates());
        Assert.True(_board.Piece(0).onField && _board.Piece(1).onField);
        Assert.True(parked.isFiltered);
        Assert.Equal(PuzzlePieceState.ContainerTray, SaveGameManager.State!.pieces[3].container);
    }
}
