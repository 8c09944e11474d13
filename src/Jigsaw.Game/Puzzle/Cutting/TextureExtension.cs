using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Puzzle.Cutting;

public static class TextureExtension
{
    /// <summary>A new texture of the centred part of <paramref name="texture"/> with the board's proportions.</summary>
    public static Texture Crop(this Texture texture, int width, int height)
    {
        var (x, y, w, h) = CropRect(texture.Width, texture.Height, width, height);
        var result = new Texture(w, h, texture.Name);
        ReadOnlySpan<Color32> source = texture.Pixels;
        var target = result.Pixels;
        for (int row = 0; row < h; row++)
            source.Slice(x + (y + row) * texture.Width, w).CopyTo(target.Slice(row * w, w));
        return result;
    }

    /// <summary>
    /// The centred rectangle of a picture with the proportions <paramref name="columns"/> : <paramref name="rows"/>:
    /// the full width when the board is wider than the picture, else the full height; the odd spare pixel goes to
    /// the right or the top. Throws when the picture is too small to keep a pixel.
    /// </summary>
    public static (int X, int Y, int Width, int Height) CropRect(int pictureWidth, int pictureHeight, int columns, int rows)
    {
        if (pictureWidth <= 0 || pictureHeight <= 0)
            throw new InvalidDataException($"A picture of {pictureWidth} x {pictureHeight} pixels cannot be cut.");
        float r = (float)columns / rows;
        int w, h;
        if (r > (float)pictureWidth / pictureHeight)
        {
            w = pictureWidth;
            h = (int)(pictureWidth / r);
        }
        else
        {
            w = (int)(r * pictureHeight);
            h = pictureHeight;
        }
        if (w <= 0 || h <= 0)
            throw new InvalidDataException($"A picture of {pictureWidth} x {pictureHeight} pixels is too narrow for a {columns} x {rows} board.");
        return ((pictureWidth - w) / 2, (pictureHeight - h) / 2, w, h);
    }
}
