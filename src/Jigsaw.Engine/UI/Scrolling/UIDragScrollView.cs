using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>
/// Put on an item of a scroll list (with a collider): presses, drags and wheel turns on the item move the list's
/// <see cref="ScrollView"/> (when none is set, the nearest one above the item, looked up when it starts and
/// again when it is reparented). Subclasses may override <see cref="OnPress"/> and <see cref="OnDrag"/> to choose
/// which drags go through. Disabling it mid-drag lets go of the scroll view.
/// </summary>
public class UIDragScrollView : Component, IPointerHandler
{
    private UIScrollView? _scrollView;
    private bool _explicit;
    private bool _pressed;
    private Transform? _lookedUpFrom;

    /// <summary>The scroll view that the item drags; setting it (null included) stops the lookup.</summary>
    public UIScrollView? ScrollView
    {
        get
        {
            if (!_explicit && GameObject != null && _lookedUpFrom != Transform.Parent)
                FindScrollView();
            return _scrollView is { } v && v ? v : null;
        }
        set
        {
            if (_pressed && _scrollView is { } old && old && old != value)
                old.Press(false);
            _scrollView = value;
            _explicit = true;
        }
    }

    /// <summary>The camera the current event came through, for turning its pixels into world units.</summary>
    protected Camera? EventCamera { get; private set; }

    /// <summary>Looks the scroll view up again from the item's current place.</summary>
    public void FindScrollView()
    {
        _explicit = false;
        _lookedUpFrom = Transform.Parent;
        _scrollView = Transform.Parent?.GameObject.GetComponentInParent<UIScrollView>();
    }

    public void OnPointerEvent(in PointerEvent e)
    {
        EventCamera = e.Camera;
        switch (e.Kind)
        {
            case PointerEventKind.Press: OnPress(true); break;
            case PointerEventKind.Release: OnPress(false); break;
            case PointerEventKind.Drag: OnDrag(e.Delta); break;
            case PointerEventKind.Scroll: OnScroll(e.Delta.Y); break;
        }
    }

    /// <summary>The item was pressed or let go: the scroll view is pressed or let go with it.</summary>
    protected virtual void OnPress(bool pressed)
    {
        _pressed = pressed;
        if (ScrollView is { } view)
            view.Press(pressed);
    }

    /// <summary>The pressed pointer moved by <paramref name="delta"/> screen pixels (y down).</summary>
    protected virtual void OnDrag(Vector2 delta)
    {
        if (ScrollView is { } view)
            view.Drag(delta, EventCamera);
    }

    protected virtual void OnScroll(float notches)
    {
        if (ScrollView is { } view)
            view.Scroll(notches);
    }

    protected internal override void OnDisable()
    {
        if (!_pressed)
            return;
        _pressed = false;
        if (_scrollView is { } view && view)
            view.Press(false);
    }
}
