/*
 * Holds two floats in XML form, with value equality and conversion out through ToVector2.
 */
using System.Numerics;

namespace Jigsaw.Game.Content;

/// <summary>A 2D vector in the cache's form: child elements "x" and "y".</summary>
public struct XmlVector2 : IEquatable<XmlVector2>
{
    public float x;
    public float y;

    public XmlVector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly Vector2 ToVector2() => new(x, y);

    /// <summary>
    /// Unlike ==, float.Equals treats NaN as equal to NaN, so a vector holding NaN still equals
    /// itself.
    /// </summary>
    public readonly bool Equals(XmlVector2 other) => x.Equals(other.x) && y.Equals(other.y);

    public override readonly bool Equals(object? obj) => obj is XmlVector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => $"({x}, {y})";
}
