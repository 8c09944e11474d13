using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>A group lifted and carried by one of its members.</summary>
public sealed partial class PiecesGroup
{
    /// <summary>Lifts every member into the overlay and draws the group above the board while it moves.</summary>
    public void pickUpAt(Vector3 pointer)
    {
        var puzzle = _puzzle;
        if (puzzle?.puzzleStack == null)
            return;
        puzzle.puzzleStack.pullGroupUp(_id);
        var members = MemberPieces;
        foreach (var member in members)
            member.pickUpPieceAt(pointer, true);
        puzzle.zUpdate();
        int top = puzzle.piecesCount + 1;
        if (_piece != null)
            _piece.Depth = top;
        foreach (var member in members)
            member.Depth = top;
    }

    /// <summary>Every member follows the pointer at its own offset.</summary>
    public void dragTo(Vector3 pointer)
    {
        foreach (var member in MemberPieces)
            member.Draggable.dragTo(pointer);
    }
}
