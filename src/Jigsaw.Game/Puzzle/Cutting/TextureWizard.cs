using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>
/// Cuts the game's picture into piece textures. <see cref="LoadTexture"/> crops and resizes the picture to the
/// board's cutting size; <see cref="StartTexturePreparation"/> copies every piece with a margin into one working
/// buffer; each <see cref="IncrementalPreparation"/> call then cuts one edge (2 × X × Y calls, so the controller
/// can spread them over frames), and the call after the last edge clears the outside of the pieces, shades
/// them and packs the buffer into the segment textures. The same seed on the same board gives the same outlines,
/// so a continued game is cut as it was.
/// </summary>
public static partial class TextureWizard
{
    public const float bevelPercentage = 0.002f;
    public const float opacityTreshold = 0.5f;
    public const float wooWidth = 2.0f;
    public const int minPieceSize = 4;

    /// <summary>The margin fraction the game cuts with.</summary>
    public const float DefaultOverlap = 0.25f;

    public static Texture? originalTexture;
    public static Texture[] mappedTextures = Array.Empty<Texture>();
    private static Texture? _blankTexture;
    public static TextureMappingHelper? helper;
    private static int wooSegments;
    private static float wooSegmentLength = 2f;
    private static int _bevelRange;
    private static int _xPieces, _yPieces;
    private static Color32[] _pixels = Array.Empty<Color32>();
    private static Color32[]? _spareBuffer;
    private static int shift;
    private static int x, y, border;
    private static int _w, _h;
    private static int stepsDone = 1, stepsTotal = 1;
    private static bool finished;
    private static SharedRandom? _random;
    private static int? _displayWidth;
    private static int? _deviceMaxTextureSize;

    static TextureWizard()
    {
        GameRuntime.RegisterReset(ResetStatics);
    }

    /// <summary>The display's current width in pixels, which sets the bevel range: the run's screen, unless set
    /// (benchmarks and tests fix it).</summary>
    public static int DisplayWidth
    {
        get => _displayWidth ?? (GameRuntime.IsStarted ? GameRuntime.Context.Screen.DisplaySize.Width : 1920);
        set => _displayWidth = value;
    }

    /// <summary>The device's maximum texture size (segments are at most the smaller of it and 1024): the run's
    /// screen, unless set.</summary>
    public static int DeviceMaxTextureSize
    {
        get => _deviceMaxTextureSize ?? (GameRuntime.IsStarted ? GameRuntime.Context.Screen.MaxTextureSize : TextureMappingHelper.SegmentLimit);
        set => _deviceMaxTextureSize = value;
    }

    public static int BevelRange => _bevelRange;

    internal static Color32[] WorkingBuffer => _pixels;

    internal static bool IsFinished => finished;

    /// <summary>Crops the picture to the board's proportions and resizes it to the grid's cutting size; the result
    /// becomes <see cref="originalTexture"/>. Throws <see cref="InvalidDataException"/> for a picture that cannot
    /// be cut (none, no longer readable, or too small to keep a pixel).</summary>
    public static void LoadTexture(Texture picture) => LoadTexture(picture, CutLayout.Current());

    public static void LoadTexture(Texture picture, CutLayout layout)
    {
        if (picture == null || picture.IsDestroyed || !picture.IsReadable)
            throw new InvalidDataException($"The picture {picture?.ToString() ?? "(none)"} has no pixels to cut.");
        int columns = layout.Columns, rows = layout.Rows;
        if (columns <= 0 || rows <= 0 || layout.GridPixelWidth <= 0)
            throw new InvalidOperationException("The board grid has not been laid out.");
        var (cx, cy, cw, ch) = TextureExtension.CropRect(picture.Width, picture.Height, columns, rows);
        // One pass crops and resizes: the same pixels as cropping into a new texture first, without the copy.
        originalTexture = TextureScaler.Bilinear(picture, cx, cy, cw, ch, layout.GridPixelWidth, layout.GridPixelHeight);
    }

    public static void Reset()
    {
        finished = false;
        stepsDone = 0;
        stepsTotal = 1;
    }

    /// <summary>Seeds the run's shared generator and makes the layout and the working buffer.</summary>
    public static void StartTexturePreparation(float overlap, int seed) =>
        StartTexturePreparation(overlap, seed, GameRuntime.Context.Random);

    public static void StartTexturePreparation(float overlap, int seed, SharedRandom random) =>
        StartTexturePreparation(overlap, seed, random, CutLayout.Current());

