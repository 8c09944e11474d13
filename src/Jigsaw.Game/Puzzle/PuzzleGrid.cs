using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The board's geometry: laid out once per game from the board panel's world corners and the board size, then
/// asked by pieces, groups, snapping, rotation and the cutter about cells. Cells are squares; cell id = x + y × X
/// with column 0 at the left and row 0 at the bottom. Pixels and world units convert through the main camera
/// (<see cref="SetCamera"/>): units = pixels × s, pixels = floor(units / s).
/// </summary>
public static partial class PuzzleGrid
{
    public const int MIN_WIDTH = 1680;
    public const int MIN_HEIGHT = 1050;

    /// <summary>The largest cut cell whose block, with the game's quarter-cell margin on both sides, still fits
    /// a 1024-pixel segment (683 + 2 × 170 = 1023). A larger cell would leave no piece per segment.</summary>
    public const int MAX_CUT_PIECE_PIXEL_SIZE = 683;

    private static int _xCount;
    private static int _yCount;
    private static int viewportSizeX;
    private static int viewportSizeY;
    private static int minPixelsX, maxPixelsX;
    private static int minPixelsY, maxPixelsY;
    private static float minX, maxX, minY, maxY;
    private static float pieceWidth, pieceHeight;
    private static int gridPixelWidth, gridPixelHeight;
    private static int piecePixelSize;
    private static float scaleFactor = 1f;
    private static int scaledPiecePixelSize;
    private static int scaledGridPixelWidth, scaledGridPixelHeight;
    private static Vector2[] points = Array.Empty<Vector2>();
    private static bool _center;
    private static Vector2[] _corners = new Vector2[4];

    /// <summary>World units per screen pixel: 2 × the main camera's orthographic size / its height in pixels.</summary>
    private static float unitsPerPixel = 2f / MIN_HEIGHT;

    static PuzzleGrid()
    {
        GameRuntime.RegisterReset(Reset);
    }

    public static int X => _xCount;

    public static int Y => _yCount;

    public static float PieceSize => pieceWidth;

    public static int PiecePixelSize => piecePixelSize;

    public static int GridPixelWidth => gridPixelWidth;

    public static int GridPixelHeight => gridPixelHeight;

    public static int ScaledPiecePixelSize => scaledPiecePixelSize;

    public static int ScaledGridPixelWidth => scaledGridPixelWidth;

    public static int ScaledGridPixelHeight => scaledGridPixelHeight;

    public static float ScaleFactor => scaleFactor;

    public static IReadOnlyList<Vector2> Corners => _corners;

    /// <summary>Takes the main camera's scale; the controller calls it before <see cref="init"/>.</summary>
    public static void SetCamera(float orthographicSize, int pixelHeight)
    {
        if (pixelHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(pixelHeight), "The camera has no pixels.");
        unitsPerPixel = 2f * orthographicSize / pixelHeight;
    }

    public static float ToUnits(int pixels) => pixels * unitsPerPixel;

    public static int ToPixels(float units) => (int)MathF.Floor(units / unitsPerPixel);

