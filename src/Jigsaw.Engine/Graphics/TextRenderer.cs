using System.Numerics;

namespace Jigsaw.Engine.Graphics;

/// <summary>One line of text at its object's position (scale applies to the font size, rotation is ignored).</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Line height in world units.</summary>
    public float FontSize { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the text's box at the object's position, as a fraction from its top-left corner.</summary>
    public Vector2 Pivot { get; set; }

    protected internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f)
            return;
        context.AddText(this, Text, FontSize, Color, Pivot);
    }
}
