using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>
/// A window onto content that the pointer drags: put it on the object of a clipping <see cref="UIPanel"/>; the
/// widgets below the panel are the content. Moving the content moves the panel one way and its clip offset the
/// other, so the window stays where it is. Drags arrive through <see cref="Press"/> and <see cref="Drag"/> (from
/// a <see cref="UIDragScrollView"/> on the items, or from a collider on the scroll view's own object) and the
/// mouse wheel through <see cref="Scroll"/>. Let go, the content glides and slows down
/// (<see cref="DragEffect"/>); past its bounds a spring pulls it back inside (<see cref="RestrictWithinPanel"/>).
/// <see cref="OnDragStarted"/> and <see cref="OnDragFinished"/> bracket a drag; <see cref="OnStoppedMoving"/> runs
/// once the content has come to rest after a drag, a glide or a spring. Times are unscaled.
/// </summary>
public sealed partial class UIScrollView : Component, IPointerHandler
{
    private readonly List<UIWidget> _contentWidgets = new();
    private UIPanel? _panel;
    private UIProgressBar? _horizontalBar;
    private UIProgressBar? _verticalBar;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Horizontal;

    public ScrollDragEffect DragEffect { get; set; } = ScrollDragEffect.MomentumAndSpring;

    /// <summary>Keep the content inside the panel's clip rectangle (springing back after a drag past it).</summary>
    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>No dragging along an axis on which the content fits inside the view.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>A drag that starts mostly along the axis this view cannot move is handed, for the whole gesture,
    /// to the nearest scroll view above that can (a horizontal list inside a vertical one).</summary>
    public bool ForwardOtherAxisToParent { get; set; }

    /// <summary>Share of the pointer's speed the content keeps when let go.</summary>
    public float MomentumAmount { get; set; } = 1f;

    /// <summary>How fast a glide slows down (per second); higher stops sooner.</summary>
    public float Dampen { get; set; } = 5f;

    /// <summary>Strength of the spring that pulls content back inside its bounds.</summary>
    public float SpringStrength { get; set; } = 13f;

    /// <summary>Glide speed (panel units a second) one wheel notch adds.</summary>
    public float ScrollWheelFactor { get; set; } = 500f;

    /// <summary>Shows and sets the horizontal place; a <see cref="Sliders.UIScrollBar"/> also shows the visible share.</summary>
    public UIProgressBar? HorizontalScrollBar
    {
        get => _horizontalBar;
        set => Rebind(ref _horizontalBar, value, OnHorizontalBar);
    }

    public UIProgressBar? VerticalScrollBar
    {
        get => _verticalBar;
        set => Rebind(ref _verticalBar, value, OnVerticalBar);
    }

    public CallbackList OnDragStarted { get; } = new();

    public CallbackList OnDragFinished { get; } = new();

    public CallbackList OnStoppedMoving { get; } = new();

    /// <summary>The panel on the scroll view's object.</summary>
    public UIPanel? Panel => _panel is { } p && p ? p : _panel = GameObject.GetComponent<UIPanel>();

    public bool CanMoveHorizontally => Movement != ScrollMovement.Vertical && (!DisableDragIfFits || Bounds.Width > ViewRect.Width);

    public bool CanMoveVertically => Movement != ScrollMovement.Horizontal && (!DisableDragIfFits || Bounds.Height > ViewRect.Height);

    /// <summary>The rectangle of the content in the panel's space: every running widget below the panel.</summary>
    public RectF Bounds
    {
        get
        {
            var bounds = WidgetBounds.Calculate(Transform, Transform, _contentWidgets);
            return bounds ?? new RectF(ViewRect.X, ViewRect.YMax, 0f, 0f);
        }
    }

    /// <summary>The window in the panel's space: the clip rectangle (offset applied), else the screen.</summary>
    public RectF ViewRect
    {
        get
        {
            if (Panel is { Clipping: true } panel)
                return panel.FinalClipRegion;
            Span<Vector3> corners = stackalloc Vector3[4];
            if (Panel is { } p)
                p.GetWorldCorners(corners);
            else
                corners.Fill(Transform.Position);
            return UIHierarchy.Bounds(corners, Transform);
        }
    }

    /// <summary>The move that would bring the content inside the view (zero when it is inside).</summary>
    public Vector2 ConstrainOffset
    {
        get
        {
            var offset = ScrollMath.ConstrainOffset(Bounds, ViewRect);
            return new Vector2(Movement == ScrollMovement.Vertical ? 0f : offset.X, Movement == ScrollMovement.Horizontal ? 0f : offset.Y);
        }
    }

    /// <summary>Moves the content by <paramref name="relative"/> panel units, keeping the window in place.</summary>
    public void MoveRelative(Vector2 relative)
    {
        if (relative == Vector2.Zero)
            return;
        var scale = Transform.LocalScale;
        Transform.LocalPosition += new Vector3(relative.X * scale.X, relative.Y * scale.Y, 0f);
        if (Panel is { } panel)
            panel.ClipOffset -= relative;
        UpdateScrollbars();
    }

    /// <summary>Puts the content back inside the view, at once or by the spring; returns whether it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = ConstrainOffset;
        if (offset.LengthSquared() < 0.0001f)
            return false;
        if (instant || DragEffect != ScrollDragEffect.MomentumAndSpring)
        {
            StopSpring();
            MoveRelative(offset);
        }
        else
        {
            SpringTo(offset);
        }
        _momentum = Vector2.Zero;
        return true;
    }

    /// <summary>Puts the view at a share of its scroll range on each axis (0 left and top, 1 right and bottom).</summary>
    public void SetDragAmount(float x, float y)
    {
        StopSpring();
        _momentum = Vector2.Zero;
        var offset = ScrollMath.OffsetForDragAmount(Bounds, ViewRect, new Vector2(x, y));
        MoveRelative(new Vector2(CanMoveHorizontally ? offset.X : 0f, CanMoveVertically ? offset.Y : 0f));
    }

    /// <summary>Back to the start of the list: left and top.</summary>
    public void ResetPosition() => SetDragAmount(0f, 0f);

    /// <summary>Shows the view's place and the visible share on its scroll bars.</summary>
    public void UpdateScrollbars()
    {
        if (HorizontalScrollBar == null && VerticalScrollBar == null || GameObject == null)
            return;
        var content = Bounds;
        var view = ViewRect;
        var amount = ScrollMath.DragAmount(content, view);
        var share = ScrollMath.VisibleShare(content, view);
        _updatingBars = true;
        try
        {
            SetBar(HorizontalScrollBar, amount.X, share.X);
            SetBar(VerticalScrollBar, amount.Y, share.Y);
        }
        finally
        {
            _updatingBars = false;
        }
    }

    private void Rebind(ref UIProgressBar? field, UIProgressBar? value, Action onChange)
    {
        field?.OnChange.Remove(onChange);
        field = value;
        value?.OnChange.Add(onChange);
        UpdateScrollbars();
    }

    private static void SetBar(UIProgressBar? bar, float value, float share)
    {
        if (bar is not { } b || !b)
            return;
        if (b is Sliders.UIScrollBar scrollBar)
            scrollBar.BarSize = share;
        b.Value = value;
    }
}
