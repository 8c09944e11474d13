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
        // The same pixels and coverages as Point would lower one by one, with the buffer's size and the steps
        // along the array held in locals: a pixel's minor position is a whole number here, so it needs no
        // rounding, and once inside the buffer its index needs no clamping.
        var pixels = _pixels;
        int w = _w, h = _h;
        float minorLimit = xMajor ? h : w;
        int majorLimit = xMajor ? w : h;
        int minorStride = xMajor ? w : 1, majorStride = xMajor ? 1 : w;
        for (int i = from; i <= to; i++)
        {
            if (i < 0 || i >= majorLimit)
                continue;
            float f = q + k * i;
            float m = t == 1 ? MathF.Floor(f) : MathF.Ceiling(f);
            float coverage = 1f - MathF.Abs(f - m);
            float sum = coverage;
            if (m >= 0f && m < minorLimit)
            {
                ref byte alpha = ref pixels[i * majorStride + (int)m * minorStride].A;
                alpha = (byte)(alpha * (1f - Math.Clamp(coverage, 0f, 1f)));
            }
            while (sum < wooWidth)
            {
                m += t;
                if (m >= 0f && m < minorLimit)
                    pixels[i * majorStride + (int)m * minorStride].A = 0;
                sum += 1f;
            }
        }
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
