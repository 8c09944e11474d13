using System.Numerics;

namespace Jigsaw.Game.Puzzle.Cutting;

public static class Vector2Extension
{
    /// <summary>Turns the point about the origin, counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 point, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        float sin = MathF.Sin(radians), cos = MathF.Cos(radians);
        return new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);
    }
}
