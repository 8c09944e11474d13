using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Layout;

/// <summary>The rectangle that the widgets of a part of the tree cover, as seen from one object.</summary>
internal static class WidgetBounds
{
    /// <summary>The bounds, in <paramref name="space"/>, of the running widgets on <paramref name="root"/> and
    /// below it (without those on <paramref name="skip"/>); null when there are none.</summary>
    public static RectF? Of(GameObject root, Transform space, List<UIWidget> scratch, GameObject? skip = null)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        RectF? bounds = null;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var widget in scratch)
        {
            if (widget.GameObject == skip || !widget.IsActiveAndEnabled)
                continue;
            widget.GetWorldCorners(corners);
            var r = UIHierarchy.Bounds(corners, space);
            bounds = bounds is { } b ? Union(b, r) : r;
        }
        scratch.Clear();
        return bounds;
    }

    public static RectF Union(RectF a, RectF b)
    {
        float left = MathF.Min(a.X, b.X), bottom = MathF.Min(a.Y, b.Y);
        return new RectF(left, bottom, MathF.Max(a.XMax, b.XMax) - left, MathF.Max(a.YMax, b.YMax) - bottom);
    }
}
