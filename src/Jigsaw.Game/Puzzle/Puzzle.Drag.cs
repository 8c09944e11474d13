namespace Jigsaw.Game.Puzzle;

/// <summary>What the drag asks of the controller.</summary>
public partial class Puzzle
{
    /// <summary>Some piece is lifted by a drag now: saving waits for its drop, which saves.</summary>
    public bool IsAnyPiecePicked
    {
        get
        {
            foreach (var piece in puzzlePieces)
            {
                if (piece is { IsPicked: true })
                    return true;
            }
            return false;
        }
    }
}
