namespace Jigsaw.Game.Puzzle;

/// <summary>Ending this piece's running motions at once, as their ends would, when the run ends.</summary>
public sealed partial class PuzzlePiece
{
    internal void FinishTurn() => pieceRotation.FinishTurn();

    internal void FinishRotationSnap() => _easedSnap.FinishRotationSnap();

    /// <summary>A snap still moving lands on its cell now; its end settles the move (and saves it).</summary>
    internal void FinishSnap() => _tweenPosition.Finish();
}
