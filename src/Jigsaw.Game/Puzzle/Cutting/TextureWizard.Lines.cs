using System.Numerics;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>
/// Anti-aliased cut lines: each lowers only the alpha channel of the working buffer, one partial pixel on the
/// line and full pixels on its thick side until the coverage adds up to <see cref="wooWidth"/>. Thick side
/// "left" is taken in the buffer's frame with y upward.
/// </summary>
public static partial class TextureWizard
{
    /// <summary>Draws the path's segments; only the last one gets its extra end pixel.</summary>
    public static void WuPath(ReadOnlySpan<Vector2> path, bool ltr)
    {
        for (int i = 1; i < path.Length; i++)
            WuLine(path[i - 1], path[i], i == path.Length - 1, ltr);
    }

    public static void WuLine(Vector2 a, Vector2 b, bool last, bool ltr)
    {
        bool xMajor = MathF.Abs(a.X - b.X) >= MathF.Abs(a.Y - b.Y);
        float aMajor = xMajor ? a.X : a.Y, bMajor = xMajor ? b.X : b.Y;
        float aMinor = xMajor ? a.Y : a.X, bMinor = xMajor ? b.Y : b.X;
        WuLine(aMajor, aMinor, bMajor, bMinor, xMajor, last, ltr);
    }

    /// <summary>One segment given along its major axis.</summary>
    public static void WuLine(float aMajor, float aMinor, float bMajor, float bMinor, bool xMajor, bool last, bool ltr)
    {
        float min = MathF.Min(aMajor, bMajor), max = MathF.Max(aMajor, bMajor);
        int from = (int)MathF.Round(min, MidpointRounding.ToEven);
        int to = (int)MathF.Round(last ? max + 1f : max, MidpointRounding.ToEven);
        if (from > to)
            return;
        // A segment without extent along its major axis (both ends equal) would give an undefined slope.
        float k = bMajor != aMajor ? (bMinor - aMinor) / (bMajor - aMajor) : 0f;
        float q = aMinor - k * aMajor;
        bool forward = bMajor >= aMajor;
        int t = xMajor == forward ? 1 : -1;
        if (!ltr)
            t = -t;
        for (int i = from; i <= to; i++)
        {
            float f = q + k * i;
            float h = t == 1 ? MathF.Floor(f) : MathF.Ceiling(f);
            float coverage = 1f - MathF.Abs(f - h);
            Point(i, h, coverage, xMajor);
            float sum = coverage;
            while (sum < wooWidth)
            {
                h += t;
                Point(i, h, 1f, xMajor);
                sum += 1f;
            }
        }
    }

    private static void Point(int major, float minor, float coverage, bool xMajor)
    {
        if (xMajor)
            Point(major, minor, coverage);
        else
            Point(minor, major, coverage);
    }

    /// <summary>Lowers the alpha of pixel (x, y) by the coverage; pixels off the buffer are skipped.</summary>
    public static void Point(float px, float py, float coverage)
    {
        if (px < 0f || px >= _w || py < 0f || py >= _h)
            return;
        int index = _position(px, py);
        float c = Math.Clamp(coverage, 0f, 1f);
        _pixels[index].A = (byte)(_pixels[index].A * (1f - c));
    }

    public static int _position(float px, float py) =>
        Math.Clamp((int)px + (int)MathF.Round(py, MidpointRounding.ToEven) * _w, 0, _w * _h - 1);
}
