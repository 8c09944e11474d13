using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>One pointer event as handed to <see cref="IPointerHandler"/>s: positions and moves in screen pixels
/// (top-left origin, y down); <see cref="Camera"/> is the camera the target was hit through, when it was hit.</summary>
public readonly record struct PointerEvent(
    PointerEventKind Kind,
    int PointerId,
    GameObject Target,
    Vector2 Position,
    Vector2 Delta,
    Camera? Camera,
    GameObject? Other = null)
{
    /// <summary>The move in world units of <see cref="Camera"/> (y up); the screen move when there is no camera.</summary>
    public Vector2 WorldDelta => Camera is { } camera && camera
        ? new Vector2(Delta.X, -Delta.Y) / camera.PixelsPerUnit
        : Delta;
}
