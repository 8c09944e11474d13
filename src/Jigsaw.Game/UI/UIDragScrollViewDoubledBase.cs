using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.UI;

/// <summary>
/// A drag-scroll component for an item in a horizontal list inside a vertical one: the first drag step of a
/// gesture locks the whole gesture to one direction (<see cref="currentDragMovement"/>, shared by every such
/// item), and each subclass drags its own scroll view only along its direction. A release unlocks.
/// </summary>
public abstract class UIDragScrollViewDoubledBase : UIDragScrollView
{
    static UIDragScrollViewDoubledBase()
    {
        GameRuntime.RegisterReset(() => currentDragMovement = ScrollMovement.Unrestricted);
    }

    /// <summary>The direction the current gesture is locked to; unlocked at start-up, so the first gesture may go
    /// either way, and after every release.</summary>
    public static ScrollMovement currentDragMovement { get; set; } = ScrollMovement.Unrestricted;

    protected override void OnPress(bool pressed)
    {
        base.OnPress(pressed);
        if (!pressed)
            currentDragMovement = ScrollMovement.Unrestricted;
    }

    /// <summary>Drags the scroll view when the gesture is this direction's, and locks an unlocked gesture to it.</summary>
    protected void DragAlong(ScrollMovement direction, System.Numerics.Vector2 delta)
    {
        if (!Takes(direction, currentDragMovement, delta.X, delta.Y) || ScrollView == null || !GameObject.ActiveInHierarchy)
            return;
        base.OnDrag(delta);
        if (currentDragMovement == ScrollMovement.Unrestricted)
            currentDragMovement = direction;
    }

    /// <summary>Whether a drag step (dx, dy) belongs to <paramref name="direction"/> under the current lock: never
    /// while locked the other way, and only when clearly along the direction (a diagonal moves neither).</summary>
    public static bool Takes(ScrollMovement direction, ScrollMovement locked, float dx, float dy) => direction switch
    {
        ScrollMovement.Horizontal => locked != ScrollMovement.Vertical && MathF.Abs(dx) > MathF.Abs(dy),
        ScrollMovement.Vertical => locked != ScrollMovement.Horizontal && MathF.Abs(dx) < MathF.Abs(dy),
        _ => false,
    };
}
