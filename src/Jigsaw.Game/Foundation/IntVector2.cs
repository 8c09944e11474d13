using System.Globalization;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Foundation;

/// <summary>A pair of whole numbers: columns and rows, a column and a row, or a width and a height.</summary>
public struct IntVector2 : IEquatable<IntVector2>
{
    public int x;
    public int y;

    public IntVector2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>x × y: the number of cells of an x by y grid.</summary>
    public readonly int square => x * y;

    public readonly int sqrMagnitude => (x * x) + (y * y);

    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);

    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);

    public static bool operator ==(IntVector2 a, IntVector2 b) => a.Equals(b);

    public static bool operator !=(IntVector2 a, IntVector2 b) => !a.Equals(b);

    public static implicit operator GameFieldSize(IntVector2 v) => new(v.x, v.y);

    public static implicit operator IntVector2(GameFieldSize size) => new(size.Xcount, size.Ycount);

    public readonly bool Equals(IntVector2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is IntVector2 other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x} x {y})");
}
