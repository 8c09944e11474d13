using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Game.Templates;

public static partial class UISkin
{
    /// <summary>Paints white shapes with anti-aliased edges (coverage from the signed distance) into a texture's
    /// pixels; colour comes later from the widgets' tint, so every shape is white with its coverage as alpha.</summary>
    private readonly ref struct Canvas
    {
        private readonly Span<Color32> _pixels;
        private readonly int _width;

        public Canvas(Span<Color32> pixels, int width)
        {
            _pixels = pixels;
            _width = width;
        }

        /// <summary>A rounded rectangle filling <paramref name="area"/>; <paramref name="blur"/> spreads its edge
        /// into a soft falloff (a shadow); a raised shape is a little lighter at the top (row 0 is the bottom).</summary>
        public PixelRect RoundedRect(PixelRect area, float radius, float blur, bool flat)
        {
            float halfW = area.Width / 2f - blur, halfH = area.Height / 2f - blur;
            float r = MathF.Min(radius, MathF.Min(halfW, halfH));
            for (int y = 0; y < area.Height; y++)
            {
                for (int x = 0; x < area.Width; x++)
                {
                    float px = x + 0.5f - area.Width / 2f, py = y + 0.5f - area.Height / 2f;
                    float qx = MathF.Abs(px) - (halfW - r), qy = MathF.Abs(py) - (halfH - r);
                    float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
                    float distance = outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
                    float coverage = blur > 0f ? Smooth(1f - Math.Clamp((distance + blur * 0.35f) / blur, 0f, 1f)) * 0.55f : Math.Clamp(0.5f - distance, 0f, 1f);
                    float light = flat ? 1f : 0.86f + 0.14f * (y / (float)(area.Height - 1));
                    Put(area.X + x, area.Y + y, light, coverage);
                }
            }
            return area;
        }

        /// <summary>A diagonal cross of two strokes, for close buttons.</summary>
        public PixelRect Cross(PixelRect area, float halfStroke)
        {
            float inset = 7f;
            for (int y = 0; y < area.Height; y++)
            {
                for (int x = 0; x < area.Width; x++)
                {
                    float px = x + 0.5f, py = y + 0.5f;
                    float d1 = Segment(px, py, inset, inset, area.Width - inset, area.Height - inset);
                    float d2 = Segment(px, py, inset, area.Height - inset, area.Width - inset, inset);
                    float coverage = Math.Clamp(halfStroke + 0.5f - MathF.Min(d1, d2), 0f, 1f);
                    Put(area.X + x, area.Y + y, 1f, coverage);
                }
            }
            return area;
        }

        private void Put(int x, int y, float light, float alpha)
        {
            byte v = (byte)MathF.Round(255f * light);
            _pixels[x + y * _width] = new Color32(v, v, v, (byte)MathF.Round(255f * alpha));
        }

        private static float Smooth(float t) => t * t * (3f - 2f * t);

        private static float Segment(float px, float py, float ax, float ay, float bx, float by)
        {
            float dx = bx - ax, dy = by - ay;
            float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
            float ex = px - (ax + t * dx), ey = py - (ay + t * dy);
            return MathF.Sqrt(ex * ex + ey * ey);
        }
    }
}
