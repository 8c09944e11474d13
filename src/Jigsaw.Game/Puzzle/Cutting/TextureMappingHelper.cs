using System.Drawing;
using System.Numerics;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>
/// The layout of one cut. Every piece is kept with a margin e of picture on each inner side, so its knobs have
/// picture to show; the pieces sit at a pitch raw = p + 2e in one working buffer of W × H pixels, and the buffer
/// is packed into segment textures of at most <see cref="MAX_TEXTURE_SIZE"/> a side that hold whole blocks only.
/// Row 0 is the bottom row throughout, except in <see cref="GetSpriteRect"/>, which answers in the atlases'
/// top-down convention.
/// </summary>
public sealed class TextureMappingHelper
{
    /// <summary>The largest segment side whatever the device allows.</summary>
    public const int SegmentLimit = 1024;

    private readonly int rawPieceSize;
    private readonly (int X, int Y) _segmentsCount;
    private readonly int _xCount, _yCount;
    private readonly int _width, _height;
    private readonly int _pieceSize;
    private readonly int _extraSize;
    private readonly int _piecesPerSegment;
    private readonly float _overlap;

    /// <summary>The layout for an X × Y board cut at <see cref="PuzzleGrid.ScaledPiecePixelSize"/>.</summary>
    public TextureMappingHelper(int xCount, int yCount, float overlap)
        : this(xCount, yCount, overlap, PuzzleGrid.ScaledPiecePixelSize, TextureWizard.DeviceMaxTextureSize)
    {
    }

    public TextureMappingHelper(int xCount, int yCount, float overlap, int pieceSize, int deviceMaxTextureSize)
    {
        if (xCount <= 0 || yCount <= 0 || pieceSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(pieceSize), $"Cannot lay out {xCount} x {yCount} pieces of {pieceSize} pixels.");
        _xCount = xCount;
        _yCount = yCount;
        _overlap = overlap;
        _pieceSize = pieceSize;
        _extraSize = (int)(overlap * pieceSize);
        rawPieceSize = pieceSize + 2 * _extraSize;
        MAX_TEXTURE_SIZE = Math.Min(deviceMaxTextureSize, SegmentLimit);
        // A block wider than a segment would give no piece per segment; such a block gets a segment of its own.
        _piecesPerSegment = Math.Max(1, MAX_TEXTURE_SIZE / rawPieceSize);
        _segmentsCount = (CeilDiv(xCount, _piecesPerSegment), CeilDiv(yCount, _piecesPerSegment));
        _width = xCount * rawPieceSize - 2 * _extraSize;
        _height = yCount * rawPieceSize - 2 * _extraSize;
    }

    public int pieceSize => _pieceSize;

    public int MAX_TEXTURE_SIZE { get; }

    public int Width => _width;

    public int Height => _height;

    public int ExtraSize => _extraSize;

    public int RawPieceSize => rawPieceSize;

    public int PiecesPerSegment => _piecesPerSegment;

    public (int X, int Y) SegmentsCount => _segmentsCount;

    public int SegmentsTotal => _segmentsCount.X * _segmentsCount.Y;

    public float Overlap => _overlap;

    public int GetSegmentIndex(int pieceId) =>
        pieceId % _xCount / _piecesPerSegment + _segmentsCount.X * (pieceId / _xCount / _piecesPerSegment);

    /// <summary>The lower-left corner of segment (sx, sy) in the buffer.</summary>
    public (int X, int Y) getSegmentStart(int sx, int sy) =>
        (sx * _piecesPerSegment * rawPieceSize - (sx > 0 ? _extraSize : 0),
         sy * _piecesPerSegment * rawPieceSize - (sy > 0 ? _extraSize : 0));

    public (int X, int Y) GetSegmentSize(int sx, int sy) =>
        (SegmentSide(sx, _segmentsCount.X, _xCount), SegmentSide(sy, _segmentsCount.Y, _yCount));

    public (int X, int Y) GetSegmentSize(int segment) => GetSegmentSize(segment % _segmentsCount.X, segment / _segmentsCount.X);

    public (int X, int Y) getPieceStart(int x, int y) => (x * rawPieceSize, y * rawPieceSize);

    /// <summary>Whether edge (x, y, border) lies inside the board: border 0 above the piece, border 1 to its right.</summary>
    public bool doNeedBorder(int x, int y, int border) => border == 0 ? y < _yCount - 1 : x < _xCount - 1;

    /// <summary>Where the edge's shape starts: the upper-left corner of the piece's square for border 0, its
    /// upper-right corner for border 1.</summary>
    public Vector2 getBorderStart(int x, int y, int border) =>
        new(x * rawPieceSize + (border == 1 ? _pieceSize : 0), y * rawPieceSize + _pieceSize);

