using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.BackendCheck;

/// <summary>
/// Where the check scene puts everything and in which colours, for a given window size; the window tests read
/// the screenshot against it. The scene exercises each part of the back end once: a texture uploaded from CPU
/// pixels (upright, and mirrored top to bottom), a translucent solid quad (straight-alpha blending), a clipped
/// quad (scissoring), an additive quad, a texture rewritten mid-run and a TTF label.
/// </summary>
public sealed record BackendCheckLayout(int ScreenWidth, int ScreenHeight)
{
    public const int TextureWidth = 256;
    public const int TextureHeight = 128;

    /// <summary>Side of one checker cell of the texture, in pixels.</summary>
    public const int Cell = 32;

    public const string Label = "Loading…";
    public const float LabelSize = 48f;

    /// <summary>Frames the progress bar takes to fill.</summary>
    public const int FillFrames = 60;

    public static readonly Color32 Background = new(24, 40, 56, 255);

    /// <summary>The two colours of the texture's upper half (rows from the middle up, as the engine counts them).</summary>
    public static readonly Color32 WarmA = new(240, 140, 30, 255);
    public static readonly Color32 WarmB = new(250, 210, 60, 255);

    /// <summary>The two colours of the texture's lower half.</summary>
    public static readonly Color32 CoolA = new(40, 90, 200, 255);
    public static readonly Color32 CoolB = new(60, 190, 210, 255);

    /// <summary>The bar's track: white at a quarter opacity over the background.</summary>
    public static readonly Color TrackTint = new(1f, 1f, 1f, 0.25f);

    public static readonly Color32 Fill = new(120, 200, 90, 255);

    /// <summary>The dot after the bar: a texture whose pixels are rewritten at <see cref="DotChangeFrame"/>, so
    /// the back end has to upload it again.</summary>
    public static readonly Color32 DotBefore = new(90, 90, 90, 255);
    public static readonly Color32 DotAfter = new(240, 140, 30, 255);

    public const int DotChangeFrame = 20;

    /// <summary>The sheen added over the bar's upper half: white at 15 % opacity, drawn additively.</summary>
    public static readonly Color SheenTint = new(1f, 1f, 1f, 0.15f);

    public static readonly Color32 LabelColor = Color32.White;

    /// <summary>The square drawn under a pointer while it is down, so a test can see input arrive.</summary>
    public static readonly Color32 PointerColor = new(230, 60, 160, 255);

    public const int PointerMarkSize = 16;

    /// <summary>The upright texture's screen rectangle.</summary>
    public PixelRect Upright => new(ScreenWidth / 2 - 272, ScreenHeight / 2 - 170, TextureWidth, TextureHeight);

    /// <summary>The mirrored copy's screen rectangle, to the right of the upright one.</summary>
    public PixelRect Mirrored => new(ScreenWidth / 2 + 16, ScreenHeight / 2 - 170, TextureWidth, TextureHeight);

    /// <summary>Top edge of the label, which is centred across the window.</summary>
    public int LabelTop => ScreenHeight / 2 - 10;

    public PixelRect Track => new(ScreenWidth / 2 - 272, ScreenHeight / 2 + 80, 544, 24);

    public PixelRect Dot => new(Track.X + Track.Width + 16, Track.Y, Track.Height, Track.Height);

    public PixelRect Sheen => Track with { Height = Track.Height / 2 };

    /// <summary>The part of the track the fill shows after <paramref name="frame"/> frames: the fill quad covers
    /// the whole track and this clip rectangle cuts it.</summary>
    public PixelRect FillClip(int frame)
    {
        var track = Track;
        int width = (int)(track.Width * Math.Clamp(frame / (float)FillFrames, 0f, 1f));
        return new PixelRect(track.X, track.Y, width, track.Height);
    }

    public static PixelRect PointerMark(int x, int y) =>
        new(x - PointerMarkSize / 2, y - PointerMarkSize / 2, PointerMarkSize, PointerMarkSize);

    /// <summary>The checker texture's pixel at (x, y), row 0 at the bottom.</summary>
    public static Color32 TexturePixel(int x, int y)
    {
        bool even = ((x / Cell) + (y / Cell)) % 2 == 0;
        bool upper = y >= TextureHeight / 2;
        return upper ? (even ? WarmA : WarmB) : (even ? CoolA : CoolB);
    }
}
