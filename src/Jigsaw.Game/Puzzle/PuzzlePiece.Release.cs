using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// Settling on the board without the drag: after a group's quarter turn and for the magnet. Pieces are placed
/// on their cells at once; the eased snap of the drag code may replace <see cref="SnapToCell"/> and
/// <see cref="releaseAfterRotation"/> with tweened versions built on <see cref="PositionTween"/>.
/// </summary>
public sealed partial class PuzzlePiece
{
    /// <summary>Re-snaps the group around this (the tapped) piece at the cell nearest <paramref name="pointerPosition"/>,
    /// joins what now fits and refreshes the stack.</summary>
    public void releaseAfterRotation(Vector3 pointerPosition)
    {
        int cell = PuzzleGrid.closestPointIndex(new Vector2(pointerPosition.X, pointerPosition.Y));
        var target = PuzzleGrid.indexToCoordinates(cell);
        setCoordinates(target);
        foreach (var member in getGroup().MemberPieces)
        {
            if (member != this)
                member.releaseAfterParentUpdate(cell, _id);
        }
        getGroup().catchNeighbors(target - PuzzleGrid.indexToCoordinates(_id));
        puzzle.zUpdate();
        SettleMove();
    }

    /// <summary>Places this member of a group beside <paramref name="parent"/>, whose cell is <paramref name="gridPosition"/>,
    /// where the picture puts it for the member's rotation (the cell may lie outside the board).</summary>
    public void releaseAfterParentUpdate(int gridPosition, int parent)
    {
        var offset = PuzzleGrid.indexToCoordinates(_id) - PuzzleGrid.indexToCoordinates(parent);
        var turned = PuzzleGrid.RotateCoordinates(-(int)pieceRotation.CurrentRotation, offset);
        SnapToCell(PuzzleGrid.indexToCoordinates(gridPosition) + new Vector2(MathF.Round(turned.X), MathF.Round(turned.Y)));
    }

    /// <summary>Moves the piece onto <paramref name="cell"/>: the cell is recorded and the piece is there.</summary>
    public void SnapToCell(Vector2 cell)
    {
        snapTarget = cell;
        isTweenToSnapPosition = false;
        setCoordinates(cell);
    }

    /// <summary>The end of a move: a large group at home locks, the stack is sorted, the finish test runs, and
    /// unless it completed the game (which saves by itself) the game is saved.</summary>
    public void SettleMove()
    {
        if (IsLocked)
        {
            foreach (var member in getGroup().MemberPieces)
                member.LockPiece();
        }
        puzzle.zUpdate();
        if (!puzzle.finished())
            Saves.SaveGameManager.UpdateAndSave();
    }
}
