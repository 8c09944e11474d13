using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// Settling on the board after a quarter turn and for the magnet: the members of the group ease to their cells
/// around the tapped (or placed) piece, and the last snap to end locks, sorts and saves.
/// </summary>
public sealed partial class PuzzlePiece
{
    /// <summary>Re-snaps the group around this (the tapped) piece at the cell nearest <paramref name="pointerPosition"/>:
    /// the tapped piece lands there 0.05 s later without a tween, the others ease around it; what now fits joins.
    /// The tapped piece's cell counts at once, so the join measures against it.</summary>
    public void releaseAfterRotation(Vector3 pointerPosition)
    {
        int cell = PuzzleGrid.closestPointIndex(new Vector2(pointerPosition.X, pointerPosition.Y));
        var target = PuzzleGrid.indexToCoordinates(cell);
        SetCoordinatesOnly(target);
        snapTarget = target;
        _easedSnap.snapAfterRotate(target);
        foreach (var member in getGroup().MemberPieces)
        {
            if (member != this)
                member.releaseAfterParentUpdate(cell, _id);
        }
        getGroup().catchNeighbors(target - PuzzleGrid.indexToCoordinates(_id));
        puzzle.zUpdate();
    }

    /// <summary>Eases this member of a group beside <paramref name="parent"/>, whose cell is <paramref name="gridPosition"/>,
    /// to where the picture puts it for the member's rotation (the cell may lie outside the board).</summary>
    public void releaseAfterParentUpdate(int gridPosition, int parent)
    {
        var offset = PuzzleGrid.indexToCoordinates(_id) - PuzzleGrid.indexToCoordinates(parent);
        var turned = PuzzleGrid.RotateCoordinates(-(int)pieceRotation.CurrentRotation, offset);
        SnapToCell(PuzzleGrid.indexToCoordinates(gridPosition) + new Vector2(MathF.Round(turned.X), MathF.Round(turned.Y)));
    }

    /// <summary>Eases the piece onto <paramref name="cell"/>, which counts as its cell from now on; the snap's end
    /// settles the move.</summary>
    public void SnapToCell(Vector2 cell) => _easedSnap.snapTo(cell);
}
