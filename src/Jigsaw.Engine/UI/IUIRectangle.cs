using System.Numerics;

namespace Jigsaw.Engine.UI;

/// <summary>A rectangle of the UI that widgets anchor to and take their alpha from: a widget, a panel or the UI root.</summary>
public interface IUIRectangle
{
    /// <summary>Alpha of this rectangle with that of the rectangles above it multiplied in.</summary>
    float FinalAlpha { get; }

    /// <summary>Fills four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    void GetWorldCorners(Span<Vector3> corners);
}
