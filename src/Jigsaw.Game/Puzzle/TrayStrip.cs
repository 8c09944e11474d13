using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The tray's layout and scrolling: lays the pieces under its object out in one row, in sibling order, one cell
/// of <see cref="cellWidth"/> each, and scrolls the row sideways (mouse wheel or arrow keys over the strip),
/// never past its ends. Units are the container's own (UI units).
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

    /// <summary>How far the row is scrolled to the left, in UI units (0 at the start).</summary>
    public float ScrollPosition => _scroll;

    public int Count => Transform.ChildCount;

    public float ContentWidth => Count * cellWidth;

    /// <summary>Places every piece of the row on its cell.</summary>
    public void Reposition()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.LocalPosition = new Vector3((i + 0.5f) * cellWidth - _scroll, 0f, child.LocalPosition.Z);
        }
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
