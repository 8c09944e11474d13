/*
 * Wraps a decoded screenshot so that tests can use the same coordinates as their mouse scripts.
 * Both the colour assertion and the pixel count read through one accessor, which turns the row
 * order over.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Tests;

/// <summary>A screenshot read back for checking, addressed like the screen: top-left origin, y down.</summary>
public sealed class ScreenImage
{
    private readonly Texture _image;

    private ScreenImage(Texture image)
    {
        _image = image;
    }

    public static ScreenImage Load(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at '{path}'.");
        return new ScreenImage(ImageCodec.DecodeFile(path));
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    /// <summary>
    /// The texture's row 0 is the bottom one, so in an image 720 high, y = 0 reads row 719.
    /// </summary>
    public Color32 At(int x, int y) => _image.GetPixel(x, _image.Height - 1 - y);

    public void AssertColor(Color32 expected, int x, int y, string what, int tolerance = 2)
    {
        // Alpha is not compared, and a difference equal to the tolerance still passes.
        var actual = At(x, y);
        bool close = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance
            && Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(close, $"{what} at ({x}, {y}): expected {expected}, got {actual}.");
    }

    /// <summary>How many pixels of the rectangle pass the test.</summary>
    public int Count(PixelRect rect, Func<Color32, bool> test)
    {
        int count = 0;
        // The right and bottom edges are exclusive, so a rectangle without area counts 0.
        for (int y = rect.Y; y < rect.Y + rect.Height; y++)
        {
            for (int x = rect.X; x < rect.X + rect.Width; x++)
            {
                if (test(At(x, y)))
                    count++;
            }
        }
        return count;
    }
}
