using Jigsaw.Engine.Graphics;

namespace Jigsaw.Bench.Cutting;

/// <summary>A procedural photo, so the cut benchmarks need no asset: smooth colour fields with rings and a
/// checker, enough detail that a wrong offset or a flipped row shows.</summary>
public static class TestPhoto
{
    public static Texture Create(int width, int height)
    {
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            float fy = (float)y / height;
            for (int x = 0; x < width; x++)
            {
                float fx = (float)x / width;
                float dx = fx - 0.5f, dy = fy - 0.5f;
                float ring = MathF.Sin(MathF.Sqrt(dx * dx + dy * dy) * 60f) * 0.5f + 0.5f;
                bool checker = ((x / 97) + (y / 97)) % 2 == 0;
                byte r = (byte)(255 * fx);
                byte g = (byte)(255 * (checker ? ring : 1f - ring));
                byte b = (byte)(255 * fy);
                pixels[x + y * width] = new Color32(r, g, b, 255);
            }
        }
        return new Texture(width, height, pixels, $"photo{width}x{height}");
    }
}
