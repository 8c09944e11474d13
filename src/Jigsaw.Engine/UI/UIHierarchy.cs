using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>Lookups along the object tree that the widgets share.</summary>
internal static class UIHierarchy
{
    /// <summary>The panel of an object: on it or on the nearest parent that has one.</summary>
    public static UIPanel? FindPanel(Transform? from)
    {
        for (var t = from; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UIPanel>() is { } panel)
                return panel;
        }
        return null;
    }

    /// <summary>The nearest rectangle (widget, panel or root) on the object's parents.</summary>
    public static IUIRectangle? FindRectangleAbove(Transform from)
    {
        for (var t = from.Parent; t != null; t = t.Parent)
        {
            if (RectangleOf(t) is { } rect)
                return rect;
        }
        return null;
    }

    /// <summary>The rectangle an object stands for: its widget, else its panel, else its UI root.</summary>
    public static IUIRectangle? RectangleOf(Transform t)
    {
        var obj = t.GameObject;
        return (IUIRectangle?)obj.GetComponent<UIWidget>() ?? (IUIRectangle?)obj.GetComponent<UIPanel>() ?? obj.GetComponent<UIRoot>();
    }

    /// <summary>The rectangle of a target, as seen from <paramref name="space"/> (null: world), bottom-left origin.
    /// A target without a rectangle is a point at its position.</summary>
    public static RectF RectIn(Transform target, Transform? space)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        if (RectangleOf(target) is { } rect)
            rect.GetWorldCorners(corners);
        else
            corners.Fill(target.Position);
        return Bounds(corners, space);
    }

    /// <summary>The axis-aligned bounds of world points, seen from <paramref name="space"/> (null: world).</summary>
    public static RectF Bounds(ReadOnlySpan<Vector3> corners, Transform? space)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var world in corners)
        {
            var p = space == null ? world : space.InverseTransformPoint(world);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    public static void Corners(Transform t, RectF local, Span<Vector3> corners)
    {
        var m = t.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(local.X, local.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(local.X, local.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), m);
    }

    public static RectF? Intersect(RectF? a, RectF? b)
    {
        if (a is not { } x)
            return b;
        if (b is not { } y)
            return a;
        float left = MathF.Max(x.X, y.X), bottom = MathF.Max(x.Y, y.Y);
        float right = MathF.Min(x.XMax, y.XMax), top = MathF.Min(x.YMax, y.YMax);
        return new RectF(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }

    public static bool Overlaps(RectF a, RectF b) => a.X <= b.XMax && b.X <= a.XMax && a.Y <= b.YMax && b.Y <= a.YMax;
}
