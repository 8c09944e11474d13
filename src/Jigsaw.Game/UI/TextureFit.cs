using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>Pictures of any shape in a frame of a fixed shape: the middle of the picture fills the frame, so
/// nothing is stretched.</summary>
public static class TextureFit
{
    /// <summary>The part of the texture (0..1 on each side) that fills a frame of the widget's shape.</summary>
    public static RectF CoverRect(int textureWidth, int textureHeight, int frameWidth, int frameHeight)
    {
        if (textureWidth <= 0 || textureHeight <= 0 || frameWidth <= 0 || frameHeight <= 0)
            return RectF.Unit;
        float picture = textureWidth / (float)textureHeight, frame = frameWidth / (float)frameHeight;
        if (picture > frame)
        {
            float share = frame / picture;
            return new RectF((1f - share) / 2f, 0f, share, 1f);
        }
        float tall = picture / frame;
        return new RectF(0f, (1f - tall) / 2f, 1f, tall);
    }

    public static void Cover(UITexture widget)
    {
        if (widget && widget.Texture is { } texture)
            widget.UVRect = CoverRect(texture.Width, texture.Height, widget.Width, widget.Height);
    }
}
