/*
 * Stores a colour as four bytes and compares it by value. The sequential layout keeps the fields
 * in declaration order without padding, so reordering R, G, B and A would change the bytes an
 * upload sees.
 */
using System.Runtime.InteropServices;

namespace Jigsaw.Engine.Graphics;

/// <summary>An 8-bit-per-channel RGBA colour; its memory layout is the RGBA byte order textures upload as.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static readonly Color32 Clear = new(0, 0, 0, 0);
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);

    public bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    public override bool Equals(object? obj) => obj is Color32 other && Equals(other);

    /// <summary>
    /// Each channel fills its own 8 bits, so different colours have different hash codes; opaque
    /// red gives the bits 0xFF0000FF.
    /// </summary>
    public override int GetHashCode() => R | (G << 8) | (B << 16) | (A << 24);

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);

    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public override string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
