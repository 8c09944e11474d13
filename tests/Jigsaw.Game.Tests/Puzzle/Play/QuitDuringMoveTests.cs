using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>The player closes the window while a move is still under way: the move is in the save file before
/// the window goes.</summary>
public sealed class QuitDuringMoveTests : IDisposable
{
    private readonly PlayBoard _b = new(rotation: true);

    public void Dispose() => _b.Dispose();

    /// <summary>The entry of a piece in the file on disk, as the next run reads it.</summary>
    private static PuzzlePieceState OnDisk(int id)
    {
        string path = SaveGameManager.SavedGame!.GetPath()!;
        return SaveXml.TryRead<PuzzleState>(SaveXml.State, path, "test")!.pieces[id];
    }

    [Fact]
    public void Closing_during_a_snap_saves_the_piece_on_its_cell()
    {
        var piece = _b.Piece(0);
        piece.pieceRotation.RotateToNormal();
        var target = PlayBoard.ScreenOfCell(3, 2);
        _b.Lift(PlayBoard.ScreenOf(piece), target + new System.Numerics.Vector2(60, 40));
        _b.LetGo(target + new System.Numerics.Vector2(60, 40));
        Assert.True(piece.isTweenToSnapPosition);
        Assert.Equal(PuzzlePieceState.ContainerTray, OnDisk(0).container);

        _b.Host.RequestClose();
        _b.Host.Step();

        var entry = OnDisk(0);
        Assert.Equal((PuzzlePieceState.ContainerBoard, piece.getCoordinates().X, piece.getCoordinates().Y), (entry.container, entry.position.x, entry.position.y));
        Assert.False(piece.isTweenToSnapPosition);
    }

    [Fact]
    public void Closing_during_a_turn_saves_the_turned_piece()
    {
        var piece = _b.Piece(0);
        piece.pieceRotation.RotateToNormal();
        _b.DragPieceTo(piece, 1, 1);
        Assert.Equal(0, OnDisk(0).rotation);

        piece.pieceRotation.RotatePiece();
        _b.Host.RequestClose();
        _b.Host.Step();

        Assert.Equal((90, PuzzlePieceState.ContainerBoard, 1f), (OnDisk(0).rotation, OnDisk(0).container, OnDisk(0).position.x));
    }
}
