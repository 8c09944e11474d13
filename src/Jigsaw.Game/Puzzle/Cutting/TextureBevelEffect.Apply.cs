using System.Numerics;
using System.Runtime.Intrinsics;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>
/// The whole-buffer pass. Shading pixel n one by one would read 2 × r × r alphas; here the two square sums come
/// from running sums instead, in exact integers, so every pixel gets the very value <see cref="BevelPixel"/>
/// gives it. Because the squares' offsets are flat, the square up and left of n is r runs of r consecutive
/// elements ending just before n + kW; so with C(m), the sum of the r alphas straight above m, the up-left sum is
/// C(n − 1) + … + C(n − r), a window that slides along the flat index. The down-right sum works the same way
/// with D(m), the r alphas straight below m, and D(n + 1) + … + D(n + r).
/// The pass reads only alphas and writes only colour channels, so rows do not depend on each other: bands of
/// rows run on several cores, each with its own sums and its own copy of the skip tracker wound on to its first
/// row, and give the pixels of one sweep.
/// </summary>
public sealed partial class TextureBevelEffect
{
    /// <summary>Rows a band should have at least: fewer and starting a band costs more than it saves.</summary>
    private const int MinBandRows = 48;

    public void Apply(ref Color32[] pixels) =>
        Apply(ref pixels, Math.Clamp(Math.Min(Environment.ProcessorCount / 2, _height / MinBandRows), 1, 8));

