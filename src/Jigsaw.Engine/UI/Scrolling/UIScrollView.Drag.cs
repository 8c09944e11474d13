using System.Numerics;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>Pressing, dragging, gliding and coming to rest.</summary>
public sealed partial class UIScrollView
{
    /// <summary>Below this speed (panel units a second) a glide ends.</summary>
    private const float StopSpeed = 10f;

    private Vector2 _momentum;
    private Vector2 _dragThisFrame;
    private bool _pressed;
    private bool _dragged;
    private bool _axisDecided;
    private bool _moving;
    private bool _updatingBars;
    private UIScrollView? _forwardedTo;

    /// <summary>Held by a pointer now.</summary>
    public bool IsPressed => _pressed;

    /// <summary>The glide speed in panel units a second.</summary>
    public Vector2 CurrentMomentum
    {
        get => _momentum;
        set => _momentum = value;
    }

    /// <summary>How far the content would still travel if left to glide.</summary>
    public Vector2 GlideDistance => DragEffect == ScrollDragEffect.None ? Vector2.Zero : ScrollMath.GlideDistance(_momentum, Dampen);

    /// <summary>A pointer went down on the content (true) or came up (false).</summary>
    public void Press(bool pressed)
    {
        if (pressed)
        {
            _pressed = true;
            _dragged = false;
            _axisDecided = false;
            _forwardedTo = null;
            _momentum = Vector2.Zero;
            _dragThisFrame = Vector2.Zero;
            StopSpring();
            return;
        }
        if (!_pressed)
            return;
        _pressed = false;
        if (_forwardedTo is { } parent)
        {
            _forwardedTo = null;
            if (parent)
                parent.Press(false);
            return;
        }
        if (!_dragged)
            return;
        _dragged = false;
        if (DragEffect == ScrollDragEffect.None)
            _momentum = Vector2.Zero;
        if (RestrictWithinPanel && Panel is { Clipping: true })
            RestrictWithinBounds(DragEffect == ScrollDragEffect.None);
        OnDragFinished.Invoke();
    }

    /// <summary>The pressed pointer moved by <paramref name="screenDelta"/> pixels (y down), as seen through
    /// <paramref name="camera"/> (null: the first camera that draws this object's layer).</summary>
    public void Drag(Vector2 screenDelta, Camera? camera = null)
    {
        if (!_pressed || !IsActiveAndEnabled)
            return;
        if (_forwardedTo is { } parent)
        {
            if (parent)
                parent.Drag(screenDelta, camera);
            return;
        }
        if (!_axisDecided && screenDelta != Vector2.Zero)
        {
            _axisDecided = true;
            if (ForwardOtherAxisToParent && FindParentFor(screenDelta) is { } other)
            {
                _forwardedTo = other;
                other.Press(true);
                other.Drag(screenDelta, camera);
                return;
            }
        }
        var delta = ToPanelUnits(screenDelta, camera);
        if (!CanMoveHorizontally)
            delta.X = 0f;
        if (!CanMoveVertically)
            delta.Y = 0f;
        if (delta == Vector2.Zero)
            return;
        if (!_dragged)
        {
            _dragged = true;
            OnDragStarted.Invoke();
        }
        if (RestrictWithinPanel && DragEffect == ScrollDragEffect.MomentumAndSpring)
        {
            // Past the bounds the content follows the pointer at half speed, so the edge is felt.
            var outside = ConstrainOffset;
            if (outside.X != 0f && MathF.Sign(delta.X) == -MathF.Sign(outside.X))
                delta.X *= 0.5f;
            if (outside.Y != 0f && MathF.Sign(delta.Y) == -MathF.Sign(outside.Y))
                delta.Y *= 0.5f;
        }
        _moving = true;
        _dragThisFrame += delta;
        MoveRelative(delta);
        if (RestrictWithinPanel && DragEffect != ScrollDragEffect.MomentumAndSpring)
            RestrictWithinBounds(true);
    }

    /// <summary>The mouse wheel turned by <paramref name="notches"/> over the content.</summary>
    public void Scroll(float notches)
    {
        if (!IsActiveAndEnabled || notches == 0f || DragEffect == ScrollDragEffect.None)
            return;
        StopSpring();
        // Wheel away from the player shows what is above (or to the left).
        float speed = -notches * ScrollWheelFactor;
        if (CanMoveVertically)
            _momentum.Y += speed;
        else if (CanMoveHorizontally)
            _momentum.X -= speed;
        else
            return;
        _moving = true;
    }

