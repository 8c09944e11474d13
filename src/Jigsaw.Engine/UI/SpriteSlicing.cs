using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.UI;

/// <summary>The quads of sliced and filled sprites: parts of the widget's rectangle matched with parts of the
/// sprite's rectangle (texture pixels, bottom-left origin).</summary>
internal static class SpriteSlicing
{
    public static void DrawSliced(in UIDrawer drawer, Texture? texture, PixelRect source, RectF rect, System.Numerics.Vector4 border, Color color, BlendMode blend)
    {
        // Borders in pixels are drawn one UI unit a pixel; a widget too small for them shrinks them evenly.
        float left = border.X, bottom = border.Y, right = border.Z, top = border.W;
        float kx = left + right > rect.Width && left + right > 0f ? rect.Width / (left + right) : 1f;
        float ky = bottom + top > rect.Height && bottom + top > 0f ? rect.Height / (bottom + top) : 1f;
        Span<float> xs = stackalloc float[] { rect.X, rect.X + left * kx, rect.XMax - right * kx, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.Y, rect.Y + bottom * ky, rect.YMax - top * ky, rect.YMax };
        Span<int> us = stackalloc int[] { source.X, source.X + (int)left, source.X + source.Width - (int)right, source.X + source.Width };
        Span<int> vs = stackalloc int[] { source.Y, source.Y + (int)bottom, source.Y + source.Height - (int)top, source.Y + source.Height };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var part = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var pixels = new PixelRect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]);
                if (part.Width > 0f && part.Height > 0f && !pixels.IsEmpty)
                    drawer.Quad(texture, pixels, part, color, blend);
            }
        }
    }

    public static void DrawFilled(in UIDrawer drawer, Texture? texture, PixelRect source, RectF rect, FillDirection direction, float amount, bool invert, Color color, BlendMode blend)
    {
        if (amount <= 0f)
            return;
        switch (direction)
        {
            case FillDirection.Horizontal:
                Part(drawer, texture, source, rect, invert ? 1f - amount : 0f, 0f, invert ? 1f : amount, 1f, color, blend);
                break;
            case FillDirection.Vertical:
                Part(drawer, texture, source, rect, 0f, invert ? 1f - amount : 0f, 1f, invert ? 1f : amount, color, blend);
                break;
            default:
                DrawRadial(drawer, texture, source, rect, amount, invert, color, blend);
                break;
        }
    }

    /// <summary>Clockwise quarters from twelve o'clock: top-right, bottom-right, bottom-left, top-left (mirrored
    /// left to right when inverted); each grows as a strip away from the edge where the sweep enters it.</summary>
    private static void DrawRadial(in UIDrawer drawer, Texture? texture, PixelRect source, RectF rect, float amount, bool invert, Color color, BlendMode blend)
    {
        for (int q = 0; q < 4; q++)
        {
            float f = Math.Clamp(amount * 4f - q, 0f, 1f);
            if (f <= 0f)
                break;
            float u0, v0, u1, v1;
            switch (q)
            {
                case 0: (u0, v0, u1, v1) = (0.5f, 0.5f, 0.5f + 0.5f * f, 1f); break;       // rightwards from the top
                case 1: (u0, v0, u1, v1) = (0.5f, 0.5f - 0.5f * f, 1f, 0.5f); break;       // downwards from the right
                case 2: (u0, v0, u1, v1) = (0.5f - 0.5f * f, 0f, 0.5f, 0.5f); break;       // leftwards from the bottom
                default: (u0, v0, u1, v1) = (0f, 0.5f, 0.5f, 0.5f + 0.5f * f); break;      // upwards from the left
            }
            if (invert)
                (u0, u1) = (1f - u1, 1f - u0);
            Part(drawer, texture, source, rect, u0, v0, u1, v1, color, blend);
        }
    }

    /// <summary>The part of the rectangle and of the sprite between fractions (u0, v0) and (u1, v1).</summary>
    private static void Part(in UIDrawer drawer, Texture? texture, PixelRect source, RectF rect, float u0, float v0, float u1, float v1, Color color, BlendMode blend)
    {
        var part = new RectF(rect.X + rect.Width * u0, rect.Y + rect.Height * v0, rect.Width * (u1 - u0), rect.Height * (v1 - v0));
        var pixels = source;
        if (!source.IsEmpty)
        {
            int x0 = source.X + (int)MathF.Round(source.Width * u0), x1 = source.X + (int)MathF.Round(source.Width * u1);
            int y0 = source.Y + (int)MathF.Round(source.Height * v0), y1 = source.Y + (int)MathF.Round(source.Height * v1);
            if (x1 <= x0 || y1 <= y0)
                return;
            pixels = new PixelRect(x0, y0, x1 - x0, y1 - y0);
        }
        drawer.Quad(texture, pixels, part, color, blend);
    }
}
