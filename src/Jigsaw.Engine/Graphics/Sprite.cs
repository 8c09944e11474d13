using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// A rectangle of a texture drawn as one quad: <see cref="Rect"/> in texture pixels with the origin at the
/// bottom-left (the texture's row 0), <see cref="Pivot"/> as a fraction of the rectangle from its bottom-left
/// corner, and a size in world units (from pixels per unit, or given).
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(Texture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string name = "")
        : this(texture, rect, pivot, new Vector2(rect.Width, rect.Height) / CheckPositive(pixelsPerUnit), name)
    {
    }

    public Sprite(Texture texture, PixelRect rect, Vector2 pivot, Vector2 worldSize, string name = "")
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.IsEmpty || rect.X < 0 || rect.Y < 0 || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"The sprite rectangle must lie inside {texture}.");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        WorldSize = worldSize;
        Name = name;
    }

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null) =>
        new(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name ?? texture.Name);

    public string Name { get; }

    public Texture Texture { get; }

    public PixelRect Rect { get; }

    public Vector2 Pivot { get; }

    public Vector2 WorldSize { get; }

    public float PixelsPerUnit => Rect.Height / WorldSize.Y;

    private static float CheckPositive(float pixelsPerUnit) =>
        pixelsPerUnit > 0f ? pixelsPerUnit : throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Pixels per unit must be positive.");

    public override string ToString() => $"Sprite '{Name}' {Rect} of {Texture}";
}
