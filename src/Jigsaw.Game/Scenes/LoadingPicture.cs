using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Scenes;

/// <summary>The loading scene's picture: four jigsaw-coloured quarters with round tabs, made on the CPU so the
/// first frame needs no file.</summary>
internal static class LoadingPicture
{
    private static readonly Color32[] Quarters =
    {
        new(232, 98, 82, 255), new(247, 183, 51, 255), new(76, 175, 140, 255), new(74, 134, 214, 255),
    };

    public static Texture Create(int size = 256)
    {
        var texture = new Texture(size, size, "loading");
        var pixels = texture.Pixels;
        float half = size / 2f;
        float tab = size * 0.09f;
        float gap = size * 0.012f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int quarter = (x < half ? 0 : 1) + (y < half ? 2 : 0);
                // Tabs: the left quarters push a knob right, the bottom quarters push a knob up.
                if (Inside(x, y, half, half * 0.5f, tab) || Inside(x, y, half, half * 1.5f, tab))
                    quarter = y < half ? 2 : 0;
                else if (Inside(x, y, half * 0.5f, half, tab) || Inside(x, y, half * 1.5f, half, tab))
                    quarter = x < half ? 2 : 3;
                bool seam = MathF.Abs(x - half) < gap || MathF.Abs(y - half) < gap;
                bool border = x < gap * 2 || y < gap * 2 || x >= size - gap * 2 || y >= size - gap * 2;
                pixels[x + y * size] = seam || border ? new Color32(28, 41, 54, 255) : Quarters[quarter];
            }
        }
        texture.Apply();
        return texture;
    }

    private static bool Inside(int x, int y, float cx, float cy, float r)
    {
        float dx = x - cx, dy = y - cy;
        return dx * dx + dy * dy < r * r;
    }
}
