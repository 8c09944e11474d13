using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A rectangle of the UI: a size in whole UI units around a pivot at its object's position, a depth, a colour and
/// an alpha. Its alpha is multiplied by that of the rectangle above it (a parent widget, else its panel), so a
/// parent fades its children. It draws inside its panel: panels order first (<see cref="UIPanel.Depth"/>), then
/// widgets by <see cref="Renderer.Depth"/>, then by texture, so equal depths batch. Sides may be anchored to
/// other rectangles (see <see cref="AnchorPoint"/>). A plain widget draws nothing; it holds a place, a collider
/// size (a <see cref="BoxCollider2D"/> on the object follows the widget) and an alpha for what is below it.
/// Derived widgets draw in <see cref="OnDraw"/>; one that overrides OnEnable, Start or LateUpdate calls the base
/// (anchors are applied there). The panel and parents are looked up at each draw, so reparenting needs no notice.
/// </summary>
public partial class UIWidget : Renderer, IUIRectangle
{
    private int _width = 100;
    private int _height = 100;
    private UIPivot _pivot = UIPivot.Center;
    private Color _color = Color.White;

    public int Width
    {
        get => _width;
        set => SetSize(value, _height);
    }

    public int Height
    {
        get => _height;
        set => SetSize(_width, value);
    }

    public Vector2 Size => new(_width, _height);

    public UIPivot Pivot
    {
        get => _pivot;
        set
        {
            if (_pivot == value)
                return;
            _pivot = value;
            MarkAsChanged();
        }
    }

    /// <summary>The pivot as a fraction of the size from the bottom-left corner.</summary>
    public Vector2 PivotOffset => _pivot.ToOffset();

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            MarkAsChanged();
        }
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color with { A = Math.Clamp(value, 0f, 1f) };
    }

    /// <summary>Alpha with the rectangles above multiplied in: the parent widget's (or the panel on this object).</summary>
    public float FinalAlpha => _color.A * AlphaAbove;

    /// <summary>The final alpha of the rectangle above: the panel on this object, else the nearest parent rectangle.</summary>
    public float AlphaAbove
    {
        get
        {
            var above = (IUIRectangle?)GameObject.GetComponent<UIPanel>() ?? UIHierarchy.FindRectangleAbove(Transform);
            return above?.FinalAlpha ?? 1f;
        }
    }

    /// <summary>The panel this widget draws in (on its object or the nearest parent), or null.</summary>
    public UIPanel? Panel => UIHierarchy.FindPanel(Transform);

    /// <summary>The widget's rectangle in its own space.</summary>
    public RectF LocalRect
    {
        get
        {
            var p = PivotOffset;
            return new RectF(-p.X * _width, -p.Y * _height, _width, _height);
        }
    }

    /// <summary>The axis-aligned world rectangle the widget covers.</summary>
    public RectF WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            return UIHierarchy.Bounds(corners, null);
        }
    }

    /// <summary>Running, not fully transparent, and not clipped away by its panel: what a player can see.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled || FinalAlpha <= 0.001f)
                return false;
            return Panel?.WorldClipRect is not { } clip || UIHierarchy.Overlaps(clip, WorldRect);
        }
    }

    public void GetWorldCorners(Span<Vector3> corners) => UIHierarchy.Corners(Transform, LocalRect, corners);

    /// <summary>The four world corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var corners = new Vector3[4];
            GetWorldCorners(corners);
            return corners;
        }
    }

    public void SetSize(int width, int height)
    {
        width = Math.Max(0, width);
        height = Math.Max(0, height);
        if (width == _width && height == _height)
            return;
        _width = width;
        _height = height;
        OnSizeChanged();
        MarkAsChanged();
    }

    /// <summary>Sets the size to the natural size of what the widget shows (a sprite's pixels); nothing for a
    /// plain widget.</summary>
    public virtual void MakePixelPerfect()
    {
    }

    /// <summary>Tells the widget that something it draws from changed (text to lay out again, for one).</summary>
    public virtual void MarkAsChanged()
    {
    }

    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>Adds a collider that follows this widget's rectangle, unless the object has one.</summary>
    public BoxCollider2D AddCollider() => GameObject.GetComponent<BoxCollider2D>() ?? GameObject.AddComponent<BoxCollider2D>();

    /// <summary>Adds the widget's items for one camera; see <see cref="UIDrawer"/>.</summary>
    protected virtual void OnDraw(in UIDrawer drawer)
    {
    }

    protected internal sealed override void Draw(DrawContext context)
    {
        float alpha = AlphaAbove;
        if (alpha * _color.A <= 0.001f || _width == 0 || _height == 0)
            return;
        var panel = Panel;
        SortingOrder = panel?.Depth ?? 0;
        PixelRect? clip = null;
        if (panel?.WorldClipRect is { } world)
        {
            if (!UIHierarchy.Overlaps(world, WorldRect))
                return;
            var pixels = ToScreen(context, world, context.Camera.PixelRect);
            if (pixels.IsEmpty)
                return;
            clip = pixels;
        }
        OnDraw(new UIDrawer(context, this, alpha, clip));
    }

    private static PixelRect ToScreen(DrawContext context, RectF world, PixelRect viewport)
    {
        var topLeft = context.WorldToScreen(new Vector3(world.X, world.YMax, 0f));
        var bottomRight = context.WorldToScreen(new Vector3(world.XMax, world.Y, 0f));
        int left = Math.Max((int)MathF.Floor(topLeft.X), viewport.X);
        int top = Math.Max((int)MathF.Floor(topLeft.Y), viewport.Y);
        int right = Math.Min((int)MathF.Ceiling(bottomRight.X), viewport.X + viewport.Width);
        int bottom = Math.Min((int)MathF.Ceiling(bottomRight.Y), viewport.Y + viewport.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
