using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// The drawing back end of the headless host: it keeps a copy of the last rendered frame's items for tests to
/// inspect and measures text with a fixed rule (each character half the font size wide, lines 1.25 font
/// sizes high), so layouts come out the same on every machine.
/// </summary>
public sealed class RecordingGraphicsBackend : IGraphicsBackend
{
    private DrawItem[] _frame = new DrawItem[256];
    private int _count;

    public int MaxTextureSize { get; set; } = 4096;

    public (int Width, int Height) DisplaySize { get; set; } = (1920, 1080);

    /// <summary>Size of the frames <see cref="CaptureFrame"/> returns.</summary>
    public (int Width, int Height) FrameSize { get; set; } = (1280, 720);

    public int FramesRendered { get; private set; }

    public Color LastClearColor { get; private set; }

    /// <summary>The items of the last rendered frame, in drawing order.</summary>
    public ReadOnlySpan<DrawItem> LastFrame => _frame.AsSpan(0, _count);

    /// <summary>A copy of the last frame's items, for queries.</summary>
    public DrawItem[] LastFrameItems() => LastFrame.ToArray();

    /// <summary>Textures handed to <see cref="Upload"/> since the last frame was rendered.</summary>
    public int UploadsThisFrame { get; private set; }

    /// <summary>The most textures handed to <see cref="Upload"/> between two rendered frames.</summary>
    public int MostUploadsInAFrame { get; private set; }

    public int UploadsTotal { get; private set; }

    public bool Upload(Texture texture, int maxPixels = int.MaxValue)
    {
        UploadsThisFrame++;
        UploadsTotal++;
        MostUploadsInAFrame = Math.Max(MostUploadsInAFrame, UploadsThisFrame);
        return true;
    }

    public (float Width, float Height) MeasureText(string text, float fontSize, FontFace face = FontFace.Text) => (text.Length * fontSize * 0.5f, fontSize * 1.25f);

    public void Render(DrawList list)
    {
        var items = list.Items;
        if (_frame.Length < items.Length)
            _frame = new DrawItem[Math.Max(items.Length, _frame.Length * 2)];
        items.CopyTo(_frame);
        Array.Clear(_frame, items.Length, Math.Max(0, _count - items.Length));
        _count = items.Length;
        LastClearColor = list.ClearColor;
        FramesRendered++;
        UploadsThisFrame = 0;
    }

    /// <summary>A PNG of the frame size filled with the last clear colour (nothing is rasterised here).</summary>
    public byte[]? CaptureFrame()
    {
        if (FramesRendered == 0)
            return null;
        var (width, height) = FrameSize;
        var pixels = new Color32[width * height];
        Array.Fill(pixels, LastClearColor.ToColor32());
        return ImageCodec.EncodePng(pixels, width, height);
    }
}
