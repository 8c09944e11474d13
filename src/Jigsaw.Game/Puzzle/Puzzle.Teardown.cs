using Jigsaw.Game.Puzzle.Cutting;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>Leaving the game scene: everything the game holds is released, each part on its own, so one failure
/// is logged and the rest is still released; the play timer stops in every case.</summary>
public partial class Puzzle
{
    private void OnDispose()
    {
        Release("the game screens", () => DisposeScreens());
        Release("the banners", HideAndDisposeBanners);
        Release("the routines", StopAllCoroutines);
        Release("the depth stack", () =>
        {
            puzzleStack?.Dispose();
            puzzleStack = null;
        });
        Release("the pieces", DisposePieces);
        // The atlases only point at the segment textures; the cutter made them and releases them, once.
        _pieceAtlas = null;
        _pieceAtlasForFlash = null;
        Release("the cutter", TextureWizard.Dispose);
        // Only now: a cut still running on its worker reads the decoded picture until the cutter stops it.
        Release("the decoded picture", ReleaseDecoded);
        _uploads = null;
        Release("the hint", () => hint?.Dispose());
        Release("the play timer", Statistics.TrackGameEnd);
    }

    private void DisposePieces()
    {
        var pieces = puzzlePieces;
        puzzlePieces = Array.Empty<PuzzlePiece?>();
        List<Exception>? errors = null;
        foreach (var piece in pieces)
        {
            try
            {
                piece?.Dispose();
            }
            catch (Exception e)
            {
                (errors ??= new List<Exception>()).Add(e);
            }
        }
        if (errors != null)
            throw new AggregateException($"{errors.Count} pieces could not be released", errors);
    }

    private static void Release(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error($"Releasing {what} of the game failed", e);
        }
    }
}
