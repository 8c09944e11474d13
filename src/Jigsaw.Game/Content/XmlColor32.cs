/*
 * Carries a colour between the engine's Color32 and its XML form, converting in implicitly and out
 * through ToColor32, and compares by value.
 */
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Content;

/// <summary>A colour of four bytes in the cache's form: child elements "r", "g", "b", "a".</summary>
public struct XmlColor32 : IEquatable<XmlColor32>
{
    /// <summary>
    /// These field names are the element names in the cache, so renaming one changes the stored
    /// form.
    /// </summary>
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public XmlColor32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static implicit operator XmlColor32(Color32 c) => new(c.R, c.G, c.B, c.A);

    public readonly Color32 ToColor32() => new(r, g, b, a);

    public readonly bool Equals(XmlColor32 other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is XmlColor32 other && Equals(other);

    /// <summary>
    /// Hashes the same four bytes that Equals compares, so equal colours get equal hashes.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => $"RGBA({r}, {g}, {b}, {a})";
}
