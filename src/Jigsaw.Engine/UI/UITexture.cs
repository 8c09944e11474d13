using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.UI;

/// <summary>A widget that draws a whole texture, or the part of it that <see cref="UVRect"/> gives (fractions of
/// the texture from its bottom-left corner), stretched over the widget.</summary>
public class UITexture : UIWidget
{
    public Texture? Texture { get; set; }

    public RectF UVRect { get; set; } = RectF.Unit;

    /// <summary>The part of the texture drawn, in texture pixels.</summary>
    public PixelRect SourceRect
    {
        get
        {
            if (Texture is not { } t || UVRect == RectF.Unit)
                return PixelRect.Empty;
            int x0 = (int)MathF.Round(UVRect.X * t.Width), y0 = (int)MathF.Round(UVRect.Y * t.Height);
            int x1 = (int)MathF.Round(UVRect.XMax * t.Width), y1 = (int)MathF.Round(UVRect.YMax * t.Height);
            return new PixelRect(x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0));
        }
    }

    public override void MakePixelPerfect()
    {
        if (Texture is { } t)
            SetSize((int)MathF.Round(t.Width * UVRect.Width), (int)MathF.Round(t.Height * UVRect.Height));
    }

    protected override void OnDraw(in UIDrawer drawer)
    {
        if (Texture is not { IsDestroyed: false } texture)
            return;
        drawer.Quad(texture, SourceRect, LocalRect, Color);
    }
}
