using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Engine.UI.DragDrop;

/// <summary>
/// An object (with a collider) that the pointer can pick up, carry and drop. The sequence, each step a virtual
/// a subclass may extend:
/// <list type="number">
/// <item><see cref="OnPress"/>(true): the pointer went down; the item records that pointer.</item>
/// <item><see cref="OnDragStart"/>: the recorded pointer moved past the drag threshold; the item lifts
/// (<see cref="StartDragging"/>) when its <see cref="Restriction"/> lets the movement so far do so. With
/// <see cref="DragRestriction.PressAndHold"/> it lifts instead once held for <see cref="PressAndHoldDelay"/>.</item>
/// <item><see cref="OnDragDropStart"/>: lifted: it remembers its parent, goes under the scene's
/// <see cref="UIDragDropRoot"/> (if any), switches its collider off (so what lies under it can be found) and lets
/// go of the list it was scrolling.</item>
/// <item><see cref="OnDrag"/> then <see cref="OnDragDropMove"/>: it follows the pointer.</item>
/// <item><see cref="OnDragDropRelease"/> (the pointer came up, <see cref="StopDragging"/> was called, the window
/// lost focus or the item was disabled): the collider is back, and the item goes under the
/// <see cref="UIDragDropContainer"/> of the object it was dropped on, else back under its former parent; then
/// <see cref="OnDragDropEnd"/>.</item>
/// </list>
/// A press and release without a drag is a tap (<see cref="OnTap"/>); a drag never is, even one that the
/// restriction left to the list.
/// </summary>
public class UIDragDropItem : Component, IPointerHandler
{
    private int _pointerId = -1;
    private double _pressTime;
    private bool _draggedThisPress;
    private Transform? _parentBefore;

    public DragRestriction Restriction { get; set; } = DragRestriction.None;

    /// <summary>Seconds (unscaled) the pointer must be held to lift a press-and-hold item.</summary>
    public float PressAndHoldDelay { get; set; } = 1f;

    /// <summary>An item that is not interactable ignores presses and drags.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>The pointer recorded at the press; -1 when none is.</summary>
    public int PointerId => _pointerId;

    /// <summary>Where the recorded pointer went down, in screen pixels.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>The event being handled (valid inside the virtuals that events call).</summary>
    protected PointerEvent CurrentEvent { get; private set; }

    /// <summary>The parent the item had when it was lifted.</summary>
    protected Transform? ParentBeforeDrag => _parentBefore;

    /// <summary>Run when a press ends as a tap.</summary>
    public CallbackList OnTap { get; } = new();

    public CallbackList OnDragStarted { get; } = new();

    /// <summary>Run when a drag ends, with the object it was dropped on (null: none, or stopped by request).</summary>
    public Action<GameObject?>? OnDropped { get; set; }

    /// <summary>Whether a movement (screen pixels since the press) may lift an item with this restriction.</summary>
    public static bool AllowsDrag(DragRestriction restriction, Vector2 movement)
    {
        float dx = MathF.Abs(movement.X), dy = MathF.Abs(movement.Y);
        return restriction switch
        {
            DragRestriction.Horizontal => dx >= dy * 0.5f,
            DragRestriction.Vertical => dx * 0.5f <= dy,
            DragRestriction.PressAndHold => false,
            _ => true,
        };
    }

    public void OnPointerEvent(in PointerEvent e)
    {
        CurrentEvent = e;
        switch (e.Kind)
        {
            case PointerEventKind.Press:
                OnPress(true);
                break;
            case PointerEventKind.Release:
                OnPress(false);
                if (IsDragging && e.PointerId == _pointerId)
                    StopDragging(SurfaceAt(e.Position));
                break;
            case PointerEventKind.DragStart:
                OnDragStart();
                break;
            case PointerEventKind.Drag:
                OnDrag(e.Delta);
                break;
            case PointerEventKind.Click when !_draggedThisPress:
                OnTap.Invoke();
                break;
        }
    }

    /// <summary>Ends a drag now; the item is dropped on <paramref name="surface"/> (null: back where it came from).</summary>
    public void StopDragging(GameObject? surface = null)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        OnDragDropRelease(surface);
    }

    /// <summary>Forgets the press and its pointer.</summary>
    protected void ClearPress()
    {
        IsPressed = false;
        _pointerId = -1;
    }

    protected virtual void OnPress(bool pressed)
    {
        if (!pressed)
        {
            IsPressed = false;
            return;
        }
        if (!Interactable)
            return;
        IsPressed = true;
        _pointerId = CurrentEvent.PointerId;
        PressPosition = CurrentEvent.Position;
        _pressTime = Context.Time.UnscaledTime;
        _draggedThisPress = false;
    }

    protected virtual void OnDragStart()
    {
        if (!Interactable || !IsActiveAndEnabled || IsDragging || CurrentEvent.PointerId != _pointerId)
            return;
        if (AllowsDrag(Restriction, CurrentEvent.Position - PressPosition))
            StartDragging();
    }

    protected virtual void OnDrag(Vector2 delta)
    {
        if (Interactable && IsDragging && CurrentEvent.PointerId == _pointerId)
            OnDragDropMove(delta);
    }

    /// <summary>Lifts the item (once per drag).</summary>
    protected virtual void StartDragging()
    {
        if (IsDragging)
            return;
        IsDragging = true;
        _draggedThisPress = true;
        OnDragDropStart();
    }

    protected virtual void OnDragDropStart()
    {
        _parentBefore = Transform.Parent;
        if (GetComponent<BoxCollider2D>() is { } collider)
            collider.Enabled = false;
        if (GetComponent<UIDragScrollView>() is { } scroll)
            scroll.Enabled = false;
        if (UIDragDropRoot.Find(Context) is { } root && root != Transform.Parent && !root.IsChildOf(Transform))
            Transform.SetParent(root, keepWorldPosition: true);
        OnDragStarted.Invoke();
    }

    /// <summary>Follows the pointer's move of <paramref name="delta"/> screen pixels (y down).</summary>
    protected virtual void OnDragDropMove(Vector2 delta)
    {
        var camera = CurrentEvent.Camera;
        if (camera is not { } c || !c)
            return;
        var world = new Vector2(delta.X, -delta.Y) / c.PixelsPerUnit;
        Transform.Position += new Vector3(world, 0f);
    }

    protected virtual void OnDragDropRelease(GameObject? surface)
    {
        if (GetComponent<BoxCollider2D>() is { } collider)
            collider.Enabled = true;
        var container = surface != null && surface ? surface.GetComponentInParent<UIDragDropContainer>() : null;
        var target = container?.Target ?? _parentBefore;
        if (target != null && target.GameObject && target != Transform.Parent && !target.IsChildOf(Transform))
            Transform.SetParent(target, keepWorldPosition: true);
        if (GetComponent<UIDragScrollView>() is { } scroll)
            scroll.Enabled = true;
        OnDragDropEnd(surface);
    }

    protected virtual void OnDragDropEnd(GameObject? surface) => OnDropped?.Invoke(surface);

    protected internal override void Update()
    {
        if (IsPressed && !IsDragging && Interactable && Restriction == DragRestriction.PressAndHold
            && Context.Time.UnscaledTime - _pressTime >= PressAndHoldDelay)
            StartDragging();
    }

    protected internal override void OnDisable()
    {
        StopDragging();
        ClearPress();
    }

    protected internal override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            return;
        StopDragging();
        ClearPress();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        StopDragging();
        ClearPress();
    }

    private GameObject? SurfaceAt(Vector2 screen) =>
        UIEventSystem.Find(Context) is { } events && events.Raycast(screen, out var hit) ? hit.Object : null;
}
