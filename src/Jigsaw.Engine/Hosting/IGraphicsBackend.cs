using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// What the engine needs of a drawing device. The window back end implements it over MonoGame; the headless
/// host implements it by recording. Called on the main thread only.
/// </summary>
public interface IGraphicsBackend
{
    /// <summary>The largest texture side the device takes.</summary>
    int MaxTextureSize { get; }

    /// <summary>The current resolution of the display the window is on.</summary>
    (int Width, int Height) DisplaySize { get; }

    /// <summary>Measures a line of text at a font size in pixels: width and line height.</summary>
    (float Width, float Height) MeasureText(string text, float fontSize, FontFace face = FontFace.Text);

    /// <summary>Draws a frame's list (uploading textures whose <see cref="Texture.Version"/> changed). A back end
    /// that keeps device copies frees one when its texture raises <c>Texture.Destroyed</c>.</summary>
    void Render(DrawList list);

    /// <summary>Copies the texture to the device now rather than at its first draw (main thread only), so a
    /// caller can spread large uploads over frames: at most about <paramref name="maxPixels"/> pixels a call, in
    /// whole rows, going on where the last call stopped. True once the whole texture is on the device. Back ends
    /// without a device have nothing to copy.</summary>
    bool Upload(Texture texture, int maxPixels = int.MaxValue) => true;

    /// <summary>The last rendered frame as PNG bytes, or null where the back end cannot read it back.</summary>
    byte[]? CaptureFrame();
}
