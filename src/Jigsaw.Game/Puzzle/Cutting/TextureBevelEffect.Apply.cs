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
/// </summary>
public sealed partial class TextureBevelEffect
{
    public unsafe void Apply(ref Color32[] pixels)
    {
        if (_range <= 0)
            return;
        int w = _width, h = _height, r = _range;
        // Two rows of each: C of rows y − 1 and y (the window reaches r elements back into the row below),
        // D of rows y and y + 1 (it reaches r + 1 elements into the row above).
        var aboveRows = new ushort[2 * w];
        var belowRows = new ushort[2 * w];
        for (int x = 0; x < w; x++)
        {
            int c = 0;
            for (int k = 0; k < r; k++)
                c += AlphaAt(pixels, x, k);
            aboveRows[x] = (ushort)c;
        }
        RollRow(aboveRows.AsSpan(w, w), aboveRows.AsSpan(0, w), Row(pixels, r), Row(pixels, 0));
        belowRows.AsSpan(0, w).Fill((ushort)(r * 255));
        RollRow(belowRows.AsSpan(w, w), belowRows.AsSpan(0, w), Row(pixels, 0), Row(pixels, -r));

        // With both squares opaque the pixel keeps its colour: 1 − weight × full rounds to exactly 0 for every
        // range up to 4, so the blends move nothing.
        int full = r * r * 255;
        int up = 0, down = 0;
        for (int i = 1; i <= r; i++)
        {
            up += aboveRows[w - i];
            down += belowRows[i];
        }
        fixed (Color32* buffer = pixels)
        fixed (ushort* aboveStart = aboveRows, below = belowRows)
        {
            // C of row y at above[0 .. W), D of row y at below[0 .. W); x indexes both.
            ushort* above = aboveStart + w;
            for (int y = 0; y < h; y++)
            {
                Color32* row = buffer + y * w;
                int x = 0;
                while (x < w)
                {
                    // The tracker is asked wherever the pixel-by-pixel scan could see it act: at x = 0 (where the
                    // band may move), at a region's start and right after a region. Between those it only
                    // repeats settings it already made, so the pixels there are shaded without asking it.
                    int probe = x;
                    if (_ignoreRegions && IsPixelIgnored(ref probe, ref y))
                    {
                        int end = Math.Min(probe, w - 1);
                        for (; x <= end; x++)
                        {
                            up += above[x] - above[x - r];
                            down += below[x + 1 + r] - below[x + 1];
                        }
                        continue;
                    }
                    int next = w;
                    if (_ignoreRegions && _nextIgnoreStart.Y <= y && y <= _nextIgnoreEnd.Y && _nextIgnoreStart.X > x)
                        next = Math.Min(w, _nextIgnoreStart.X);
                    for (; x < next; x++)
                    {
                        if (row[x].A != 0 && (up != full || down != full))
                            ShadeInPlace(row + x, (1f - _weight * up) * LightWeight, (1f - _weight * down) * DarkWeight);
                        up += above[x] - above[x - r];
                        down += below[x + 1 + r] - below[x + 1];
                    }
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

    /// <summary><see cref="Shade"/> on the colour channels, four lanes at once; the alpha is left as it is, as the
    /// pass restores it anyway. Every lane is the same float arithmetic as the one-channel blend, truncated after
    /// each blend (the values stay non-negative, so flooring is truncating).</summary>
    private static unsafe void ShadeInPlace(Color32* pixel, float toWhite, float toBlack)
    {
        float light = Math.Clamp(toWhite, 0f, 1f), dark = Math.Clamp(toBlack, 0f, 1f);
        var c = Vector128.Create((float)pixel->R, pixel->G, pixel->B, 0f);
        if (light != 0f)
            c = Vector128.Floor(c + (Vector128.Create(255f) - c) * light);
        if (dark != 0f)
            c = Vector128.Floor(c + (-c) * dark);
        pixel->R = (byte)c.GetElement(0);
        pixel->G = (byte)c.GetElement(1);
        pixel->B = (byte)c.GetElement(2);
    }

    /// <summary>row = previous + the alphas of the row entering the run − those of the row leaving it; an empty
    /// span stands for a row beyond the buffer, all 255.</summary>
    private static void RollRow(Span<ushort> row, ReadOnlySpan<ushort> previous, ReadOnlySpan<Color32> entering, ReadOnlySpan<Color32> leaving)
    {
        int w = row.Length;
        if (!entering.IsEmpty && !leaving.IsEmpty)
        {
            for (int x = 0; x < w; x++)
                row[x] = (ushort)(previous[x] + entering[x].A - leaving[x].A);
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
