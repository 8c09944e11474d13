/*
 * Checks the bevel shading of cut pieces, its skipping of regions and its pass in bands. Small
 * hand-made buffers pin single colours and skipped spans. A larger pseudo-random buffer is shaded
 * twice, pixel by pixel through IsPixelIgnored and BevelPixel and as a whole through Apply, and
 * both must give the same pixels. Buffers are flat arrays indexed x + y * width. Where skipping is
 * wanted, IgnoreRegions is called before the first shading call.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Tests.Puzzle.Cutting;

public sealed class TextureBevelEffectTests
{
    [Fact]
    public void The_skip_set_covers_the_centres_of_a_three_by_three_board()
    {
        // p = 40, e = 10, raw = 60: W = H = 160.
        var effect = new TextureBevelEffect(160, 160, 2).IgnoreRegions((10, 10), 60, 20);
        for (int y = 0; y < 160; y++)
        {
            var skipped = new List<int>();
            for (int x = 0; x < 160; x++)
            {
                // IsPixelIgnored may move x forward to the last pixel of a skipped span, so the
                // start is kept to list the whole span; the loop's x++ then steps past it.
                int from = x;
                if (effect.IsPixelIgnored(ref x, ref y))
                    skipped.AddRange(Enumerable.Range(from, x - from + 1));
            }
            Assert.True(Expected(y).SequenceEqual(skipped), $"row {y}: {string.Join(",", Ranges(skipped))}");
        }

        // The columns 0..29 are skipped in rows 0..30, 71..90 and from 131 on, one row later than
        // the other columns, which are skipped in rows 0..29, 70..89 and from 130 on. Rows 30, 70,
        // 90 and 130 therefore need cases of their own.
        static IEnumerable<int> Expected(int y)
        {
            var r0 = Enumerable.Range(0, 30);
            var others = Enumerable.Range(70, 20).Concat(Enumerable.Range(130, 30));
            return y switch
            {
                < 30 or (>= 71 and < 90) or >= 131 => r0.Concat(others),
                30 or 90 => r0,
                70 or 130 => others,
                _ => Enumerable.Empty<int>(),
            };
        }

        static IEnumerable<string> Ranges(List<int> xs) => xs.Count == 0 ? new[] { "none" } : new[] { $"{xs[0]}..{xs[^1]} ({xs.Count})" };
    }

    [Fact]
    public void A_pixel_below_and_right_of_transparency_is_blended_halfway_to_white()
    {
        const int w = 12, h = 8;
        var pixels = new Color32[w * h];
        for (int y = 0; y < h; y++)
        {
            // Rows grow upward, so the opaque block x 4..11, y 0..4 has (4, 4) as its top-left
            // corner. Halfway to white is (100 + 255) / 2 = 177 with the half dropped, and
            // likewise 152 and 227.
            for (int x = 0; x < w; x++)
                pixels[x + y * w] = new Color32(100, 50, 200, (byte)(x >= 4 && y <= 4 ? 255 : 0));
        }
        // With a range of 2, the pixel (7, 2) is out of reach of transparency: the nearest
        // transparent row is 3 above it.
        new TextureBevelEffect(w, h, 2).Apply(ref pixels);
        // Up-left of (4, 4) all transparent, down-right all opaque.
        Assert.Equal(new Color32(177, 152, 227, 255), pixels[4 + 4 * w]);
        // Deep inside the opaque block nothing changes.
        Assert.Equal(new Color32(100, 50, 200, 255), pixels[7 + 2 * w]);
        // Transparent pixels are left alone.
        Assert.Equal(new Color32(100, 50, 200, 0), pixels[0]);
    }

    /// <summary>
    /// An opaque pixel lies beside a transparent one, so the unchanged colours come from the range
    /// of 0 and not from a missing edge.
    /// </summary>
    [Fact]
    public void A_range_of_zero_leaves_the_colours()
    {
        var pixels = new[] { new Color32(1, 2, 3, 255), new Color32(4, 5, 6, 0) };
        var before = (Color32[])pixels.Clone();
        new TextureBevelEffect(2, 1, 0).Apply(ref pixels);
        Assert.Equal(before, pixels);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(4, false)]
    public void The_whole_buffer_pass_shades_exactly_as_pixel_by_pixel(int range, bool skipCentres)
    {
        // A 4 × 3 board of p = 40 (e = 10, raw = 60) with ragged transparency, so every kind of square occurs.
        const int w = 220, h = 160;
        // Seeding with the range makes each case repeat the same buffer on every run.
        var random = new Random(range);
        var pixels = new Color32[w * h];
        for (int n = 0; n < pixels.Length; n++)
        {
            int x = n % w, y = n / w;
            // Slanted stripes, a diagonal and scattered specks make the holes. Their alpha runs
            // from 0 to 199, so partly transparent pixels occur beside fully transparent ones.
            bool hole = (x * 7 + y * 3) % 23 < 4 || Math.Abs(x - y) < 3 || random.Next(40) == 0;
            pixels[n] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), hole ? (byte)random.Next(0, 200) : (byte)255);
        }
        var expected = (Color32[])pixels.Clone();
        var literal = new TextureBevelEffect(w, h, range);
        if (skipCentres)
            literal.IgnoreRegions((10, 10), 60, 20);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (skipCentres && literal.IsPixelIgnored(ref x, ref y))
                    continue;
                int n = x + y * w;
                // Shading happens in place, so the alpha is put back after each pixel and later
                // pixels meet the same transparency as before.
                byte alpha = expected[n].A;
                if (alpha == 0)
                    continue;
                literal.BevelPixel(ref expected, n, 0.5f, 0.2f);
                expected[n].A = alpha;
            }
        }

        // In one sweep and in bands of rows on several cores (band edges inside pieces, on rims and in skipped
        // centres), the same pixels.
        foreach (int bands in new[] { 1, 3, 7 })
        {
            // Apply writes into the array it is given, so each band count starts from a fresh
            // copy. The 160 rows do not divide evenly by 3 or 7, which gives bands of unequal
            // height.
            var banded = (Color32[])pixels.Clone();
            var fast = new TextureBevelEffect(w, h, range);
            if (skipCentres)
                fast.IgnoreRegions((10, 10), 60, 20);
            fast.Apply(ref banded, bands);

            int differing = Enumerable.Range(0, banded.Length).Count(n => banded[n] != expected[n]);
            Assert.True(differing == 0, $"{differing} pixels differ with {bands} bands");
        }
    }
}
