using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The touch control that reads the raw touches every frame: one touch pans once it has moved more than 8 pixels
/// from where it began, two touches pinch about the midpoint taken when the pinch began, and a one-touch release
/// that neither panned nor zoomed is a tap, sent as a click to the collider under it.
/// </summary>
public sealed class CameraControlTouch : AbstractCameraControlTouch
{
    private const byte dragTreshold = 64;

    private int _previousCount;
    private Vector2 _previousFirst;

    protected override void Update()
    {
        if (!attached || ActiveCamera is not { } camera || !camera)
            return;
        var input = Context.Input;
        var touches = Touches(input);
        if (touches.Count > 0 && _previousCount == 0)
        {
            updateTouchPositions(touches);
            initialTouch = touches[0].Position;
            isInteractionStatic = true;
        }
        if (touches.Count == 1)
            Pan(camera, touches[0].Position);
        else if (touches.Count == 0 && _previousCount == 1 && isInteractionStatic)
            Tap(camera, _previousFirst);
        if (touches.Count == 2 && ZoomEnabled)
            Pinch(camera, touches[0].Position, touches[1].Position);
        else
            zoomStarted = false;
        _previousCount = touches.Count;
        if (touches.Count > 0)
            _previousFirst = touches[0].Position;
    }

    private void Pan(ControllableCamera camera, Vector2 current)
    {
        if (DragEnabled && Vector2.DistanceSquared(current, initialTouch) > dragTreshold)
            PanFromLastTouch(camera, current);
    }

    private void Pinch(ControllableCamera camera, Vector2 a, Vector2 b)
    {
        if (PinchDistances(camera, a, b, out float previous, out float current))
            ZoomBy((previous - current) * ZoomSpeed / camera.UnitPixelLength(new Vector2(1f, 1f)));
    }

    private void Tap(ControllableCamera camera, Vector2 screen)
    {
        if (camera.Raycast2DScreen(screen) is not { } hit)
            return;
        var click = new PointerEvent(PointerEventKind.Click, FrameInput.MouseId + 1, hit.GameObject, screen, Vector2.Zero, camera.Camera);
        foreach (var component in hit.GameObject.Components.ToArray())
        {
            if (component is IPointerHandler handler && component.IsActiveAndEnabled)
                handler.OnPointerEvent(click);
        }
    }
}
