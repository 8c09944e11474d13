/*
 * Pins down the arithmetic of TextureScaler.Bilinear on small hand-worked textures and on
 * generated gradients. Gradient supplies sources whose neighbouring pixels differ, so a shifted or
 * swapped sample changes the result. The tests compare whole pixel arrays or chosen pixels
 * exactly, with no tolerance, so a change in rounding fails them.
 */
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Tests.Graphics;

public sealed class TextureScalerTests
{
    private static Texture Gradient(int width, int height)
    {
        var texture = new Texture(width, height, "gradient");
        for (int y = 0; y < height; y++)
        {
            // Math.Max avoids a division by zero when a side is one pixel long.
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color32((byte)(x * 255 / Math.Max(1, width - 1)), (byte)(y * 255 / Math.Max(1, height - 1)), (byte)((x * 7 + y * 13) & 255), 255));
        }
        return texture;
    }

    [Fact]
    public void The_same_size_keeps_every_pixel()
    {
        var source = Gradient(37, 21);
        var result = TextureScaler.Bilinear(source, 37, 21);
        Assert.Equal(source.GetPixels32(), result.GetPixels32());
    }

    [Fact]
    public void Halving_averages_each_pair_of_pixels()
    {
        var source = new Texture(4, 1);
        source.SetPixels32(new[] { new Color32(0, 0, 0, 255), new Color32(100, 200, 50, 255), new Color32(10, 10, 10, 0), new Color32(30, 50, 70, 255) });
        var result = TextureScaler.Bilinear(source, 2, 1);
        // Each result pixel lies midway between two source pixels: red (10 + 30) / 2 = 20, alpha
        // (0 + 255) / 2 = 127.5, stored as 128. Colour is not weighted by alpha, so the
        // transparent pixel counts fully.
        Assert.Equal(new[] { new Color32(50, 100, 25, 255), new Color32(20, 30, 40, 128) }, result.GetPixels32());
    }

    [Fact]
    public void Enlarging_keeps_the_corners_and_interpolates_between()
    {
        var source = new Texture(2, 2);
        source.SetPixels32(new[] { new Color32(0, 0, 0, 255), new Color32(200, 0, 0, 255), new Color32(0, 200, 0, 255), new Color32(200, 200, 0, 255) });
        var result = TextureScaler.Bilinear(source, 4, 4);
        Assert.Equal(new Color32(0, 0, 0, 255), result.GetPixel(0, 0));
        Assert.Equal(new Color32(200, 200, 0, 255), result.GetPixel(3, 3));
        // Pixel centres map as (1 + 0.5) / 2 - 0.5 = 0.25, giving red 200 x 0.25 = 50. Positions
        // beyond the edge, such as -0.25 for x = 0, clamp to the corner.
        Assert.Equal(new Color32(50, 0, 0, 255), result.GetPixel(1, 0));
        Assert.Equal(new Color32(150, 50, 0, 255), result.GetPixel(2, 1));
    }

    [Fact]
    public void A_crop_rectangle_is_resized_as_if_it_were_cut_out_first()
    {
        var source = Gradient(300, 200);
        var cut = new Texture(120, 90);
        for (int y = 0; y < 90; y++)
        {
            for (int x = 0; x < 120; x++)
                cut.SetPixel(x, y, source.GetPixel(x + 40, y + 70));
        }
        // Samples at the rectangle's border must not blend in source pixels from outside it, or
        // the two results would differ.
        Assert.Equal(TextureScaler.Bilinear(cut, 77, 51).GetPixels32(), TextureScaler.Bilinear(source, 40, 70, 120, 90, 77, 51).GetPixels32());
    }

    [Fact]
    public void The_result_does_not_depend_on_how_the_rows_are_shared_out()
    {
        var source = Gradient(1000, 700);
        var first = TextureScaler.Bilinear(source, 413, 289).GetPixels32();
        for (int run = 0; run < 3; run++)
            Assert.Equal(first, TextureScaler.Bilinear(source, 413, 289).GetPixels32());
    }

    [Theory]
    [InlineData(-1, 0, 10, 10)]
    [InlineData(0, 0, 0, 10)]
    [InlineData(5, 0, 10, 10)]
    public void A_rectangle_outside_the_source_is_refused(int x, int y, int width, int height)
    {
        // The cases are a negative start, an empty width, and a right edge at 5 + 10 = 15 in a 10
        // pixel source.
        Assert.Throws<ArgumentOutOfRangeException>(() => TextureScaler.Bilinear(new Texture(10, 10), x, y, width, height, 4, 4));
    }
}
