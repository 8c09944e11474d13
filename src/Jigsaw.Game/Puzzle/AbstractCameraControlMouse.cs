using System.Numerics;

namespace Jigsaw.Game.Puzzle;

/// <summary>A camera control fed by the mouse: it remembers where the button went down and where it was last held.</summary>
public abstract class AbstractCameraControlMouse : AbstractCameraControl
{
    protected Vector2 lastClickPosition;
    protected Vector2 initialClick;

    protected virtual void onMouseBtnDown(Vector2 mouse)
    {
        lastClickPosition = mouse;
        initialClick = mouse;
        isInteractionStatic = true;
    }

    protected virtual void onMouseBtnUp()
    {
        lastClickPosition = Vector2.Zero;
        dragStarted = false;
    }

    protected virtual void onMouseBtnHold(Vector2 mouse) => lastClickPosition = mouse;

    /// <summary>A held drag: the content under the last position follows the mouse.</summary>
    protected void PanTo(Vector2 mouse)
    {
        if (ActiveCamera is { } camera && camera)
            camera.TranslateScreen(lastClickPosition, mouse);
        dragStarted = true;
        isInteractionStatic = false;
        onMouseBtnHold(mouse);
    }

    /// <summary>A wheel turn of <paramref name="notches"/> about the mouse.</summary>
    protected void ZoomAt(Vector2 mouse, float notches)
    {
        if (ActiveCamera is { } camera && camera)
            camera.ZoomScreen(mouse, ZoomSpeed * notches);
        isInteractionStatic = false;
    }
}
