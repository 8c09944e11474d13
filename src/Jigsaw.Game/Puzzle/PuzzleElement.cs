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
        pieceSizeWhenOnField = Width / puzzle.GetScaleFactor();
    }

    public float PieceSizeWhenOnField => pieceSizeWhenOnField;

    public override string getNamePrefix() => "piece_";

    public void setFitModeToScroller() => setSize(presetPieceSizeWhenOnScroller);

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
