namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>
/// What a cut needs of the board and the screen, taken at once on the main thread, so a cut running on a
/// worker never reads the grid or the display while the game may be laying them out again.
/// </summary>
public readonly record struct CutLayout(int Columns, int Rows, int GridPixelWidth, int GridPixelHeight, int PiecePixelSize, int DisplayWidth, int MaxTextureSize)
{
    /// <summary>The grid as laid out now and the run's screen (or the sizes tests and benchmarks fixed).</summary>
    public static CutLayout Current() => new(
        PuzzleGrid.X, PuzzleGrid.Y, PuzzleGrid.ScaledGridPixelWidth, PuzzleGrid.ScaledGridPixelHeight,
        PuzzleGrid.ScaledPiecePixelSize, TextureWizard.DisplayWidth, TextureWizard.DeviceMaxTextureSize);
}
