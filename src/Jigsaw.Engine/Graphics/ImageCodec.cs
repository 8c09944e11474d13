using StbImageSharp;
using StbImageWriteSharp;

namespace Jigsaw.Engine.Graphics;

/// <summary>Decodes JPEG and PNG into textures and encodes textures as PNG, on the CPU, without a device.</summary>
public static class ImageCodec
{
    /// <summary>Decodes an image; throws <see cref="InvalidDataException"/> for data that is not an image or is empty.</summary>
    public static Texture Decode(byte[] data, string name = "")
    {
        if (data.Length == 0)
            throw new InvalidDataException($"Image '{name}' is empty.");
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
        var pixels = new Color32[image.Width * image.Height];
        FlipRowsInto(image.Data, pixels, image.Width, image.Height);
        return new Texture(image.Width, image.Height, pixels, name);
    }

    public static Texture DecodeFile(string path) => Decode(File.ReadAllBytes(path), Path.GetFileName(path));

    /// <summary>Reads only the header: width and height, or null when it is not an image.</summary>
    public static (int Width, int Height)? ReadSize(byte[] data)
    {
        try
        {
            using var stream = new MemoryStream(data);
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
        var topDown = new byte[width * height * 4];
        var source = System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels);
        int stride = width * 4;
        for (int y = 0; y < height; y++)
            source.Slice((height - 1 - y) * stride, stride).CopyTo(topDown.AsSpan(y * stride, stride));
        using var output = new MemoryStream();
        new ImageWriter().WritePng(topDown, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>Encodes top-down RGBA bytes (as a GPU read-back gives them) as a PNG.</summary>
    public static byte[] EncodePngTopDown(byte[] rgba, int width, int height)
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    private static void FlipRowsInto(byte[] topDown, Color32[] bottomUp, int width, int height)
    {
        var target = System.Runtime.InteropServices.MemoryMarshal.AsBytes(bottomUp.AsSpan());
        int stride = width * 4;
        for (int y = 0; y < height; y++)
            topDown.AsSpan((height - 1 - y) * stride, stride).CopyTo(target.Slice(y * stride, stride));
    }
}
