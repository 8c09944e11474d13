using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>The rectangle the widgets below an object cover, for layouts and scrolling that need the extent of
/// their content.</summary>
public static class WidgetBounds
{
    /// <summary>The bounds of every running widget on <paramref name="content"/> and below it, in the space of
    /// <paramref name="relativeTo"/> (null: the world); null when there is none. A caller that asks every frame
    /// (a scroll view while it moves) passes a <paramref name="buffer"/> of its own, so nothing is allocated; it
    /// is left empty.</summary>
    public static RectF? Calculate(Transform content, Transform? relativeTo, List<UIWidget>? buffer = null)
    {
        var widgets = buffer ?? new List<UIWidget>();
        widgets.Clear();
        content.GameObject.GetComponentsInChildren(widgets);
        RectF? bounds = null;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var widget in widgets)
        {
            if (!widget.IsActiveAndEnabled)
                continue;
            widget.GetWorldCorners(corners);
            var rect = UIHierarchy.Bounds(corners, relativeTo);
            bounds = bounds is not { } b ? rect : Union(b, rect);
        }
        widgets.Clear();
        return bounds;
    }

    private static RectF Union(RectF a, RectF b)
    {
        float left = MathF.Min(a.X, b.X), bottom = MathF.Min(a.Y, b.Y);
        return new RectF(left, bottom, MathF.Max(a.XMax, b.XMax) - left, MathF.Max(a.YMax, b.YMax) - bottom);
    }
}
