using System.Collections;
using System.Globalization;
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Cutting;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Puzzle;

/// <summary>From the scene's start to the end of cutting: the saved state, the grid, the picture, the cut on a
/// worker thread and the upload of its segments, one a frame.</summary>
public partial class Puzzle
{
    private const string TimeStampFormat = "HH:mm:ss.fff";

    private PuzzleState? _state;
    private Texture? _decoded;
    private Queue<Texture>? _uploads;

    /// <summary>The saved state of the running game.</summary>
    public PuzzleState? State => _state;

    protected override void Awake()
    {
        UpdateUsingPuzzleStrickingState();
        _instance = this;
        InitUIManager();
    }

    /// <summary>Copies the sticking setting and, during play, lets every piece lock or unlock by it.</summary>
    public void UpdateUsingPuzzleStrickingState()
    {
        UsePuzzleSticking = Constants.EnablePuzzleStiking;
        if (!IsGamePlaying)
            return;
        foreach (var piece in puzzlePieces)
            piece?.UpdateLockPieceState();
    }

    protected override void OnEnable() => SubscribeStickingChanged(true);

    protected override void OnDisable() => SubscribeStickingChanged(false);

    protected override void Start()
    {
        if (piecesFilter != null)
            piecesFilter.puzzle = this;
        if (string.IsNullOrEmpty(GameState.PictureSetAlias))
        {
            LeaveWithoutPicture();
            return;
        }
        var state = SaveGameManager.GetState();
        if (state.completed)
            state = SaveGameManager.Reset(GameState.GetRotation());
        state.ResetSeed();
        _state = state;
        SaveGameManager.Save();
        progress?.ShowMe();
        IsGamePlaying = false;
        Log("Puzzle Start: " + TimeStamp());
        StartCoroutine(Prepare());
        RequestInterstital();
    }

    private IEnumerator Prepare()
    {
        yield return new WaitForSeconds(0.2f);
        var size = GameState.GetGameFieldSize(-1);
        var corners = GetCorners();
        var camera = mainCamera ?? ServiceLocator.sharedInstance?.MainCamera;
        PuzzleGrid.SetCamera(camera?.OrthographicSize ?? 1f, Math.Max(1, Context.Screen.Height));
        PuzzleGrid.init(corners, size.Xcount, size.Ycount, true, MinCutPiecePixels(size));
        TrayPieceSize = CutResolution.TrayEdge(PuzzleGrid.ScaledPiecePixelSize, uiUnitsHeight, LargestScreen().Height);
        ResizeableFieldBehaviour._ResizeField?.Invoke(corners);
        piecesCount = size.Xcount * size.Ycount;
        puzzleStack = new PuzzleStack(this, piecesCount);
        puzzlePieces = new PuzzlePiece?[piecesCount];
        StartCoroutine(StartTexturePreparation());
        HideLoadingView();
        puzzlePiecesLimiter = new PuzzlePiecesLimiter(GameState.PiecesLimit, piecesCount, _state!.seed);
    }

