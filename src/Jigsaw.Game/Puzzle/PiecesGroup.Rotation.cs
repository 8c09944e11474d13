namespace Jigsaw.Game.Puzzle;

/// <summary>A quarter turn of a whole group around its tapped member.</summary>
public sealed partial class PiecesGroup
{
    private List<PuzzlePiece>? rotatingPiece;
    private PuzzlePiece? mainRotatingPiece;

    public PuzzlePiece? MainRotatingPiece => mainRotatingPiece;

    /// <summary>Gathers the group under <paramref name="piece"/> so the members turn with it: the group goes to
    /// the top of the stack, every member is drawn above the board, cannot be dragged and counts as turning.</summary>
    public void RotateGroup(PuzzlePiece piece)
    {
        var puzzle = _puzzle;
        if (puzzle?.puzzleStack == null)
            return;
        mainRotatingPiece = piece;
        puzzle.puzzleStack.pullGroupUp(_id);
        puzzle.zUpdate();
        int top = puzzle.piecesCount + 1;
        piece.Depth = top;
        rotatingPiece ??= new List<PuzzlePiece>();
        rotatingPiece.Clear();
        foreach (var member in MemberPieces)
        {
            rotatingPiece.Add(member);
            member.Depth = top;
            member.disableDrag();
            member.pieceRotation.IsRotating = true;
            if (member != piece)
                member.getGo().Transform.SetParent(piece.getGo().Transform, keepWorldPosition: true);
        }
    }

    /// <summary>After the turn: members take the tapped piece's rotation and go back to the board, and the group is
    /// re-snapped around the tapped piece.</summary>
    public void ReleaseRotatingGroup()
    {
        var puzzle = _puzzle;
        if (rotatingPiece == null || puzzle == null)
            return;
        var main = mainRotatingPiece;
        foreach (var member in rotatingPiece)
        {
            member.enableDrag();
            if (member == main || main == null)
                continue;
            member.pieceRotation.RotateByGroup(main.pieceRotation.CurrentRotation);
            if (puzzle.containerField != null)
                member.getGo().Transform.SetParent(puzzle.containerField, keepWorldPosition: true);
            member.pieceRotation.IsRotating = false;
        }
        main?.releaseAfterRotation(main.getGo().Transform.Position);
        rotatingPiece.Clear();
        puzzle.ShowPopUpOutAvailablePiecies(false);
    }
}
