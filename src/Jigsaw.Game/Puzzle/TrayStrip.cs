using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The tray's layout and scrolling: lays the pieces under its object out in one row, in sibling order, one cell
/// of <see cref="cellWidth"/> each, and scrolls the row sideways (mouse wheel or arrow keys over the strip),
/// never past its ends. The row closes up by itself whenever a piece leaves it or comes back (checked once a
/// frame, after the frame's moves), so it never shows a hole; a piece being dragged keeps its place in the row
/// but is left where the pointer has it. Units are the container's own (UI units).
/// </summary>
public sealed class TrayStrip : Component
{
    public float cellWidth;
    public float cellHeight;

    /// <summary>The strip's visible width in UI units.</summary>
    public float viewWidth = 1000f;

    /// <summary>Where the strip shows on the screen (world units, for the pointer test); none: anywhere.</summary>
    public RectF? viewRect;

    public Camera? viewCamera;

    private float _scroll;
    private readonly List<Transform> _laidOut = new();

    /// <summary>How far the row is scrolled to the left, in UI units (0 at the start).</summary>
    public float ScrollPosition => _scroll;

    public int Count => Transform.ChildCount;

    public float ContentWidth => Count * cellWidth;

    /// <summary>Places every piece of the row on its cell, in sibling order, closing up any gap.</summary>
    public void Reposition()
    {
        _laidOut.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            _laidOut.Add(child);
            if (child.GameObject.GetComponent<Draggable>() is { Picked: true })
                continue;
            child.LocalPosition = new Vector3((i + 0.5f) * cellWidth - _scroll, 0f, child.LocalPosition.Z);
        }
    }

    /// <summary>The row's pieces are not those it last laid out: one left, came back or moved in the order.</summary>
    private bool RowChanged()
    {
        int count = Transform.ChildCount;
        if (count != _laidOut.Count)
            return true;
        for (int i = 0; i < count; i++)
        {
            if (Transform.GetChild(i) != _laidOut[i])
                return true;
        }
        return false;
    }

    protected override void LateUpdate()
    {
        if (!RowChanged())
            return;
        Reposition();
        RestrictWithinBounds();
    }

    /// <summary>Keeps the scroll inside the row: at most the part of the row that does not fit.</summary>
    public void RestrictWithinBounds()
    {
        float max = MathF.Max(0f, ContentWidth - viewWidth);
        float clamped = Math.Clamp(_scroll, 0f, max);
        if (clamped == _scroll)
            return;
        _scroll = clamped;
        Reposition();
    }

    public void ResetPosition()
    {
        _scroll = 0f;
        Reposition();
    }

    public void ScrollBy(float units)
    {
        _scroll += units;
        Reposition();
        RestrictWithinBounds();
    }

    protected override void Update()
    {
        var input = Context.Input;
        float step = 0f;
        if (input.GetKeyDown(Engine.Hosting.Key.Right))
            step += 1f;
        if (input.GetKeyDown(Engine.Hosting.Key.Left))
            step -= 1f;
        if (input.WheelDelta != 0f && PointerOverStrip())
            step -= input.WheelDelta;
        if (step != 0f)
            ScrollBy(step * cellWidth * 3f);
    }

    private bool PointerOverStrip()
    {
        if (viewRect is not { } rect || viewCamera == null)
            return true;
        var world = viewCamera.ScreenToWorldPoint(Context.Input.PointerPosition);
        return rect.Contains(new Vector2(world.X, world.Y));
    }
}
