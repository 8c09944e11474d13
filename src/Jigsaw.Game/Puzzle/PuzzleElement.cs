using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>A piece as a rectangle of two sizes: its edge in the tray and its edge on the board.</summary>
public class PuzzleElement : RectangleObject
{
    /// <summary>The edge of a piece in the tray, in UI units.</summary>
    public static float presetPieceSizeWhenOnScroller = 150f;

    protected readonly Puzzle puzzle;

    /// <summary>The edge on the board and while dragged: the grid's cell in screen pixels, in UI units.</summary>
    protected float pieceSizeWhenOnField;

    static PuzzleElement()
    {
        GameRuntime.RegisterReset(() => presetPieceSizeWhenOnScroller = 150f);
    }

    public PuzzleElement(Puzzle puzzle, int id, Transform parent)
        : base(id, parent)
    {
        this.puzzle = puzzle;
        setSize(PuzzleGrid.PiecePixelSize);
        pieceSizeWhenOnField = ExactWidth / puzzle.GetScaleFactor();
    }

    /// <summary>Takes the board edge of the grid as it is laid out now (after the window changed size); a piece on
    /// the board or in the overlay is resized at once.</summary>
    public void RefreshFieldSize(bool onBoard)
    {
        pieceSizeWhenOnField = PuzzleGrid.PiecePixelSize / puzzle.GetScaleFactor();
        if (onBoard)
            setFitModeToField();
    }

    public float PieceSizeWhenOnField => pieceSizeWhenOnField;

    public override string getNamePrefix() => "piece_";

    /// <summary>The tray edge: <see cref="presetPieceSizeWhenOnScroller"/>, or less where the cut texture holds
    /// no detail for it (see <see cref="Puzzle.TrayPieceSize"/>).</summary>
    public void setFitModeToScroller() => setSize(puzzle.TrayPieceSize);

    public void setFitModeToField() => setSize(pieceSizeWhenOnField);

    /// <summary>The tray edge when <paramref name="onScroller"/>, else the board edge.</summary>
    public void setFitMode(bool onScroller)
    {
        if (onScroller)
            setFitModeToScroller();
        else
            setFitModeToField();
    }
}
