using StbImageSharp;
using StbImageWriteSharp;

namespace Jigsaw.Engine.Graphics;

/// <summary>Decodes JPEG and PNG into textures and encodes textures as PNG, on the CPU, without a device.</summary>
public static class ImageCodec
{
    /// <summary>Decodes an image; throws <see cref="InvalidDataException"/> for data that is not an image or is
    /// empty, and also (before anything is decoded, so a small file claiming a huge size costs nothing) when its
    /// header names more than <paramref name="maxPixels"/> pixels.</summary>
    public static Texture Decode(byte[] data, string name = "", long maxPixels = long.MaxValue)
    {
        var image = DecodeRaw(data, name, maxPixels);
        var pixels = new Color32[image.Width * image.Height];
        FlipRowsInto(image.Data, pixels, image.Width, image.Height);
        return new Texture(image.Width, image.Height, pixels, name);
    }

    /// <summary>
    /// Decodes as <see cref="Decode"/> does, then keeps the picture no larger than <paramref name="maxSide"/> on
    /// its longer side: each halving makes a pixel the mean of a square of four, done in one pass over the
    /// decoded rows, so no whole-size copy is made beside the decoder's own. 0 keeps the whole picture.
    /// </summary>
    public static Texture DecodeFitting(byte[] data, string name, long maxPixels, int maxSide)
    {
        var image = DecodeRaw(data, name, maxPixels);
        int factor = 1;
        while (maxSide > 0 && Math.Max(image.Width, image.Height) / factor > maxSide && Math.Min(image.Width, image.Height) / (factor * 2) >= 1)
            factor *= 2;
        if (factor == 1)
        {
            var whole = new Color32[image.Width * image.Height];
            FlipRowsInto(image.Data, whole, image.Width, image.Height);
            return new Texture(image.Width, image.Height, whole, name);
        }
        int width = image.Width / factor, height = image.Height / factor, area = factor * factor;
        var pixels = new Color32[width * height];
        byte[] raw = image.Data;
        int stride = image.Width * 4;
        for (int y = 0; y < height; y++)
        {
            // The decoder's rows run top down; the texture's row 0 is the bottom.
            int target = (height - 1 - y) * width;
            for (int x = 0; x < width; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                {
                    int at = (y * factor + dy) * stride + x * factor * 4;
                    for (int dx = 0; dx < factor; dx++, at += 4)
                    {
                        r += raw[at];
                        g += raw[at + 1];
                        b += raw[at + 2];
                        a += raw[at + 3];
                    }
                }
                int half = area / 2;
                pixels[target + x] = new Color32((byte)((r + half) / area), (byte)((g + half) / area), (byte)((b + half) / area), (byte)((a + half) / area));
            }
        }
        return new Texture(width, height, pixels, name);
    }

    /// <summary>Reads the file's header first, so a file that is no image or is too large is refused without
    /// being read whole; then decodes it (see <see cref="Decode"/>).</summary>
    public static Texture DecodeFile(string path, long maxPixels = long.MaxValue)
    {
        string name = Path.GetFileName(path);
        using (var stream = File.OpenRead(path))
            CheckHeader(ReadSize(stream), name, maxPixels);
        return Decode(File.ReadAllBytes(path), name, maxPixels);
    }

    /// <summary>Throws as <see cref="Decode"/> would, without keeping the pixels: whether the data is a whole
    /// image of an accepted size.</summary>
    public static void Verify(byte[] data, string name, long maxPixels) => _ = DecodeRaw(data, name, maxPixels);

    private static ImageResult DecodeRaw(byte[] data, string name, long maxPixels)
    {
        if (data.Length == 0)
            throw new InvalidDataException($"Image '{name}' is empty.");
        CheckHeader(ReadSize(data), name, maxPixels);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Image '{name}' could not be decoded: {e.Message}", e);
        }
        if (image.Width <= 0 || image.Height <= 0)
            throw new InvalidDataException($"Image '{name}' has no pixels ({image.Width} x {image.Height}).");
        return image;
    }

    private static void CheckHeader((int Width, int Height)? size, string name, long maxPixels)
    {
        if (size is not var (width, height))
            throw new InvalidDataException($"Image '{name}' is not an image its header could be read from.");
        if (width <= 0 || height <= 0)
            throw new InvalidDataException($"Image '{name}' has no pixels ({width} x {height}).");
        if ((long)width * height > maxPixels)
            throw new InvalidDataException($"Image '{name}' is {width} x {height} pixels, more than the limit of {maxPixels} pixels.");
    }

    /// <summary>Reads only the header: width and height, or null when it is not an image.</summary>
    public static (int Width, int Height)? ReadSize(byte[] data)
    {
        using var stream = new MemoryStream(data, writable: false);
        return ReadSize(stream);
    }

    /// <summary>Reads only the header from the stream's start: width and height, or null when it is not an image.</summary>
    public static (int Width, int Height)? ReadSize(Stream stream)
    {
        try
        {
            var info = ImageInfo.FromStream(stream);
            return info is { } i ? (i.Width, i.Height) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }

    public static byte[] EncodePng(Texture texture) => EncodePng(texture.Pixels, texture.Width, texture.Height);

    /// <summary>Encodes bottom-up RGBA pixels as a PNG (which stores the top row first).</summary>
    public static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var topDown = TopDown(pixels, width, height);
        using var output = new MemoryStream();
        new ImageWriter().WritePng(topDown, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>Encodes a texture as a JPEG of the given quality (1-100); the alpha channel is dropped.</summary>
    public static byte[] EncodeJpg(Texture texture, int quality)
    {
        int width = texture.Width, height = texture.Height;
        var topDown = TopDown(texture.Pixels, width, height);
        using var output = new MemoryStream();
        new ImageWriter().WriteJpg(topDown, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output, quality);
        return output.ToArray();
    }

    /// <summary>Encodes top-down RGBA bytes (as a GPU read-back gives them) as a PNG.</summary>
    public static byte[] EncodePngTopDown(byte[] rgba, int width, int height)
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>Bottom-up pixels as the top-down bytes the encoders take.</summary>
    private static byte[] TopDown(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        var topDown = new byte[width * height * 4];
        var source = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels);
        int stride = width * 4;
        for (int y = 0; y < height; y++)
            source.Slice((height - 1 - y) * stride, stride).CopyTo(topDown.AsSpan(y * stride, stride));
        return topDown;
    }

    private static void FlipRowsInto(byte[] topDown, Color32[] bottomUp, int width, int height)
    {
        var target = System.Runtime.InteropServices.MemoryMarshal.AsBytes(bottomUp.AsSpan());
        int stride = width * 4;
        for (int y = 0; y < height; y++)
            topDown.AsSpan((height - 1 - y) * stride, stride).CopyTo(target.Slice(y * stride, stride));
    }
}
