using System.Numerics;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>The piece as the saved state sees it.</summary>
public sealed partial class PuzzlePiece
{
    Vector2 ISavablePiece.Coordinates => _coordinates;

    /// <summary>A piece lifted out of the tray is on its way, not on the board: it still has the tray's cell and is
    /// saved as a tray piece, so a save during its drag never puts it at (-10000, -10000) on the board.</summary>
    bool ISavablePiece.onField => onField && _coordinates != safePosition;

    bool ISavablePiece.isFiltered => isFiltered;

    int ISavablePiece.CurrentRotation => (int)pieceRotation.CurrentRotation;

    int ISavablePiece.GroupMemberCount => _group?.getGroupSize() ?? 1;

    void ISavablePiece.RotateBySaveGame(int rotation) => pieceRotation.RotateBySaveGame(PieceRotation.FromDegrees(rotation));
}
