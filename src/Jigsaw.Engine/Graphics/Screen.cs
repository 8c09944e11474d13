using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// The window's drawing area as the game sees it: its size in pixels (set by the host from each frame's
/// input), the display's resolution and the device's largest texture, and screenshots of drawn frames.
/// </summary>
public sealed class Screen
{
    private readonly List<(int Frame, Action<byte[]?> Callback)> _screenshotRequests = new();
    private readonly List<Action<byte[]?>> _serving = new();
    private readonly IGraphicsBackend _backend;
    private readonly Log _log;
    private readonly Func<int> _frameBeingBuilt;

    /// <param name="frameBeingBuilt">The frame a request made now belongs to: the current one during a frame,
    /// the next one between frames.</param>
    public Screen(IGraphicsBackend backend, Log log, Func<int> frameBeingBuilt)
    {
        _backend = backend;
        _log = log;
        _frameBeingBuilt = frameBeingBuilt;
    }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public (int Width, int Height) DisplaySize => _backend.DisplaySize;

    public int MaxTextureSize => _backend.MaxTextureSize;

    /// <summary>Asks for the PNG of the frame being built (the next frame when asked between frames); the callback
    /// gets it (or null where the back end cannot read frames back) at the start of the frame after it was drawn.</summary>
    public void RequestScreenshot(Action<byte[]?> onCaptured) => _screenshotRequests.Add((_frameBeingBuilt(), onCaptured));

    /// <summary>Writes the frame being built (see <see cref="RequestScreenshot"/>) to a PNG file once it has been drawn.</summary>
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

    /// <summary>Hands the last drawn frame to the requests made for it (or for an earlier frame).</summary>
    internal void ServeScreenshots(int lastDrawnFrame)
    {
        // A plain loop: a lambda over the parameter would allocate its closure on every call.
        for (int i = _screenshotRequests.Count - 1; i >= 0; i--)
        {
            if (_screenshotRequests[i].Frame <= lastDrawnFrame)
            {
                _serving.Insert(0, _screenshotRequests[i].Callback);
                _screenshotRequests.RemoveAt(i);
            }
        }
        if (_serving.Count == 0)
            return;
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