    /// <summary>The pass in <paramref name="bands"/> bands of rows (tests fix the number).</summary>
    internal void Apply(ref Color32[] pixels, int bands)
    {
        if (_range <= 0)
            return;
        int h = _height;
        bands = Math.Clamp(bands, 1, Math.Max(1, h));
        if (bands == 1)
        {
            ApplyRows(pixels, 0, h);
            return;
        }
        var buffer = pixels;
        Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = bands }, band =>
        {
            int from = (int)((long)h * band / bands), to = (int)((long)h * (band + 1) / bands);
            var effect = band == 0 ? this : TrackerAt(from);
            effect.ApplyRows(buffer, from, to);
        });
    }

    /// <summary>A copy of this effect whose skip tracker stands where the one-sweep scan has it at row
    /// <paramref name="row"/>: the tracker only moves row by row, once a row.</summary>
    private TextureBevelEffect TrackerAt(int row)
    {
        var copy = new TextureBevelEffect(_width, _height, _range);
        if (!_ignoreRegions)
            return copy;
        copy.IgnoreRegions(_ignoreStart, _ignorePeriod, _ignoreWidth);
        var skips = new int[2 * (_width / Math.Max(1, _ignoreWidth) + 2)];
        for (int y = 0; y < row; y++)
            copy.SkipRanges(y, skips);
        return copy;
    }

    /// <summary>Shades rows [<paramref name="from"/>, <paramref name="to"/>); the running sums start from exact
    /// sums at the first row, the very values rolling them up from row 0 gives.</summary>
    private unsafe void ApplyRows(Color32[] pixels, int from, int to)
    {
        int w = _width, r = _range;
        // Two rows of each: C of rows y − 1 and y (the window reaches r elements back into the row below),
        // D of rows y and y + 1 (it reaches r + 1 elements into the row above).
        var aboveRows = new ushort[2 * w];
        var belowRows = new ushort[2 * w];
        for (int x = 0; x < w; x++)
        {
            int c = 0, d = 0;
            for (int k = 0; k < r; k++)
            {
                c += AlphaAt(pixels, x, from + k);
                d += AlphaAt(pixels, x, from - 1 - k);
            }
            aboveRows[x] = (ushort)c;
            belowRows[x] = (ushort)d;
        }
        RollRow(aboveRows.AsSpan(w, w), aboveRows.AsSpan(0, w), Row(pixels, from + r), Row(pixels, from));
        RollRow(belowRows.AsSpan(w, w), belowRows.AsSpan(0, w), Row(pixels, from), Row(pixels, from - r));

        // With both squares opaque the pixel keeps its colour when 1 − weight × full rounds to 0 or below (it
        // does for every range up to 4), so the blends move nothing. Most pixels are such, and are passed over
        // eight at a time; were it not so, no sum is taken for "full" and every pixel is blended.
        ushort full = (ushort)(r * r * 255);
        bool opaqueKeeps = 1f - _weight * full <= 0f;
        var fullLanes = Vector128.Create(opaqueKeeps ? full : ushort.MaxValue);
        int fullSum = opaqueKeeps ? full : -1;
        var skips = new int[_ignoreRegions ? 2 * (w / Math.Max(1, _ignoreWidth) + 2) : 0];
        ushort* upLanes = stackalloc ushort[8];
        ushort* downLanes = stackalloc ushort[8];
        fixed (Color32* buffer = pixels)
        fixed (ushort* aboveStart = aboveRows, below = belowRows)
        {
            // C of row y at above[0 .. W), D of row y at below[0 .. W); x indexes both. The up-left sum of pixel
            // x is C(x − 1) + … + C(x − r), the down-right sum D(x + 1) + … + D(x + r).
            ushort* above = aboveStart + w;
            for (int y = from; y < to; y++)
            {
                Color32* row = buffer + y * w;
                int skipCount = SkipRanges(y, skips);
                int skip = 0;
                int x = 0;
                for (; x + 8 <= w; x += 8)
                {
                    var up = Vector128.Load(above + x - 1);
                    var down = Vector128.Load(below + x + 1);
                    for (int i = 2; i <= r; i++)
                    {
                        up += Vector128.Load(above + x - i);
                        down += Vector128.Load(below + x + i);
                    }
                    // Only visible pixels with some transparency near them are blended: the outside of the pieces,
                    // already transparent, is passed over as quickly as their opaque middles.
                    var alpha = Vector128.Narrow(Vector128.Load((uint*)(row + x)) >>> 24, Vector128.Load((uint*)(row + x + 4)) >>> 24);
                    var opaqueAround = Vector128.Equals(up, fullLanes) & Vector128.Equals(down, fullLanes);
                    uint lanes = (~opaqueAround & ~Vector128.Equals(alpha, Vector128<ushort>.Zero)).ExtractMostSignificantBits();
                    if (lanes == 0)
                        continue;
                    up.Store(upLanes);
                    down.Store(downLanes);
                    for (; lanes != 0; lanes &= lanes - 1)
                    {
                        int lane = BitOperations.TrailingZeroCount(lanes);
                        ShadeIfNeeded(row, x + lane, upLanes[lane], downLanes[lane], fullSum, skips, skipCount, ref skip);
                    }
                }
                for (; x < w; x++)
                {
                    int up = 0, down = 0;
                    for (int i = 1; i <= r; i++)
                    {
                        up += above[x - i];
                        down += below[x + i];
                    }
                    ShadeIfNeeded(row, x, up, down, fullSum, skips, skipCount, ref skip);
                }
                // Move both pairs one row up: C(y + 1) = C(y) − A(y + 1) + A(y + 1 + r),
                // D(y + 2) = D(y + 1) + A(y + 1) − A(y + 1 − r).
                aboveRows.AsSpan(w, w).CopyTo(aboveRows.AsSpan(0, w));
                RollRow(aboveRows.AsSpan(w, w), aboveRows.AsSpan(0, w), Row(pixels, y + 1 + r), Row(pixels, y + 1));
                belowRows.AsSpan(w, w).CopyTo(belowRows.AsSpan(0, w));
                RollRow(belowRows.AsSpan(w, w), belowRows.AsSpan(0, w), Row(pixels, y + 1), Row(pixels, y + 1 - r));
            }
        }
    }

    /// <summary>Shades pixel x of the row unless its squares are both opaque, it is transparent or it lies in one
    /// of the row's skipped ranges (pairs [from, to), in order; <paramref name="skip"/> only moves forward).</summary>
    private unsafe void ShadeIfNeeded(Color32* row, int x, int up, int down, int full, int[] skips, int skipCount, ref int skip)
    {
        if ((up == full && down == full) || row[x].A == 0)
            return;
        while (skip < skipCount && skips[2 * skip + 1] <= x)
            skip++;
        if (skip < skipCount && skips[2 * skip] <= x)
            return;
        ShadeInPlace(row + x, (1f - _weight * up) * LightWeight, (1f - _weight * down) * DarkWeight);
    }

    /// <summary>
    /// The skipped ranges of row y, as the pixel-by-pixel scan would find them. The tracker is asked wherever that
    /// scan could see it act: at x = 0 (where the band may move), at a region's start and right after a region;
    /// between those it only repeats settings it already made.
    /// </summary>
    private int SkipRanges(int y, int[] skips)
    {
        if (!_ignoreRegions)
            return 0;
        int count = 0, x = 0;
        while (x < _width)
        {
            int probe = x;
            if (IsPixelIgnored(ref probe, ref y))
            {
                skips[2 * count] = x;
                skips[2 * count + 1] = Math.Min(probe, _width - 1) + 1;
                count++;
                x = probe + 1;
                continue;
            }
            if (_nextIgnoreStart.Y <= y && y <= _nextIgnoreEnd.Y && _nextIgnoreStart.X > x)
                x = _nextIgnoreStart.X;
            else
                break;
        }
        return count;
    }

    /// <summary><see cref="Shade"/> on the colour channels, four lanes at once; the alpha is left as it is, as the
    /// pass restores it anyway. Every lane is the same float arithmetic as the one-channel blend, truncated after
    /// each blend (the values stay non-negative, so flooring is truncating).</summary>
    private static unsafe void ShadeInPlace(Color32* pixel, float toWhite, float toBlack)
    {
        float light = Math.Clamp(toWhite, 0f, 1f), dark = Math.Clamp(toBlack, 0f, 1f);
        float r = pixel->R, g = pixel->G, b = pixel->B;
        if (light != 0f)
        {
            r = MathF.Floor(r + (255f - r) * light);
            g = MathF.Floor(g + (255f - g) * light);
            b = MathF.Floor(b + (255f - b) * light);
        }
        if (dark != 0f)
        {
            r = MathF.Floor(r + -r * dark);
            g = MathF.Floor(g + -g * dark);
            b = MathF.Floor(b + -b * dark);
        }
        pixel->R = (byte)r;
        pixel->G = (byte)g;
        pixel->B = (byte)b;
    }

    /// <summary>row = previous + the alphas of the row entering the run − those of the row leaving it; an empty
    /// span stands for a row beyond the buffer, all 255.</summary>
    private static unsafe void RollRow(Span<ushort> row, ReadOnlySpan<ushort> previous, ReadOnlySpan<Color32> entering, ReadOnlySpan<Color32> leaving)
    {
        int w = row.Length;
        if (!entering.IsEmpty && !leaving.IsEmpty)
        {
            fixed (ushort* to = row, from = previous)
            fixed (Color32* inPixels = entering, outPixels = leaving)
            {
                int x = 0;
                // Eight at a time: the alphas are the top bytes of the pixels' words. The sums are small, so
                // wrapping 16-bit lanes give the exact values.
                for (; x + 8 <= w; x += 8)
                {
                    var added = Vector128.Narrow(Vector128.Load((uint*)(inPixels + x)) >>> 24, Vector128.Load((uint*)(inPixels + x + 4)) >>> 24);
                    var removed = Vector128.Narrow(Vector128.Load((uint*)(outPixels + x)) >>> 24, Vector128.Load((uint*)(outPixels + x + 4)) >>> 24);
                    (Vector128.Load(from + x) + added - removed).Store(to + x);
                }
                for (; x < w; x++)
                    to[x] = (ushort)(from[x] + inPixels[x].A - outPixels[x].A);
            }
        }
        else if (!entering.IsEmpty)
        {
            for (int x = 0; x < w; x++)
                row[x] = (ushort)(previous[x] + entering[x].A - 255);
        }
        else if (!leaving.IsEmpty)
        {
            for (int x = 0; x < w; x++)
                row[x] = (ushort)(previous[x] + 255 - leaving[x].A);
        }
        else
        {
            previous.CopyTo(row);
        }
    }

    private int AlphaAt(Color32[] pixels, int x, int y) => y >= 0 && y < _height ? pixels[x + y * _width].A : 255;

    private ReadOnlySpan<Color32> Row(Color32[] pixels, int y) =>
        y >= 0 && y < _height ? pixels.AsSpan(y * _width, _width) : ReadOnlySpan<Color32>.Empty;
}
