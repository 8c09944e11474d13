using System.Numerics;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// One textured quad or one line of text, in screen pixels (top-left origin, y down), as the engine hands it to
/// a back end. Items arrive already sorted (camera depth, then sorting order, depth and texture); a back end draws them
/// in list order and starts a new batch only when the texture, blend mode or clip rectangle changes.
/// </summary>
public struct DrawItem
{
    /// <summary>The texture, or null for a solid quad in <see cref="Tint"/> (and for text).</summary>
    public Texture? Texture;

    /// <summary>Source rectangle in texture pixels with the origin at the bottom-left (the texture's row 0).
    /// Empty means the whole texture.</summary>
    public PixelRect Source;

    /// <summary>Screen position of the pivot point, in pixels.</summary>
    public Vector2 Position;

    /// <summary>Size of the drawn quad in screen pixels (may be negative to mirror).</summary>
    public Vector2 Size;

    /// <summary>Pivot within the quad as a fraction of its size, from the top-left corner.</summary>
    public Vector2 Pivot;

    /// <summary>Clockwise rotation on screen about the pivot, in radians.</summary>
    public float Rotation;

    /// <summary>Tint multiplied with the texture (straight alpha).</summary>
    public Color Tint;

    public BlendMode Blend;

    /// <summary>Scissor rectangle in screen pixels; empty means no clipping.</summary>
    public PixelRect Clip;

    /// <summary>Text to draw instead of a texture, with its top-left at <see cref="Position"/>; null for quads.</summary>
    public string? Text;

    /// <summary>Font size in screen pixels for <see cref="Text"/>.</summary>
    public float FontSize;

    /// <summary>Typeface of <see cref="Text"/>.</summary>
    public FontFace Face;

    /// <summary>Depth of the renderer that produced the item (the lowest float for a camera's clearing quad);
    /// kept for tests that inspect what was drawn.</summary>
    public float Depth;

    /// <summary>Name of the scene object that produced the item, for tests and debugging.</summary>
    public string? SourceName;
}
