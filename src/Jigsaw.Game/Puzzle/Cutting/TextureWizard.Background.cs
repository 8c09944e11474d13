using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>
/// The whole cut on a worker thread: crop and resize, extraction, every edge step, the fill, the shading and the
/// packing into segments run there with the very code of the stepped cut, so the pixels are the same. The main
/// thread only reads the progress (in edge steps) and, once the worker is done, takes the segments and uploads
/// them itself, one a frame. The worker draws from a generator of its own, seeded as the shared one would be;
/// when the cut is taken, the shared generator is left in the state the cut would have left it in, so the
/// start rotations and the tray's shuffle come out as after a stepped cut.
/// </summary>
public static partial class TextureWizard
{
    private static Task? _backgroundCut;
    private static volatile bool _cancelled;
    private static bool _uploadLater;
    private static SharedRandom? _cutRandom;

    /// <summary>True while a cut started by <see cref="StartBackgroundCut"/> has not been taken.</summary>
    public static bool IsBackgroundCutRunning => _backgroundCut != null;

    /// <summary>True once the worker has ended, well or not: <see cref="TakeBackgroundCut"/> no longer waits.</summary>
    public static bool IsBackgroundCutDone => _backgroundCut?.IsCompleted ?? false;

    /// <summary>
    /// Starts the cut of <paramref name="picture"/> on a worker with the grid and screen as laid out now. The
    /// progress is 0 of 2 × X × Y steps from this call on. The picture must stay untouched until the cut is taken.
    /// </summary>
    public static void StartBackgroundCut(Texture picture, float overlap, int seed)
    {
        CancelBackgroundCut();
        var layout = CutLayout.Current();
        Reset();
        stepsTotal = Math.Max(1, 2 * layout.Columns * layout.Rows);
        var random = new SharedRandom();
        _cutRandom = random;
        _cancelled = false;
        _uploadLater = true;
        _backgroundCut = Task.Run(() =>
        {
            LoadTexture(picture, layout);
            Reset();
            stepsTotal = Math.Max(1, 2 * layout.Columns * layout.Rows);
            StartTexturePreparation(overlap, seed, random, layout);
            while (!_cancelled && !IncrementalPreparation())
            {
            }
        });
    }

    /// <summary>
    /// Ends a finished background cut on the main thread: rethrows what failed on the worker, hands the run's
    /// shared generator the state the cut left, and returns the segment textures, none of them uploaded yet
    /// (<see cref="TextureMappingHelper.MarkForUpload"/>).
    /// </summary>
    public static Texture[] TakeBackgroundCut(SharedRandom shared)
    {
        var job = _backgroundCut ?? throw new InvalidOperationException("No background cut was started.");
        _backgroundCut = null;
        _uploadLater = false;
        job.GetAwaiter().GetResult();
        shared.State = _cutRandom!.State;
        _cutRandom = null;
        return mappedTextures;
    }

    /// <summary>Stops a running background cut at its next edge step and waits for the worker, so nothing is
    /// released under it (leaving the game scene mid-cut).</summary>
    private static void CancelBackgroundCut()
    {
        var job = _backgroundCut;
        if (job == null)
            return;
        _cancelled = true;
        try
        {
            job.Wait();
        }
        catch (AggregateException)
        {
            // The cut is abandoned; what failed in it no longer matters.
        }
        _backgroundCut = null;
        _uploadLater = false;
        _cutRandom = null;
    }
}
