using System.Numerics;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.UI;

/// <summary>The arithmetic of anchoring, apart from the scene: rectangles here are in the widget's parent space,
/// with the origin at the bottom-left.</summary>
public static class AnchorMath
{
    /// <summary>The coordinate of a side anchored at <paramref name="relative"/> between min and max, plus offset.</summary>
    public static float Side(float min, float max, float relative, float absolute) => min + (max - min) * relative + absolute;

    /// <summary>The rectangle a widget of this size, pivot and scale covers when its object is at <paramref name="position"/>.</summary>
    public static RectF Covered(Vector2 position, Vector2 size, Vector2 pivot, Vector2 scale)
    {
        float w = size.X * scale.X, h = size.Y * scale.Y;
        return new RectF(position.X - pivot.X * w, position.Y - pivot.Y * h, w, h);
    }

    /// <summary>Anchors the sides that are set against <paramref name="target"/>; the others keep their place in
    /// <paramref name="current"/>. Returns the widget's new position (of its pivot) and size (in its own units,
    /// whole units, at least 0).</summary>
    public static (Vector2 Position, Vector2 Size) Apply(RectF current, RectF target, AnchorPoint left, AnchorPoint bottom, AnchorPoint right, AnchorPoint top, Vector2 pivot, Vector2 scale)
    {
        return Apply(current, target, target, target, target, left, bottom, right, top, pivot, scale);
    }

    /// <summary>As <see cref="Apply(RectF, RectF, AnchorPoint, AnchorPoint, AnchorPoint, AnchorPoint, Vector2, Vector2)"/>
    /// with a target rectangle for each side.</summary>
    public static (Vector2 Position, Vector2 Size) Apply(RectF current, RectF leftTarget, RectF bottomTarget, RectF rightTarget, RectF topTarget,
        AnchorPoint left, AnchorPoint bottom, AnchorPoint right, AnchorPoint top, Vector2 pivot, Vector2 scale)
    {
        float l = left.IsSet ? Side(leftTarget.X, leftTarget.XMax, left.Relative, left.Absolute) : current.X;
        float r = right.IsSet ? Side(rightTarget.X, rightTarget.XMax, right.Relative, right.Absolute) : current.XMax;
        float b = bottom.IsSet ? Side(bottomTarget.Y, bottomTarget.YMax, bottom.Relative, bottom.Absolute) : current.Y;
        float t = top.IsSet ? Side(topTarget.Y, topTarget.YMax, top.Relative, top.Absolute) : current.YMax;
        float sx = scale.X == 0f ? 1f : scale.X, sy = scale.Y == 0f ? 1f : scale.Y;
        float width = MathF.Max(0f, MathF.Round((r - l) / sx));
        float height = MathF.Max(0f, MathF.Round((t - b) / sy));
        // A side left alone keeps its place: the rounded size grows away from it.
        float x = left.IsSet || !right.IsSet ? l + pivot.X * width * sx : r - (1f - pivot.X) * width * sx;
        float y = bottom.IsSet || !top.IsSet ? b + pivot.Y * height * sy : t - (1f - pivot.Y) * height * sy;
        return (new Vector2(x, y), new Vector2(width, height));
    }
}
