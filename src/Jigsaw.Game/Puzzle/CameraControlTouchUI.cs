using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The touch control fed by the pointer events of its object (the drag surface it sits on): with one touch a
/// drag pans without a threshold, with two it pinches by the relative change of their distance; a double tap is
/// reported. Events of objects outside the active camera's layers are ignored.
/// </summary>
public sealed class CameraControlTouchUI : AbstractCameraControlTouch, IPointerHandler
{
    private int eventLayer = -1;

    protected override void Awake()
    {
        if (ActiveCamera is { } camera && camera)
            eventLayer = camera.RaycastLayers;
        base.Awake();
    }

    public bool isSignalCatched(GameObject target) => (eventLayer & (1 << target.Layer)) != 0;

    protected override void Update()
    {
        if (!attached)
            return;
        int count = Touches(Context.Input).Count;
        if (count != 2)
            zoomStarted = false;
        if (count != 1)
            dragStarted = false;
        if (count == 0)
            lastTouchPosition = Array.Empty<Vector2>();
    }

    public void OnPointerEvent(in PointerEvent e)
    {
        if (!attached || !isSignalCatched(e.Target) || ActiveCamera is not { } camera || !camera)
            return;
        if (e.Kind == PointerEventKind.DoubleClick && DoubleClickEnabled)
        {
            RaiseDoubleClickTap(e.Target);
            return;
        }
        if (e.Kind != PointerEventKind.Drag)
            return;
        var touches = Touches(Context.Input);
        if (touches.Count == 1 && DragEnabled)
        {
            if (!dragStarted)
            {
                updateTouchPositions(touches);
                initialTouch = touches[0].Position;
                isInteractionStatic = true;
                dragStarted = true;
            }
            PanFromLastTouch(camera, touches[0].Position);
        }
        else if (touches.Count == 2 && ZoomEnabled)
        {
            if (PinchDistances(camera, touches[0].Position, touches[1].Position, out float previous, out float current) && previous > 0f)
                ZoomBy((previous - current) / previous * ZoomSpeed / camera.UnitPixelLength(new Vector2(1f, 0f)));
        }
    }
}
