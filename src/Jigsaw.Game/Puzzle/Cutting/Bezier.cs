using System.Numerics;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>A Bézier curve through all its control points at once (degree n − 1 for n points).</summary>
public static class Bezier
{
    /// <summary>The point at <paramref name="t"/>: Σ C(i) (1 − t)^(n − 1 − i) t^i P(i).</summary>
    public static Vector2 xCurve(ReadOnlySpan<Vector2> points, float t)
    {
        int n = points.Length;
        Span<float> binomial = stackalloc float[n];
        Binomial(n, binomial);
        float x = 0f, y = 0f;
        for (int i = 0; i < n; i++)
        {
            float weight = Weight(binomial[i], n, i, t);
            x += weight * points[i].X;
            y += weight * points[i].Y;
        }
        return new Vector2(x, y);
    }

    /// <summary>C(i) (1 − t)^(n − 1 − i) t^i, with 0^0 = 1, in the order the curve multiplies them.</summary>
    public static float Weight(float binomial, int n, int i, float t) =>
        binomial * MathF.Pow(1f - t, n - 1 - i) * MathF.Pow(t, i);

    /// <summary>The binomial coefficients of n − 1, each the float product of (n − j) / j for j = 1 .. i.</summary>
    public static float[] Binomial(int n)
    {
        var result = new float[n];
        Binomial(n, result);
        return result;
    }

    private static void Binomial(int n, Span<float> result)
    {
        for (int i = 0; i < n; i++)
        {
            float c = 1f;
            for (int j = 1; j <= i; j++)
                c *= (float)(n - j) / j;
            result[i] = c;
        }
    }
}