    /// <summary>Lays the grid out. Corners come bottom-left, top-left, top-right, bottom-right; only the
    /// bottom-left and the top-right are read. <paramref name="minCutPiecePixels"/> raises the cut's cell size
    /// (<see cref="ScaledPiecePixelSize"/>) to at least that many pixels, for a piece drawn larger than its cell
    /// on this screen (in the tray, zoomed, in a larger window); it never lowers it.</summary>
    public static void init(Vector2[] corners, int x, int y, bool center, int minCutPiecePixels = 0)
    {
        if (x <= 0 || y <= 0)
            throw new ArgumentOutOfRangeException(nameof(x), $"A board needs at least one cell, got {x} x {y}.");
        _xCount = x;
        _yCount = y;
        _center = center;
        _corners = (Vector2[])corners.Clone();

        viewportSizeX = ToPixels(corners[2].X - corners[0].X);
        viewportSizeY = ToPixels(corners[2].Y - corners[0].Y);

        // A panel too small for one pixel a cell would make every cut size 0: keep one pixel.
        int cell = Math.Max(1, Math.Min(viewportSizeX / x, viewportSizeY / y));
        pieceWidth = pieceHeight = ToUnits(cell);

        minPixelsX = ToPixels(corners[0].X) + (viewportSizeX - cell * x) / 2;
        maxPixelsX = minPixelsX + cell * x;
        maxPixelsY = ToPixels(corners[2].Y) - (viewportSizeY - cell * y) / 2;
        minPixelsY = maxPixelsY - cell * y;

        piecePixelSize = ToPixels(pieceWidth);

        scaleFactor = viewportSizeX <= MIN_WIDTH - 1 && viewportSizeY <= MIN_HEIGHT - 1 && viewportSizeX > 0 && viewportSizeY > 0
            ? MathF.Min((float)MIN_WIDTH / viewportSizeX, (float)MIN_HEIGHT / viewportSizeY)
            : 1f;
        scaledPiecePixelSize = Math.Clamp(Math.Max(minCutPiecePixels, Math.Min(
            (int)MathF.Round(scaleFactor * viewportSizeX, MidpointRounding.ToEven) / x,
            (int)MathF.Round(scaleFactor * viewportSizeY, MidpointRounding.ToEven) / y)), 1, MAX_CUT_PIECE_PIXEL_SIZE);
        scaledGridPixelWidth = scaledPiecePixelSize * x;
        scaledGridPixelHeight = scaledPiecePixelSize * y;

        minX = ToUnits(minPixelsX);
        maxX = ToUnits(maxPixelsX);
        minY = ToUnits(minPixelsY);
        maxY = ToUnits(maxPixelsY);

        points = new Vector2[x * y];
        for (int id = 0; id < points.Length; id++)
            points[id] = CellPosition(id % x, id / x);

        gridPixelWidth = piecePixelSize * x;
        gridPixelHeight = piecePixelSize * y;
    }

    /// <summary>
    /// Lays the same board out again in new corners (the window changed size): cells, pixels and centres follow
    /// the corners; the cut's sizes stay those of the picture already cut.
    /// </summary>
    public static void Refit(Vector2[] corners)
    {
        if (_xCount <= 0 || _yCount <= 0)
            return;
        (float factor, int cut, int cutWidth, int cutHeight) = (scaleFactor, scaledPiecePixelSize, scaledGridPixelWidth, scaledGridPixelHeight);
        init(corners, _xCount, _yCount, _center);
        (scaleFactor, scaledPiecePixelSize, scaledGridPixelWidth, scaledGridPixelHeight) = (factor, cut, cutWidth, cutHeight);
    }

    /// <summary>(min x, min y) and (max x, max y) of the grid in world units.</summary>
    public static Vector2[] getMinMaxRect() => new[] { new Vector2(minX, minY), new Vector2(maxX, maxY) };

    private static Vector2 CellPosition(float column, float row)
    {
        float h = _center ? pieceWidth / 2f : 0f;
        return new Vector2(minX + pieceWidth * column + h, minY + pieceHeight * row + h);
    }

    private static void Reset()
    {
        _xCount = _yCount = 0;
        viewportSizeX = viewportSizeY = 0;
        minPixelsX = maxPixelsX = minPixelsY = maxPixelsY = 0;
        minX = maxX = minY = maxY = 0f;
        pieceWidth = pieceHeight = 0f;
        gridPixelWidth = gridPixelHeight = piecePixelSize = 0;
        scaleFactor = 1f;
        scaledPiecePixelSize = scaledGridPixelWidth = scaledGridPixelHeight = 0;
        points = Array.Empty<Vector2>();
        _center = false;
        _corners = new Vector2[4];
        unitsPerPixel = 2f / MIN_HEIGHT;
    }
}
