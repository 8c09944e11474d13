using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The run ends (the window is closing): a move under way would otherwise be lost, since it is saved only when
/// its snap ends (up to half a second later). Turns, the snaps that follow them and snaps are brought to their
/// ends at once, in that order, which settles and saves them as usual; then the game is saved once more, so a
/// piece still held by the pointer is saved where the save rule puts it.
/// </summary>
public partial class Puzzle
{
    protected override void OnApplicationQuit()
    {
        if (!IsGamePlaying || IsGameFinished)
            return;
        ForEachPiece(piece => piece.FinishTurn());
        ForEachPiece(piece => piece.FinishRotationSnap());
        ForEachPiece(piece => piece.FinishSnap());
        if (!IsGameFinished)
            SaveGameManager.UpdateAndSave();
        Log("Saved at quit");
    }

    private void ForEachPiece(Action<PuzzlePiece> step)
    {
        foreach (var piece in puzzlePieces.ToArray())
        {
            if (piece != null)
                step(piece);
        }
    }
}
