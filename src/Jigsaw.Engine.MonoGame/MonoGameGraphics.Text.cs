using FontStashSharp;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Jigsaw.Engine.MonoGame;

/// <summary>TTF text through FontStashSharp, and reading the finished frame back.</summary>
public sealed partial class MonoGameGraphics
{
    // Below this the rasteriser gives nothing readable; above it the glyph atlas grows without need.
    private const float MinFontSize = 1f;
    private const float MaxFontSize = 512f;

    private readonly FontSystem _fonts;
    private readonly Dictionary<FontFace, FontSystem> _faces = new();

    public (float Width, float Height) MeasureText(string text, float fontSize, FontFace face = FontFace.Text)
    {
        var font = Font(fontSize, face);
        if (string.IsNullOrEmpty(text))
            return (0f, font.LineHeight);
        var size = font.MeasureString(text);
        return (size.X, Math.Max(size.Y, font.LineHeight));
    }

    private void DrawText(in DrawItem item)
    {
        var font = Font(item.FontSize, item.Face);
        _batch.DrawString(font, item.Text, new XnaVector2(item.Position.X, item.Position.Y), ToXna(item.Tint), item.Rotation);
    }

    private DynamicSpriteFont Font(float size, FontFace face) =>
        (_faces.TryGetValue(face, out var system) ? system : _fonts).GetFont(Math.Clamp(size, MinFontSize, MaxFontSize));

    /// <summary>Straight-alpha glyphs, so text shares the straight-alpha blend of every other item; the fallbacks
    /// answer for glyphs the face lacks.</summary>
    private static FontSystem MakeFontSystem(byte[] face, IReadOnlyList<byte[]> fallbacks)
    {
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = false });
        system.AddFont(face);
        foreach (byte[] fallback in fallbacks)
            system.AddFont(fallback);
        return system;
    }

    public byte[]? CaptureFrame()
    {
        if (_frame == null || !_hasFrame)
            return null;
        // Read straight into RGBA bytes: the target's colour format is one byte a channel in that order.
        var rgba = new byte[_frame.Width * _frame.Height * 4];
        _frame.GetData(rgba);
        // The frame's alpha is whatever the blending left there; a screenshot is opaque.
        for (int i = 3; i < rgba.Length; i += 4)
            rgba[i] = 255;
        return ImageCodec.EncodePngTopDown(rgba, _frame.Width, _frame.Height);
    }
}
