using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A layer of the UI: the widgets on its object and below it (up to a nearer panel) draw in its
/// <see cref="Depth"/> order against other panels, then by their own depth; its <see cref="Alpha"/> multiplies
/// theirs, and with <see cref="Clipping"/> on, nothing of them shows (or takes a pointer) outside its clip
/// rectangle. A nested clipping panel clips within its parents' clip rectangles too.
/// </summary>
public sealed class UIPanel : Component, IUIRectangle
{
    private float _alpha = 1f;

    /// <summary>Panels draw in ascending depth; higher is on top.</summary>
    public int Depth { get; set; }

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Clipping { get; set; }

    /// <summary>The clip rectangle in the panel's own space (bottom-left origin), before <see cref="ClipOffset"/>.</summary>
    public RectF ClipRegion { get; set; }

    /// <summary>Shift of the clip rectangle; a scroll view moves the panel one way and the offset the other, so
    /// the window stays put while the content moves.</summary>
    public Vector2 ClipOffset { get; set; }

    /// <summary>The clip rectangle in the panel's space, offset applied.</summary>
    public RectF FinalClipRegion => new(ClipRegion.X + ClipOffset.X, ClipRegion.Y + ClipOffset.Y, ClipRegion.Width, ClipRegion.Height);

    public UIPanel? ParentPanel => UIHierarchy.FindPanel(Transform.Parent);

    public float FinalAlpha => _alpha * (ParentPanel?.FinalAlpha ?? 1f);

    /// <summary>The world rectangle outside which nothing of this panel shows, or null when nothing clips it.</summary>
    public RectF? WorldClipRect
    {
        get
        {
            RectF? own = null;
            if (Clipping)
            {
                Span<Vector3> corners = stackalloc Vector3[4];
                UIHierarchy.Corners(Transform, FinalClipRegion, corners);
                own = UIHierarchy.Bounds(corners, null);
            }
            return UIHierarchy.Intersect(own, ParentPanel?.WorldClipRect);
        }
    }

    /// <summary>The clip rectangle when clipping; otherwise the UI root's rectangle (the screen).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (Clipping)
        {
            UIHierarchy.Corners(Transform, FinalClipRegion, corners);
            return;
        }
        var root = GameObject.GetComponentInParent<UIRoot>();
        if (root != null)
        {
            root.GetWorldCorners(corners);
            return;
        }
        corners.Fill(Transform.Position);
    }

    /// <summary>Whether a world point lies inside what this panel shows.</summary>
    public bool IsVisible(Vector3 world) => WorldClipRect is not { } clip || clip.Contains(new Vector2(world.X, world.Y));
}