    public void OnPointerEvent(in PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.Press: Press(true); break;
            case PointerEventKind.Release: Press(false); break;
            case PointerEventKind.Drag: Drag(e.Delta, e.Camera); break;
            case PointerEventKind.Scroll: Scroll(e.Delta.Y); break;
        }
    }

    protected internal override void Start() => UpdateScrollbars();

    protected internal override void OnDisable()
    {
        _pressed = false;
        _forwardedTo = null;
        _momentum = Vector2.Zero;
    }

    protected internal override void Update()
    {
        float dt = Context.Time.UnscaledDeltaTime;
        if (_pressed)
        {
            // The speed of the last frames, smoothed, is what a release hands on to the glide.
            if (dt > 0f)
                _momentum = Vector2.Lerp(_momentum, _dragThisFrame / dt * MomentumAmount, 0.5f);
            _dragThisFrame = Vector2.Zero;
            return;
        }
        _dragThisFrame = Vector2.Zero;
        if (_momentum != Vector2.Zero && DragEffect != ScrollDragEffect.None)
        {
            var step = _momentum * dt;
            if (!CanMoveHorizontally)
                step.X = 0f;
            if (!CanMoveVertically)
                step.Y = 0f;
            MoveRelative(step);
            _momentum *= ScrollMath.Decay(Dampen, dt);
            bool outside = RestrictWithinPanel && Panel is { Clipping: true } && ConstrainOffset.LengthSquared() > 0.0001f;
            if (_momentum.LengthSquared() < StopSpeed * StopSpeed || outside)
            {
                _momentum = Vector2.Zero;
                if (RestrictWithinPanel && Panel is { Clipping: true })
                    RestrictWithinBounds(false);
            }
            return;
        }
        _momentum = Vector2.Zero;
        if (_moving && !IsSpringing)
        {
            _moving = false;
            OnStoppedMoving.Invoke();
        }
    }

    private bool IsSpringing => GameObject.GetComponent<SpringPanel>() is { IsActiveAndEnabled: true };

    /// <summary>Springs the content by <paramref name="offset"/> panel units.</summary>
    private void SpringTo(Vector2 offset)
    {
        var scale = Transform.LocalScale;
        var target = Transform.LocalPosition + new Vector3(offset.X * scale.X, offset.Y * scale.Y, 0f);
        SpringPanel.Begin(GameObject, target, SpringStrength);
        _moving = true;
    }

    private void StopSpring()
    {
        if (GameObject.GetComponent<SpringPanel>() is { } spring)
            spring.Enabled = false;
    }

    /// <summary>Marks the view as in motion, so it reports when it comes to rest (a spring started from outside).</summary>
    internal void MarkMoving() => _moving = true;

    private Vector2 ToPanelUnits(Vector2 screenDelta, Camera? camera)
    {
        camera ??= FindCamera();
        float ppu = camera is { } c && c ? c.PixelsPerUnit : 1f;
        var world = new Vector2(screenDelta.X, -screenDelta.Y) / ppu;
        var scale = Transform.LossyScale;
        return new Vector2(scale.X == 0f ? 0f : world.X / scale.X, scale.Y == 0f ? 0f : world.Y / scale.Y);
    }

    private Camera? FindCamera()
    {
        foreach (var camera in Context.Scenes.Cameras)
        {
            if (camera.IsActiveAndEnabled && camera.SeesLayer(GameObject.Layer))
                return camera;
        }
        return null;
    }

    /// <summary>The nearest scroll view above this one that moves along the drag's main axis, when this one does not.</summary>
    private UIScrollView? FindParentFor(Vector2 screenDelta)
    {
        bool horizontal = MathF.Abs(screenDelta.X) > MathF.Abs(screenDelta.Y);
        if (horizontal ? CanMoveHorizontally : CanMoveVertically)
            return null;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UIScrollView>() is { IsActiveAndEnabled: true } view
                && (horizontal ? view.CanMoveHorizontally : view.CanMoveVertically))
                return view;
        }
        return null;
    }

    private void OnHorizontalBar()
    {
        if (!_updatingBars && IsActiveAndEnabled && HorizontalScrollBar is { } bar)
            SetDragAmount(bar.Value, ScrollMath.DragAmount(Bounds, ViewRect).Y);
    }

    private void OnVerticalBar()
    {
        if (!_updatingBars && IsActiveAndEnabled && VerticalScrollBar is { } bar)
            SetDragAmount(ScrollMath.DragAmount(Bounds, ViewRect).X, bar.Value);
    }
}