    /// <summary>The piece's block in its segment texture, measured from the texture's top-left corner, y down.</summary>
    public RectangleF GetSpriteRect(int pieceId)
    {
        int c = pieceId % _xCount, r = pieceId / _xCount;
        int pps = _piecesPerSegment, e = _extraSize, raw = rawPieceSize;
        int sx = c / pps, sy = r / pps, k = r % pps;
        int n = sy == _segmentsCount.Y - 1 && _yCount % pps != 0 ? _yCount % pps : pps;
        int start = getSegmentStart(sx, sy).X;
        int x = c * raw - start - (c >= 1 ? e : 0);
        int y = raw * (n - k - 1) + (r == _yCount - 1 ? e : 0) - (sy == _segmentsCount.Y - 1 ? e : 0);
        int width = raw - (c == 0 ? e : 0) - (c == _xCount - 1 ? e : 0);
        int height = raw - (r == 0 ? e : 0) - (r == _yCount - 1 ? e : 0);
        return new RectangleF(x, y, width, height);
    }

    /// <summary>Copies every piece's block out of the picture (resized to exactly X × p by Y × p) into a new
    /// transparent working buffer.</summary>
    public void ExtractPixels(out Color32[] buffer, Texture source) => ExtractPixels(out buffer, source, null);

    /// <summary><see cref="ExtractPixels(out Color32[], Texture)"/> into <paramref name="spare"/> when it has the
    /// buffer's exact size (the buffer of the last cut of the same board), so a cut need not fault in fresh
    /// memory for it.</summary>
    public void ExtractPixels(out Color32[] buffer, Texture source, Color32[]? spare)
    {
        // The blocks tile the buffer and every copy writes its whole region, so no pixel is left as it was
        // allocated or as the last cut left it; the buffer need not be cleared first.
        int length = _width * _height;
        var target = spare != null && spare.Length == length ? spare : GC.AllocateUninitializedArray<Color32>(length);
        buffer = target;
        // The blocks' regions do not overlap, so the columns of blocks are copied on several cores at once.
        Parallel.For(0, _xCount, Workers, i => ExtractColumn(i, source, target));
    }

    /// <summary>A few workers: the copies are bound by memory, which more cores do not widen.</summary>
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 6) };

    private void ExtractColumn(int i, Texture source, Color32[] buffer)
    {
        ReadOnlySpan<Color32> pixels = source.Pixels;
        int p = _pieceSize, e = _extraSize, raw = rawPieceSize;
        for (int j = 0; j < _yCount; j++)
        {
            int srcX = i == 0 ? 0 : i * p - e;
            int srcY = j == 0 ? 0 : j * p - e;
            int regionWidth = i == 0 || i == _xCount - 1 ? raw - e : raw;
            int regionHeight = j == 0 || j == _yCount - 1 ? raw - e : raw;
            if (_xCount == 1)
                regionWidth = raw - 2 * e;
            if (_yCount == 1)
                regionHeight = raw - 2 * e;
            int dstX = i == 0 ? 0 : i * raw - e;
            int dstY = j == 0 ? 0 : j * raw - e;
            TextureManipulation.copyPixelsRegion(pixels, buffer, srcX, srcY, regionWidth, regionHeight, source.Width, dstX, dstY, _width);
        }
    }

    /// <summary>Packs the buffer into the segment textures, by segment index, each marked for upload.</summary>
    public Texture[] InjectPixels(Color32[] buffer)
    {
        var textures = CreateSegments(buffer);
        foreach (var texture in textures)
            MarkForUpload(texture);
        return textures;
    }

    /// <summary>The segment textures by segment index, not yet marked for upload: a cut on a worker leaves that
    /// to the main thread, one segment a frame.</summary>
    public Texture[] CreateSegments(Color32[] buffer)
    {
        var textures = new Texture[SegmentsTotal];
        // Each segment is its own copy of its own region: they are made on several cores at once.
        Parallel.For(0, textures.Length, Workers, index =>
        {
            int sx = index % _segmentsCount.X, sy = index / _segmentsCount.X;
            var (startX, startY) = getSegmentStart(sx, sy);
            var (w, h) = GetSegmentSize(sx, sy);
            textures[index] = new Texture(w, h, TextureManipulation.getPixelsRegion(buffer, startX, startY, w, h, _width), "segment" + index);
        });
        return textures;
    }

    /// <summary>Logs the segment and marks it for upload; its CPU copy goes once it is on the device.</summary>
    public static void MarkForUpload(Texture segment)
    {
        if (GameRuntime.IsStarted)
            GameRuntime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Created {0} {1}x{2}, starting compression", segment.Name.Replace("segment", "segment #", StringComparison.Ordinal), segment.Width, segment.Height));
        segment.Apply(makeNoLongerReadable: true);
    }

    private int SegmentSide(int s, int segments, int count)
    {
        int pieces = Math.Min(_piecesPerSegment, count - s * _piecesPerSegment);
        return pieces * rawPieceSize - (s == 0 ? _extraSize : 0) - (s == segments - 1 ? _extraSize : 0);
    }

    private static int CeilDiv(int a, int b) => (int)MathF.Ceiling((float)a / b);
}
