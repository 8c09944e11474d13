using System.Numerics;

namespace Jigsaw.Engine.Graphics;

/// <summary>An axis-aligned rectangle in floats with its origin at the bottom-left (world units, or fractions
/// of the screen for camera viewports).</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen as a viewport.</summary>
    public static readonly RectF Unit = new(0f, 0f, 1f, 1f);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
