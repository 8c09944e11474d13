using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A widget that draws a sprite: a named record of an <see cref="Atlas"/> (drawn from the atlas's page, so two
/// atlases sharing records over different pages show the same rectangle of either), or a sprite given directly.
/// Plain, nine-sliced or partly filled (<see cref="Type"/>). A positive <see cref="Brightness"/> adds an additive
/// second pass that lightens it.
/// </summary>
public class UISprite : UIWidget
{
    private float _fillAmount = 1f;

    public SpriteAtlas? Atlas { get; set; }

    /// <summary>The record of <see cref="Atlas"/> to draw.</summary>
    public string? SpriteName { get; set; }

    /// <summary>A sprite drawn without an atlas; when set it wins over <see cref="SpriteName"/>.</summary>
    public Sprite? Sprite { get; set; }

    public UISpriteType Type { get; set; } = UISpriteType.Simple;

    /// <summary>Sliced borders in sprite pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>How much of a filled sprite shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    public bool InvertFill { get; set; }

    /// <summary>Amount added to red, green and blue by an additive second pass; 0 for none.</summary>
    public float Brightness { get; set; }

    /// <summary>The sprite that will be drawn, or null (nothing is drawn).</summary>
    public Sprite? ActiveSprite => Sprite ?? (SpriteName != null && Atlas != null ? Atlas.Get(SpriteName) : null);

    /// <summary>The page drawn from: the atlas's, else the sprite's own.</summary>
    public Texture? ActiveTexture => Sprite != null ? Sprite.Texture : Atlas?.Texture ?? ActiveSprite?.Texture;

    /// <summary>Sizes the widget to the sprite's pixels (one UI unit a pixel).</summary>
    public override void MakePixelPerfect()
    {
        if (ActiveSprite is { } sprite)
            SetSize(sprite.Rect.Width, sprite.Rect.Height);
    }

    protected override void OnDraw(in UIDrawer drawer)
    {
        var sprite = ActiveSprite;
        var texture = ActiveTexture;
        var source = sprite?.Rect ?? PixelRect.Empty;
        if (sprite == null && Sprite == null && SpriteName != null)
            return; // a named record that does not exist (yet) draws nothing rather than the whole page
        DrawPass(drawer, texture, source, Color, BlendMode.Alpha);
        if (Brightness > 0f)
            DrawPass(drawer, texture, source, new Color(Brightness, Brightness, Brightness, Color.A), BlendMode.Additive);
    }

    private void DrawPass(in UIDrawer drawer, Texture? texture, PixelRect source, Color color, BlendMode blend)
    {
        var rect = LocalRect;
        switch (Type)
        {
            case UISpriteType.Sliced when Border != Vector4.Zero && !source.IsEmpty:
                SpriteSlicing.DrawSliced(drawer, texture, source, rect, Border, color, blend);
                break;
            case UISpriteType.Filled:
                SpriteSlicing.DrawFilled(drawer, texture, source, rect, FillDirection, _fillAmount, InvertFill, color, blend);
                break;
            default:
                drawer.Quad(texture, source, rect, color, blend);
                break;
        }
    }
}
