using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Input;

namespace Jigsaw.Game.Puzzle;

/// <summary>A camera control fed by touches: it remembers the touches' last positions and where the first began.
/// Touches are the pointers other than the mouse, in the order the back end lists them.</summary>
public abstract class AbstractCameraControlTouch : AbstractCameraControl
{
    protected Vector2[] lastTouchPosition = Array.Empty<Vector2>();
    protected Vector2 initialTouch;

    private readonly List<PointerState> _touches = new();

    /// <summary>The touches that are down this frame.</summary>
    protected List<PointerState> Touches(InputState input)
    {
        TouchInput.Collect(input, _touches);
        return _touches;
    }

    protected void updateTouchPositions(List<PointerState> touches)
    {
        var record = RecordTouches(touches.Count);
        for (int i = 0; i < touches.Count; i++)
            record[i] = touches[i].Position;
    }

    /// <summary>One frame of a two-touch pinch: the first frame takes the world midpoint as the zoom centre; from
    /// the second on, gives the touches' previous and current distances (false on the first). Records the touches.</summary>
    protected bool PinchDistances(ControllableCamera camera, Vector2 a, Vector2 b, out float previous, out float current)
    {
        if (!zoomStarted)
        {
            zoomStarted = true;
            var mid = camera.Camera.ScreenToWorldPoint((a + b) / 2f);
            lastZoomCenter = new Vector2(mid.X, mid.Y);
        }
        bool recorded = lastTouchPosition.Length == 2;
        previous = recorded ? Vector2.Distance(lastTouchPosition[0], lastTouchPosition[1]) : 0f;
        current = Vector2.Distance(a, b);
        var record = RecordTouches(2);
        record[0] = a;
        record[1] = b;
        return recorded;
    }

    /// <summary>Pans so that the content under the last recorded touch follows the touch to <paramref name="current"/>
    /// and records it; nothing while the touch has not moved.</summary>
    protected void PanFromLastTouch(ControllableCamera camera, Vector2 current)
    {
        if (lastTouchPosition.Length == 0 || current == lastTouchPosition[0])
            return;
        camera.TranslateScreen(lastTouchPosition[0], current);
        RecordTouches(1)[0] = current;
        isInteractionStatic = false;
    }

    /// <summary>The record of the last positions, sized for <paramref name="count"/> touches: the same array
    /// while the count stays, as pans and pinches record every frame.</summary>
    private Vector2[] RecordTouches(int count)
    {
        if (lastTouchPosition.Length != count)
            lastTouchPosition = new Vector2[count];
        return lastTouchPosition;
    }

    /// <summary>The pinch step: (previous distance − current distance) scaled, about <see cref="AbstractCameraControl.lastZoomCenter"/>.</summary>
    protected void ZoomBy(float deltaScale)
    {
        if (ActiveCamera is { } camera && camera)
            camera.Zoom(new Vector3(lastZoomCenter, 0f), deltaScale);
        isInteractionStatic = false;
    }
}