    /// <summary>The four world corners of the board panel (bottom-left, top-left, top-right, bottom-right): the
    /// bounds of everything drawn under it.</summary>
    public Vector2[] GetCorners()
    {
        var renderers = containerFieldPanel?.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true) ?? new List<SpriteRenderer>();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var r in renderers)
        {
            if (r.Size is not { } size)
                continue;
            var p = r.Transform.Position;
            var s = r.Transform.LossyScale;
            float w = size.X * s.X / 2f, h = size.Y * s.Y / 2f;
            minX = MathF.Min(minX, p.X - w);
            maxX = MathF.Max(maxX, p.X + w);
            minY = MathF.Min(minY, p.Y - h);
            maxY = MathF.Max(maxY, p.Y + h);
        }
        if (minX > maxX)
            minX = minY = maxX = maxY = 0f;
        return new[] { new Vector2(minX, minY), new Vector2(minX, maxY), new Vector2(maxX, maxY), new Vector2(maxX, minY) };
    }

    /// <summary>Reads the picture file straight from its path (decoded off the main thread), hands it to the
    /// cutter and starts the cut on a worker. A picture that cannot be found, read or cut ends the game with a
    /// message and leads back to the menu.</summary>
    private IEnumerator StartTexturePreparation()
    {
        string? path = null;
        Task<Texture>? load = null;
        try
        {
            path = PicturePath.Resolve();
            string file = path;
            long maxPixels = PictureLimits.MaxPixels;
            load = Task.Run(() => ImageCodec.DecodeFile(file, maxPixels));
        }
        catch (Exception e)
        {
            FailToOpenPicture(path, e);
            yield break;
        }
        yield return new WaitUntil(() => load.IsCompleted);
        try
        {
            _decoded = load.GetAwaiter().GetResult();
            cutting = true;
            TextureWizard.StartBackgroundCut(_decoded, OVERLAP, _state!.seed);
            started = true;
            if (hint != null)
                hint.IsInitializedHintSize = true;
        }
        catch (Exception e)
        {
            cutting = false;
            ReleaseDecoded();
            FailToOpenPicture(path, e);
        }
    }

    protected override void Update()
    {
        if (!started || IsGamePlaying || _failed)
            return;
        try
        {
            SliceCutting();
            SlicePlacing();
        }
        catch (Exception e)
        {
            cutting = placing = false;
            FailToOpenPicture(null, e);
        }
    }

    /// <summary>While the worker cuts, the bar follows its edge steps; once it is done, one texture a frame goes
    /// to the device (a segment, or the resized picture for the hint), so no frame pays for several; the frame
    /// after the last upload finishes the cut and starts making pieces.</summary>
    private void SliceCutting()
    {
        if (!cutting)
            return;
        if (_uploads == null)
        {
            if (TextureWizard.IsBackgroundCutDone)
                TakeCut();
            RefreshProgress();
            return;
        }
        if (_uploads.TryPeek(out var texture))
        {
            if (Context.Graphics.Upload(texture, UploadPixelsPerFrame))
                _uploads.Dequeue();
            return;
        }
        _uploads = null;
        FinishCutting();
    }

    /// <summary>About 1 MB of pixels a frame: a large segment goes up over a few frames of a few milliseconds each.</summary>
    private const int UploadPixelsPerFrame = 1 << 18;

    private void TakeCut()
    {
        var segments = TextureWizard.TakeBackgroundCut(Context.Random);
        // The cutter keeps its own resized copy; the decoded file is not needed any more.
        ReleaseDecoded();
        _uploads = new Queue<Texture>(segments.Length + 1);
        foreach (var segment in segments)
        {
            Cutting.TextureMappingHelper.MarkForUpload(segment);
            _uploads.Enqueue(segment);
        }
        if (TextureWizard.originalTexture is { } picture)
            _uploads.Enqueue(picture);
    }

    private void ReleaseDecoded()
    {
        _decoded?.Destroy();
        _decoded = null;
    }

    /// <summary>Main-thread milliseconds a frame may spend making pieces: past them the frame stops early (after
    /// at least one piece), so a slow machine or a first call's compilation spreads over more frames rather than
    /// making one long one.</summary>
    private const double PlacingSliceMs = 4.0;

    private void SlicePlacing()
    {
        if (!placing)
            return;
        if (_playStage > 0)
        {
            FinishPlacing();
            return;
        }
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int budget = MAX_PUTS_PER_FRAME; budget >= 2 && !IsGamePlaying; budget--)
        {
            if (IncrementalPlacing())
            {
                FinishPlacing();
                return;
            }
            RefreshProgress();
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds > PlacingSliceMs)
                return;
        }
    }

    private void RefreshProgress() => progress?.Refresh((placed + 1) / (float)Math.Max(1, piecesCount));

    private string TimeStamp() => Context.Clock.Now.ToString(TimeStampFormat, CultureInfo.InvariantCulture);

    private static void Log(string line) => GameRuntime.Log.Info(line);
}
