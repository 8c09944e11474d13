using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Layout;

/// <summary>
/// Lays its children out in cells of <see cref="CellWidth"/> × <see cref="CellHeight"/> UI units, starting at its
/// own origin: along a line (<see cref="Arrangement"/>) and, with <see cref="MaxPerLine"/> above 0, wrapping to
/// the next line after that many. <see cref="Pivot"/> says which point of the laid-out block sits at the origin.
/// </summary>
public sealed class UIGrid : UILayout
{
    public GridArrangement Arrangement { get; set; } = GridArrangement.Horizontal;

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per line before wrapping; 0 for one line.</summary>
    public int MaxPerLine { get; set; }

    public UIPivot Pivot { get; set; } = UIPivot.TopLeft;

    /// <summary>The local position of the cell at <paramref name="index"/> of <paramref name="count"/> cells.</summary>
    public Vector2 CellPosition(int index, int count)
    {
        var (line, inLine) = Place(index);
        var (lines, longest) = Extent(count);
        var cell = Arrangement == GridArrangement.Horizontal
            ? new Vector2(inLine * CellWidth, -line * CellHeight)
            : new Vector2(line * CellWidth, -inLine * CellHeight);
        float maxX = (Arrangement == GridArrangement.Horizontal ? longest - 1 : lines - 1) * CellWidth;
        float maxY = (Arrangement == GridArrangement.Horizontal ? lines - 1 : longest - 1) * CellHeight;
        var po = Pivot.ToOffset();
        return cell - new Vector2(maxX * po.X, -maxY * (1f - po.Y));
    }

    protected override void Arrange(List<Transform> children)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var p = CellPosition(i, children.Count);
            children[i].LocalPosition = new Vector3(p, children[i].LocalPosition.Z);
        }
    }

    private (int Line, int InLine) Place(int index) => MaxPerLine > 0 ? (index / MaxPerLine, index % MaxPerLine) : (0, index);

    /// <summary>Lines used and cells in the longest line, for <paramref name="count"/> cells.</summary>
    private (int Lines, int Longest) Extent(int count)
    {
        if (count <= 0)
            return (1, 1);
        return MaxPerLine > 0 ? ((count + MaxPerLine - 1) / MaxPerLine, Math.Min(count, MaxPerLine)) : (1, count);
    }
}
