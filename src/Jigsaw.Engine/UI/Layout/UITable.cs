using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Layout;

/// <summary>
/// Lays its children out by their own sizes: each child's size is the rectangle of the widgets on it and below
/// it; children go left to right in rows of <see cref="Columns"/> (0: one row), each column as wide as its widest
/// child and each row as high as its highest, with <see cref="Padding"/> around every cell. The first cell's
/// top-left corner (bottom-left going up) sits at the table's origin.
/// </summary>
public sealed class UITable : UILayout
{
    private readonly List<UIWidget> _childWidgets = new();

    public int Columns { get; set; }

    public TableDirection Direction { get; set; } = TableDirection.Down;

    public Vector2 Padding { get; set; }

    protected override void Arrange(List<Transform> children)
    {
        var bounds = new RectF[children.Count];
        int columns = Columns > 0 ? Columns : Math.Max(1, children.Count);
        int rows = (children.Count + columns - 1) / columns;
        var widths = new float[columns];
        var heights = new float[Math.Max(1, rows)];
        for (int i = 0; i < children.Count; i++)
        {
            bounds[i] = RelativeBounds(children[i]);
            widths[i % columns] = MathF.Max(widths[i % columns], bounds[i].Width);
            heights[i / columns] = MathF.Max(heights[i / columns], bounds[i].Height);
        }
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            float x = Padding.X;
            for (int c = 0; c < column; c++)
                x += widths[c] + 2f * Padding.X;
            float y = Padding.Y;
            for (int r = 0; r < row; r++)
                y += heights[r] + 2f * Padding.Y;
            var b = bounds[i];
            var position = Direction == TableDirection.Down
                ? new Vector2(x - b.X, -y - b.YMax)
                : new Vector2(x - b.X, y - b.Y);
            children[i].LocalPosition = new Vector3(position, children[i].LocalPosition.Z);
        }
    }

    /// <summary>The rectangle of a child's widgets in the table's space, relative to the child's position.</summary>
    private RectF RelativeBounds(Transform child)
    {
        if (WidgetBounds.Calculate(child, Transform, _childWidgets) is not { } r)
            return default;
        var origin = Transform.InverseTransformPoint(child.Position);
        return r with { X = r.X - origin.X, Y = r.Y - origin.Y };
    }
}
