using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// Draws a sprite at its object's position, rotation and scale, tinted. Without a sprite but with a
/// <see cref="Size"/> it draws a solid quad of <see cref="Color"/>. A positive <see cref="Brightness"/> adds a
/// second, additive pass of the same sprite that lightens it by that much.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>World size to draw at instead of the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Amount added to red, green and blue by an additive second pass; 0 for none.</summary>
    public float Brightness { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        var sprite = Sprite;
        var size = Size ?? sprite?.WorldSize;
        if (size is not { } worldSize || Color.A <= 0f)
            return;
        var texture = sprite?.Texture;
        var source = sprite?.Rect ?? PixelRect.Empty;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        context.AddQuad(this, texture, source, worldSize, pivot, Color, Blend, FlipX, FlipY);
        if (Brightness > 0f)
            context.AddQuad(this, texture, source, worldSize, pivot, new Color(Brightness, Brightness, Brightness, Color.A), BlendMode.Additive, FlipX, FlipY);
    }
}
