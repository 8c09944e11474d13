/*
 * Turns each pointer's position and down flag into events for the object under it. Process runs
 * once per pointer per input step: it raycasts, updates hover, then picks Press, Move or Release
 * by comparing the down flag with the previous one. All state between steps lives in the
 * PointerTrack, except the selection, which the pointers share. Objects held there can be
 * destroyed or deactivated between steps, so they are read through Alive, and every event leaves
 * through Deliver.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>The per-pointer rules of press, drag, release, click and hover (see the type's summary).</summary>
public sealed partial class UIEventSystem
{
    private void Process(PointerTrack track, Vector2 position, bool down)
    {
        // Taken before Position is overwritten, since it is the difference between the two steps.
        var move = position - track.Position;
        track.Position = position;
        if (Raycast(position, out var hit))
        {
            track.Hit = hit.Object;
            track.HitCamera = hit.Camera;
        }
        else
        {
            track.Hit = null;
            track.HitCamera = null;
        }
        bool wasDown = track.Down;
        track.Down = down;
        // A cancelled pointer only updates hover. The step in which it comes up clears the flag
        // but still returns here, so that lift sends no Release or Click.
        if (track.Cancelled)
        {
            if (!down)
                track.Cancelled = false;
            UpdateHover(track, down);
            return;
        }
        // Counting wasDown keeps a lifting touch hovering while Release runs; the second call
        // below then sends its HoverExit last.
        UpdateHover(track, down || wasDown);
        if (down && !wasDown)
            Press(track);
        else if (down)
            Move(track, move);
        else if (wasDown)
            Release(track);
        if (!down && track.Id != FrameInput.MouseId)
            UpdateHover(track, false);
    }

    private void UpdateHover(PointerTrack track, bool touching)
    {
        var now = track.Id == FrameInput.MouseId || touching ? Alive(track.Hit) : null;
        var before = Alive(track.Hovered);
        if (now == before)
            return;
        // Stored before sending, so a handler that reads HoveredObject already sees the new
        // object.
        track.Hovered = now;
        if (before != null)
            Send(before, PointerEventKind.HoverExit, track, Vector2.Zero);
        if (now != null)
            Send(now, PointerEventKind.HoverEnter, track, Vector2.Zero);
    }

    private void Press(PointerTrack track)
    {
        var target = Alive(track.Hit);
        track.Pressed = target;
        track.PressCamera = track.HitCamera;
        track.PressPosition = track.Position;
        track.Dragging = false;
        // Runs for a null target too, so pressing on nothing clears the selection.
        Select(target, track.Id, track.Position, track.HitCamera);
        if (target != null)
            Send(target, PointerEventKind.Press, track, Vector2.Zero);
    }

    private void Move(PointerTrack track, Vector2 move)
    {
        if (Alive(track.Pressed) is not { } pressed)
            return;
        if (!track.Dragging)
        {
            float threshold = track.Id == FrameInput.MouseId ? MouseDragThreshold : TouchDragThreshold;
            var sincePress = track.Position - track.PressPosition;
            // Squared lengths avoid a root, and the limit itself is not yet a drag: with a
            // threshold of 5, a move of (3, 4) gives 25 and stays a press, while (4, 4) gives 32
            // and starts dragging.
            if (sincePress.LengthSquared() <= threshold * threshold)
                return;
            track.Dragging = true;
            Send(pressed, PointerEventKind.DragStart, track, Vector2.Zero);
            // The first move carries the way travelled below the threshold, so a dragged thing keeps up with the pointer.
            Send(pressed, PointerEventKind.Drag, track, sincePress);
            return;
        }
        if (move != Vector2.Zero)
            Send(pressed, PointerEventKind.Drag, track, move);
    }

    private void Release(PointerTrack track)
    {
        var pressed = Alive(track.Pressed);
        // Cleared before any event goes out, so a handler that calls CancelPress finds no press
        // and sends no second Release.
        track.Pressed = null;
        if (pressed == null)
            return;
        Send(pressed, PointerEventKind.Release, track, Vector2.Zero);
        // Read after the Release handlers have run, so an object they deactivated gets neither
        // Drop nor Click.
        var over = Alive(track.Hit);
        if (track.Dragging)
        {
            track.Dragging = false;
            Send(pressed, PointerEventKind.DragEnd, track, Vector2.Zero);
            if (over != null)
                Send(over, PointerEventKind.Drop, track, Vector2.Zero, pressed);
            return;
        }
        if (over != pressed)
            return;
        Send(pressed, PointerEventKind.Click, track, Vector2.Zero);
        double now = Context.Time.UnscaledTime;
        // The small slack absorbs float rounding: 0.35f widens to just under 0.35, and a gap of
        // exactly 0.35 s should still count.
        if (track.LastClicked == pressed && now - track.LastClickTime <= DoubleClickTime + 1e-6)
        {
            // Forgetting the click stops a third one from pairing with the second: clicks at 0,
            // 0.2 and 0.4 s give one DoubleClick, at 0.2.
            track.LastClicked = null;
            Send(pressed, PointerEventKind.DoubleClick, track, Vector2.Zero);
            return;
        }
        track.LastClicked = pressed;
        track.LastClickTime = now;
    }

    private void Cancel(PointerTrack track)
    {
        var pressed = Alive(track.Pressed);
        track.Pressed = null;
        // Only a pointer that is still down is muted; one already up can press again straight
        // away.
        track.Cancelled = track.Down;
        bool dragging = track.Dragging;
        track.Dragging = false;
        if (pressed == null)
            return;
        Send(pressed, PointerEventKind.Release, track, Vector2.Zero);
        if (dragging)
            Send(pressed, PointerEventKind.DragEnd, track, Vector2.Zero);
    }

    private void Select(GameObject? target, int pointerId, Vector2 position, Camera? camera)
    {
        var before = Selected;
        if (before == target)
            return;
        // Set before the events, so handlers of both Deselect and Select read the new selection.
        _selected = target;
        if (before != null)
            Deliver(new PointerEvent(PointerEventKind.Deselect, pointerId, before, position, Vector2.Zero, camera, target));
        if (target != null)
            Deliver(new PointerEvent(PointerEventKind.Select, pointerId, target, position, Vector2.Zero, camera, before));
    }

    private void Send(GameObject target, PointerEventKind kind, PointerTrack track, Vector2 delta, GameObject? other = null)
    {
        // Drag events and Release keep the camera of the press, even when the pointer has moved
        // over another camera's object. Other kinds use the camera that hit, or the press camera
        // when nothing was hit.
        var camera = kind is PointerEventKind.Drag or PointerEventKind.DragStart or PointerEventKind.DragEnd or PointerEventKind.Release
            ? track.PressCamera
            : track.HitCamera ?? track.PressCamera;
        Deliver(new PointerEvent(kind, track.Id, target, track.Position, delta, camera, other));
    }

    /// <summary>Hands the event to the object's running handlers, over a copy of their list (a handler may add or
    /// destroy components).</summary>
    private void Deliver(in PointerEvent e)
    {
        // A handler can cause another Deliver, for example by setting Selected, so each nested
        // call takes its own list from the pool.
        var handlers = _handlerLists.Count > 0 ? _handlerLists.Pop() : new List<IPointerHandler>();
        foreach (var component in e.Target.Components)
        {
            if (component is IPointerHandler handler)
                handlers.Add(handler);
        }
        try
        {
            foreach (var handler in handlers)
            {
                // Checked just before each call, because an earlier handler may have disabled or
                // destroyed this one.
                if (handler is Component { IsActiveAndEnabled: false } || handler is Component { IsBeingDestroyed: true })
                    continue;
                try
                {
                    handler.OnPointerEvent(e);
                }
                catch (Exception ex)
                {
                    Context.Scenes.ReportFailure($"{e.Kind} handler {handler.GetType().Name} on '{e.Target.Name}' threw", ex);
                }
            }
        }
        finally
        {
            // Emptied before going back, since the next user only appends and the pool should not
            // keep components alive.
            handlers.Clear();
            _handlerLists.Push(handlers);
        }
    }
}
