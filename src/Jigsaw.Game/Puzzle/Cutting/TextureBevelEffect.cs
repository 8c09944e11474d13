using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>
/// Lightens the upper-left rims and darkens the lower-right rims of the pieces: a pixel is blended towards white
/// by the transparent share of the r × r square up and left of it, and towards black by that of the square down
/// and right. Offsets are flat, so a square crossing the buffer's left or right edge continues in the next row;
/// samples outside the array count as opaque. The centres of the pieces, far from any rim, can be skipped.
/// </summary>
public sealed partial class TextureBevelEffect
{
    private const float LightWeight = 0.5f;
    private const float DarkWeight = 0.2f;

    private readonly int _width, _height;
    private readonly int _range;
    private readonly int[] _shift;
    private readonly float _weight;
    private bool _ignoreRegions;
    private (int X, int Y) _ignoreStart;
    private int _ignoreWidth;
    private int _ignorePeriod;
    private (int X, int Y) _nextIgnoreStart, _nextIgnoreEnd;

    /// <summary>The largest range whose square sums (r × r × 255) fit the pass's 16-bit lanes.</summary>
    public const int MaxRange = 16;

    public TextureBevelEffect(int width, int height, int range)
    {
        if (range > MaxRange)
            throw new ArgumentOutOfRangeException(nameof(range), $"A bevel range of {range} is beyond {MaxRange}.");
        _width = width;
        _height = height;
        _range = range;
        _shift = new int[Math.Max(0, range * range)];
        int n = 0;
        for (int i = 1; i <= range; i++)
        {
            for (int k = 1; k <= range; k++)
                _shift[n++] = k * width - i;
        }
        _weight = range > 0 ? 1f / (range * range * 255) : 0f;
    }

    /// <summary>Skips the centre of every piece: squares of <paramref name="width"/> repeating every
    /// <paramref name="period"/> pixels from <paramref name="start"/>.</summary>
    public TextureBevelEffect IgnoreRegions((int X, int Y) start, int period, int width)
    {
        _ignoreRegions = true;
        _ignoreStart = start;
        _ignorePeriod = period;
        _ignoreWidth = width;
        _nextIgnoreStart = (0, 0);
        _nextIgnoreEnd = (start.X + width, start.Y + width);
        return this;
    }

    /// <summary>
    /// The skip tracker, fed every pixel in scan order (rows bottom to top, each left to right). When the pixel
    /// opens a skipped region, <paramref name="x"/> moves to the region's last pixel so the scan resumes after it.
    /// </summary>
    public bool IsPixelIgnored(ref int x, ref int y)
    {
        int e = _ignoreStart.X, raw = _ignorePeriod, gap = _ignoreWidth;
        bool skipped = false;
        if (_nextIgnoreStart.Y <= y && y <= _nextIgnoreEnd.Y && x == _nextIgnoreStart.X)
        {
            skipped = true;
            x = _nextIgnoreEnd.X - 1;
            _nextIgnoreEnd.X += raw;
            _nextIgnoreStart.X = _nextIgnoreEnd.X - gap;
        }
        if (y == _nextIgnoreEnd.Y)
        {
            _nextIgnoreStart.Y = y + raw - gap;
            _nextIgnoreEnd.Y = y + raw;
        }
        if (_nextIgnoreStart.X + raw >= _width)
            _nextIgnoreEnd.X = _width;
        if (_nextIgnoreStart.Y + raw >= _height)
            _nextIgnoreEnd.Y = _height;
        if (_nextIgnoreStart.X >= _width)
        {
            _nextIgnoreStart.X = 0;
            _nextIgnoreEnd.X = e + gap;
        }
        return skipped;
    }

    public void BevelPixel(ref Color32[] pixels, int index, float lightWeight, float darkWeight)
    {
        int up = 0, down = 0;
        foreach (int offset in _shift)
        {
            up += AlphaAt(pixels, index + offset);
            down += AlphaAt(pixels, index - offset);
        }
        float light = 1f - _weight * up;
        float dark = 1f - _weight * down;
        pixels[index] = Shade(pixels[index], light * lightWeight, dark * darkWeight);
    }

    /// <summary>Blends towards white by <paramref name="toWhite"/>, then towards black by <paramref name="toBlack"/>,
    /// each channel truncated.</summary>
    internal static Color32 Shade(Color32 c, float toWhite, float toBlack)
    {
        float t = Math.Clamp(toWhite, 0f, 1f);
        c = new Color32(Blend(c.R, 255, t), Blend(c.G, 255, t), Blend(c.B, 255, t), Blend(c.A, 255, t));
        t = Math.Clamp(toBlack, 0f, 1f);
        return new Color32(Blend(c.R, 0, t), Blend(c.G, 0, t), Blend(c.B, 0, t), Blend(c.A, 255, t));
    }

    private static byte Blend(byte a, byte b, float t) => (byte)(a + (b - a) * t);

    private int AlphaAt(Color32[] pixels, int m) => (uint)m < (uint)pixels.Length ? pixels[m].A : 255;
}