    public static void StartTexturePreparation(float overlap, int seed, SharedRandom random, CutLayout layout)
    {
        if (originalTexture == null || !originalTexture.IsReadable)
            throw new InvalidOperationException("No picture is loaded to cut (LoadTexture).");
        _random = random;
        random.Seed(seed);
        helper = new TextureMappingHelper(layout.Columns, layout.Rows, overlap, layout.PiecePixelSize, layout.MaxTextureSize);
        int p = helper.pieceSize;
        wooSegments = Math.Max(1, (int)(p * 0.5f));
        _xPieces = layout.Columns;
        _yPieces = layout.Rows;
        shift = 2 * helper.ExtraSize;
        _bevelRange = BevelRangeFor(layout.DisplayWidth);
        x = 0;
        y = 0;
        border = -1;
        _w = helper.Width;
        _h = helper.Height;
        stepsDone = 0;
        stepsTotal = 2 * _xPieces * _yPieces;
        PrepareCurveTable();
        helper.ExtractPixels(out _pixels, originalTexture, _spareBuffer);
        _spareBuffer = null;
    }

    /// <summary>min(4, display width × 0.002), rounded half to even.</summary>
    public static int BevelRangeFor(int displayWidth) =>
        Math.Min(4, (int)MathF.Round(displayWidth * bevelPercentage, MidpointRounding.ToEven));

    /// <summary>Runs the next step; true exactly once, from the call that ran the finishing pass.</summary>
    public static bool IncrementalPreparation()
    {
        if (finished)
            return false;
        border++;
        if (border > 1)
        {
            border = 0;
            y++;
        }
        if (y >= _yPieces)
        {
            y = 0;
            x++;
        }
        if (x >= _xPieces)
        {
            FinalizePreparation();
            return true;
        }
        IncrementalCut();
        return false;
    }

    /// <summary>Steps done over steps in all (2 × X × Y); read on the main thread while a worker cuts.</summary>
    public static float PreparationProgress() => (float)Volatile.Read(ref stepsDone) / Volatile.Read(ref stepsTotal);

    public static int GetSegmentIndex(int pieceId) =>
        helper?.GetSegmentIndex(pieceId) ?? throw new InvalidOperationException("No cut has been started.");

    public static Texture getSegmentTexture(int pieceId) => mappedTextures[GetSegmentIndex(pieceId)];

    /// <summary>The shared empty texture (the hint's before a cut). The engine's textures have at least one
    /// pixel, so it is one transparent pixel.</summary>
    public static Texture GetBlankTexture() => _blankTexture ??= new Texture(1, 1, "blank");

    public static void Dispose()
    {
        CancelBackgroundCut();
        _pixels = new Color32[1];
        originalTexture?.Destroy();
        originalTexture = null;
        for (int i = 0; i < mappedTextures.Length; i++)
            mappedTextures[i]?.Destroy();
        mappedTextures = Array.Empty<Texture>();
    }

    private static void FinalizePreparation() => FinalizePreparation(static (_, step) => step());

    /// <summary>The finishing pass, each of its phases run through <paramref name="phase"/> (the benchmarks time
    /// them one by one).</summary>
    internal static void FinalizePreparation(Action<string, Action> phase)
    {
        finished = true;
        phase("fill", ClearOutside);
        phase("bevel", Bevel);
        phase("segments", () => mappedTextures = _uploadLater ? helper!.CreateSegments(_pixels) : helper!.InjectPixels(_pixels));
        originalTexture!.Apply(makeNoLongerReadable: true);
        // Kept for the next cut: a board cut again, or the next game on the same board, has the same size.
        _spareBuffer = _pixels;
        _pixels = Array.Empty<Color32>();
    }

    /// <summary>Margins below this width can be closed by the two outlines of an edge (each takes up to about
    /// 4.6 pixels of a gap of about 0.98 e), walling in islands the fill cannot reach.</summary>
    private const int IslandFreeMargin = 16;

    /// <summary>The fill, started at the lower-left corner of piece (1, 1)'s block: outside every outline.</summary>
    internal static void ClearOutside()
    {
        int start = helper!.RawPieceSize - helper.ExtraSize;
        TextureManipulation.PuzzleFloodFillTexture(_pixels, _w, _h, start, start, opacityTreshold);
        if (helper.ExtraSize < IslandFreeMargin)
            TextureManipulation.ClearIslands(_pixels, _w, _h, PieceCentres(), opacityTreshold);
    }

    private static int[] PieceCentres()
    {
        int raw = helper!.RawPieceSize, half = helper.pieceSize / 2;
        var centres = new int[_xPieces * _yPieces];
        for (int id = 0; id < centres.Length; id++)
            centres[id] = id % _xPieces * raw + half + (id / _xPieces * raw + half) * _w;
        return centres;
    }

    internal static void Bevel()
    {
        int e = helper!.ExtraSize;
        new TextureBevelEffect(_w, _h, _bevelRange).IgnoreRegions((e, e), helper.RawPieceSize, 2 * e).Apply(ref _pixels);
    }

    private static void ResetStatics()
    {
        Dispose();
        _blankTexture = null;
        _spareBuffer = null;
        helper = null;
        _pixels = Array.Empty<Color32>();
        wooSegments = 0;
        wooSegmentLength = 2f;
        _bevelRange = 0;
        x = y = border = 0;
        stepsDone = stepsTotal = 1;
        finished = false;
        _random = null;
        _displayWidth = null;
        _deviceMaxTextureSize = null;
    }
}
