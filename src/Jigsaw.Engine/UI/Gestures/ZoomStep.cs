using System.Numerics;

namespace Jigsaw.Engine.UI.Gestures;

/// <summary>
/// One frame's zoom: <see cref="Closer"/> is how many screen pixels the two pointers came closer (negative: they
/// moved apart, which zooms in); a wheel notch counts as <see cref="ZoomGesture.PixelsPerNotch"/> pixels, away
/// from the player zooming in. <see cref="Centre"/> is the midpoint of the pointers, or the mouse.
/// </summary>
public readonly record struct ZoomStep(float Closer, float PreviousDistance, Vector2 Centre, bool FromWheel);
