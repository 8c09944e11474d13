using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// The window's drawing area as the game sees it: its size in pixels (set by the host from each frame's
/// input), the display's resolution and the device's largest texture, and screenshots of drawn frames.
/// </summary>
public sealed class Screen
{
    private readonly List<Action<byte[]?>> _screenshotRequests = new();
    private readonly List<Action<byte[]?>> _serving = new();
    private readonly IGraphicsBackend _backend;
    private readonly Log _log;

    public Screen(IGraphicsBackend backend, Log log)
    {
        _backend = backend;
        _log = log;
    }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public (int Width, int Height) DisplaySize => _backend.DisplaySize;

    public int MaxTextureSize => _backend.MaxTextureSize;

    /// <summary>Asks for the PNG of the frame being built; the callback gets it (or null where the back end cannot
    /// read frames back) at the start of the next frame, once this one has been drawn.</summary>
    public void RequestScreenshot(Action<byte[]?> onCaptured) => _screenshotRequests.Add(onCaptured);

    /// <summary>Writes the frame being built to a PNG file once it has been drawn.</summary>
    public void CaptureScreenshot(string path) => RequestScreenshot(png =>
    {
        if (png == null)
        {
            _log.Warning($"No screenshot for {path}: the back end cannot read frames back.");
            return;
        }
        AtomicFile.WriteAllBytes(path, png);
    });

    internal void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Hands the last drawn frame to the requests made before it was drawn.</summary>
    internal void ServeScreenshots()
    {
        if (_screenshotRequests.Count == 0)
            return;
        _serving.AddRange(_screenshotRequests);
        _screenshotRequests.Clear();
        byte[]? png = null;
        try
        {
            png = _backend.CaptureFrame();
        }
        catch (Exception e)
        {
            _log.Error("Capturing the frame failed", e);
        }
        foreach (var callback in _serving)
        {
            try
            {
                callback(png);
            }
            catch (Exception e)
            {
                _log.Error("A screenshot callback failed", e);
            }
        }
        _serving.Clear();
    }
}
