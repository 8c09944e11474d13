using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The month covers and the standard daily background, painted at run time: a card of two colours of the
/// season blending from top to bottom with soft discs of light, the same for a month every time (the discs come
/// from the month number, not from the shared random generator). The screens write the month's name over it.
/// </summary>
public static class MonthCoverArt
{
    public const int Size = 256;

    // Top and bottom colour of each month, January first, and of the standard background (index 0).
    private static readonly (Color Top, Color Bottom)[] Palette =
    {
        (new(0.30f, 0.38f, 0.48f), new(0.14f, 0.18f, 0.25f)),
        (new(0.62f, 0.76f, 0.90f), new(0.24f, 0.36f, 0.58f)),
        (new(0.72f, 0.70f, 0.90f), new(0.32f, 0.30f, 0.56f)),
        (new(0.60f, 0.84f, 0.62f), new(0.20f, 0.48f, 0.36f)),
        (new(0.98f, 0.78f, 0.84f), new(0.62f, 0.34f, 0.52f)),
        (new(0.72f, 0.92f, 0.56f), new(0.26f, 0.56f, 0.28f)),
        (new(0.98f, 0.86f, 0.46f), new(0.90f, 0.48f, 0.22f)),
        (new(0.56f, 0.86f, 0.96f), new(0.12f, 0.46f, 0.70f)),
        (new(0.98f, 0.78f, 0.48f), new(0.74f, 0.36f, 0.20f)),
        (new(0.98f, 0.64f, 0.36f), new(0.60f, 0.22f, 0.16f)),
        (new(0.82f, 0.64f, 0.48f), new(0.40f, 0.26f, 0.22f)),
        (new(0.76f, 0.64f, 0.60f), new(0.36f, 0.24f, 0.30f)),
        (new(0.66f, 0.86f, 0.96f), new(0.18f, 0.30f, 0.52f)),
    };

    /// <summary>The cover of a month 1-12, or with 0 the standard background.</summary>
    public static Texture Paint(int month, string name)
    {
        var (top, bottom) = Palette[Math.Clamp(month, 0, 12)];
        var pixels = new Color32[Size * Size];
        var discs = Discs(month);
        for (int y = 0; y < Size; y++)
        {
            float t = y / (float)(Size - 1); // row 0 is the bottom row
            var row = Mix(bottom, top, t);
            for (int x = 0; x < Size; x++)
            {
                float light = 0f;
                foreach (var (cx, cy, r, a) in discs)
                {
                    float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r;
                    if (d < 1f)
                        light += a * (1f - d * d);
                }
                var c = Mix(row, new Color(1f, 1f, 1f), Math.Min(light, 0.6f));
                pixels[x + y * Size] = new Color32((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), 255);
            }
        }
        var texture = new Texture(Size, Size, pixels, name) { Filter = TextureFilter.Bilinear };
        texture.Apply();
        return texture;
    }

    private static (float X, float Y, float R, float A)[] Discs(int month)
    {
        uint state = (uint)(month * 2654435761u + 12345u);
        float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0x1000000;
        }
        var discs = new (float, float, float, float)[7];
        for (int i = 0; i < discs.Length; i++)
            discs[i] = (Next() * Size, Next() * Size, 18f + Next() * 60f, 0.12f + Next() * 0.25f);
        return discs;
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);
}
