using System.Numerics;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>The arithmetic of scrolling, apart from the scene. Rectangles are in the panel's own space.</summary>
public static class ScrollMath
{
    /// <summary>
    /// The move that brings <paramref name="content"/> inside <paramref name="view"/>: content wider (taller) than
    /// the view may not leave a gap at either side; narrower content lines up with the view's left edge (shorter
    /// content with its top edge), where a list begins.
    /// </summary>
    public static Vector2 ConstrainOffset(RectF content, RectF view)
    {
        float x;
        if (content.Width <= view.Width)
            x = view.X - content.X;
        else if (content.X > view.X)
            x = view.X - content.X;
        else if (content.XMax < view.XMax)
            x = view.XMax - content.XMax;
        else
            x = 0f;

        float y;
        if (content.Height <= view.Height)
            y = view.YMax - content.YMax;
        else if (content.YMax < view.YMax)
            y = view.YMax - content.YMax;
        else if (content.Y > view.Y)
            y = view.Y - content.Y;
        else
            y = 0f;
        return new Vector2(x, y);
    }

    /// <summary>How far along its scroll range the view stands on each axis, 0 to 1: 0 at the content's left
    /// and top edges; 0 on an axis where the content fits.</summary>
    public static Vector2 DragAmount(RectF content, RectF view)
    {
        float x = content.Width > view.Width ? (view.X - content.X) / (content.Width - view.Width) : 0f;
        float y = content.Height > view.Height ? (content.YMax - view.YMax) / (content.Height - view.Height) : 0f;
        return new Vector2(Math.Clamp(x, 0f, 1f), Math.Clamp(y, 0f, 1f));
    }

    /// <summary>The share of the content the view shows on each axis, 0 to 1 (1 where it all fits).</summary>
    public static Vector2 VisibleShare(RectF content, RectF view) => new(
        content.Width > view.Width ? view.Width / content.Width : 1f,
        content.Height > view.Height ? view.Height / content.Height : 1f);

    /// <summary>The move of the content that puts the view at <paramref name="amount"/> of its range.</summary>
    public static Vector2 OffsetForDragAmount(RectF content, RectF view, Vector2 amount)
    {
        float x = content.Width > view.Width ? view.X - Math.Clamp(amount.X, 0f, 1f) * (content.Width - view.Width) - content.X : 0f;
        float y = content.Height > view.Height ? view.YMax + Math.Clamp(amount.Y, 0f, 1f) * (content.Height - view.Height) - content.YMax : 0f;
        return new Vector2(x, y);
    }

    /// <summary>The factor a glide's speed keeps after <paramref name="seconds"/> with this dampening.</summary>
    public static float Decay(float dampen, float seconds) => MathF.Exp(-Math.Max(0f, dampen) * Math.Max(0f, seconds));

    /// <summary>The whole distance a glide at <paramref name="speed"/> still covers while it slows down.</summary>
    public static Vector2 GlideDistance(Vector2 speed, float dampen) => dampen > 0f ? speed / dampen : Vector2.Zero;

    /// <summary>The share of the way to its target a spring of this strength covers in <paramref name="seconds"/>.</summary>
    public static float SpringStep(float strength, float seconds) => 1f - MathF.Exp(-Math.Max(0f, strength) * Math.Max(0f, seconds));
}
