namespace Jigsaw.Engine.Graphics;

/// <summary>
/// An RGBA32 texture. The CPU copy holds row 0 at the bottom (pixel (x, y) at index x + y * Width), the order
/// the cutter works in. <see cref="Apply"/> marks the pixels for upload; the window back end uploads them before
/// the next draw (flipping rows for the GPU) and, when asked, then drops the CPU copy. <see cref="Destroy"/>
/// releases both copies and is harmless when called again.
/// </summary>
public sealed class Texture
{
    private Color32[]? _pixels;
    private bool _dropAfterUpload;

    public Texture(int width, int height, string name = "")
        : this(width, height, new Color32[PixelCount(width, height)], name)
    {
    }

    /// <summary>Wraps an existing pixel array (row 0 at the bottom) without copying it.</summary>
    public Texture(int width, int height, Color32[] pixels, string name = "")
    {
        if (pixels.Length != PixelCount(width, height))
            throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        Width = width;
        Height = height;
        Name = name;
        _pixels = pixels;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public bool IsReadable => _pixels != null;

    public bool IsDestroyed { get; private set; }

    /// <summary>Raised by every <see cref="Apply"/>; the back end compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>The CPU pixels themselves (row 0 at the bottom). Call <see cref="Apply"/> after writing.</summary>
    public Span<Color32> Pixels => _pixels ?? throw new InvalidOperationException($"Texture '{Name}' is not readable.");

    public Color32[] GetPixels32() => Pixels.ToArray();

    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length != Width * Height)
            throw new ArgumentException($"Expected {Width * Height} pixels, got {pixels.Length}.", nameof(pixels));
        pixels.CopyTo(Pixels);
    }

    public Color32 GetPixel(int x, int y) => Pixels[x + y * Width];

    public void SetPixel(int x, int y, Color32 c) => Pixels[x + y * Width] = c;

    /// <summary>Marks the CPU pixels for upload; with <paramref name="makeNoLongerReadable"/> the CPU copy is
    /// dropped once uploaded.</summary>
    public void Apply(bool makeNoLongerReadable = false)
    {
        if (IsDestroyed)
            return;
        Version++;
        _dropAfterUpload |= makeNoLongerReadable;
    }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        _pixels = null;
        Destroyed?.Invoke(this);
    }

    /// <summary>The back end's GPU object for this texture; the engine never looks inside.</summary>
    internal object? DeviceHandle { get; set; }

    internal int UploadedVersion { get; set; } = -1;

    internal event Action<Texture>? Destroyed;

    /// <summary>Called by a back end after it copied the pixels to the GPU.</summary>
    internal void MarkUploaded()
    {
        UploadedVersion = Version;
        if (_dropAfterUpload)
            _pixels = null;
    }

    private static int PixelCount(int width, int height) =>
        width > 0 && height > 0
            ? width * height
            : throw new ArgumentOutOfRangeException(nameof(width), $"A texture needs a positive size, got {width} x {height}.");

    public override string ToString() => $"Texture('{Name}', {Width}x{Height})";
}
