namespace Jigsaw.Game.Puzzle;

/// <summary>
/// How finely a picture is cut, so that no piece is ever drawn larger than its texture holds detail for: the
/// cut's cell must have at least as many pixels as the largest a cell is shown anywhere in this game, that is in
/// the largest window the display allows, on the board at the deepest zoom and in the tray. The tray's need is
/// given up, within a budget of buffer pixels, on the boards where it would make the cut very large; the tray
/// pieces of such a board are drawn smaller instead (<see cref="TrayEdge"/>).
/// </summary>
public static class CutResolution
{
    /// <summary>The largest working buffer the tray's need may ask for (about 36 MB): the cut of the 23 × 14
    /// board zoomed in a full-HD window is of this size.</summary>
    public const long TrayBufferPixelBudget = 9_000_000;

    /// <summary>The smallest cut cell, in pixels, for the largest on-screen uses: a board cell of
    /// <paramref name="largestCellPixels"/> zoomed by <paramref name="maxZoom"/>, and a tray piece whose cell shows
    /// <paramref name="largestTrayPixels"/> wide as long as the cut stays within <see cref="TrayBufferPixelBudget"/>.</summary>
    public static int MinCutPiecePixels(int columns, int rows, int largestCellPixels, float maxZoom, int largestTrayPixels)
    {
        int board = (int)MathF.Ceiling(largestCellPixels * maxZoom);
        int tray = largestTrayPixels;
        while (tray > board && BufferPixels(columns, rows, tray) > TrayBufferPixelBudget)
            tray--;
        return Math.Max(board, tray);
    }

    /// <summary>The cutter's working buffer for a cell of <paramref name="cell"/> pixels: the blocks with their
    /// quarter-cell margins.</summary>
    public static long BufferPixels(int columns, int rows, int cell)
    {
        int e = (int)(Puzzle.OVERLAP * cell);
        int raw = cell + 2 * e;
        return (long)(columns * raw - 2 * e) * (rows * raw - 2 * e);
    }

    /// <summary>The tray edge in UI units: the usual 150, or less where the cut's cell of
    /// <paramref name="cutPiecePixels"/> would be magnified in a window <paramref name="largestScreenHeight"/>
    /// pixels high.</summary>
    public static float TrayEdge(int cutPiecePixels, float uiUnitsHeight, int largestScreenHeight) =>
        MathF.Min(PuzzleElement.presetPieceSizeWhenOnScroller, MathF.Floor(cutPiecePixels * uiUnitsHeight / Math.Max(1, largestScreenHeight)));
}
