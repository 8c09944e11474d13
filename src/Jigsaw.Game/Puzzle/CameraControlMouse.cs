using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The raw mouse control. Nothing feeds its handlers (the toolkit-fed <see cref="CameraControlMouseUI"/> is the
/// mouse control in use), so on its own it never moves the camera; a scene may call the handlers directly.
/// </summary>
public sealed class CameraControlMouse : AbstractCameraControlMouse
{
    private const byte dragTreshold = 64;

    public void OnMouseHold(Vector2 mouse)
    {
        if (attached && DragEnabled && Vector2.DistanceSquared(mouse, initialClick) > dragTreshold)
            PanTo(mouse);
    }

    public void OnMouseClick(Vector2 mouse, bool down)
    {
        if (!attached)
            return;
        if (down)
            onMouseBtnDown(mouse);
        else
            onMouseBtnUp();
    }

    public void OnMouseScroll(Vector2 mouse, float notches)
    {
        if (attached && ZoomEnabled)
            ZoomAt(mouse, notches);
    }
}
