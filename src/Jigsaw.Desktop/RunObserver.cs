/*
 * Acts on the window through callbacks around each frame: the script feeds input before it, and
 * screenshots and the decision to quit follow its drawing. Closing takes the final screenshot and
 * flushes the frame-time record. The script and the record are optional, and without them their
 * steps do nothing.
 */
using Jigsaw.Desktop.Scripting;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.MonoGame;
using Jigsaw.Engine.Services;

namespace Jigsaw.Desktop;

/// <summary>Carries out the command line's frame limit, final screenshot and test script on the running window.</summary>
public sealed class RunObserver : IFrameObserver
{
    private readonly CommandLineOptions _options;
    private readonly ScriptPlayer? _script;
    private readonly Log _log;
    private readonly FrameLog? _frameLog;

    public RunObserver(CommandLineOptions options, FrameScript? script, Log log, FrameLog? frameLog = null, ShiftedClock? clock = null)
    {
        _options = options;
        _script = script == null ? null : new ScriptPlayer(script, clock);
        _log = log;
        _frameLog = frameLog;
    }

    /// <summary>
    /// The usage text names this number as well, so change both together.
    /// </summary>
    public const int CrashFrame = 30;

    public void FrameTimed(int frame, double cpuMs, double wallMs) => _frameLog?.Add(frame, cpuMs, wallMs);

    public void BeforeFrame(int frame, FrameInput input)
    {
        // Thrown before the script sees the frame, to exercise the path through FatalError.
        if (frame == CrashFrame && _options.Demo == CommandLineOptions.CrashDemo)
            throw new InvalidOperationException("Demo crash: an error thrown on purpose from a frame");
        _script?.BeforeFrame(frame, input);
    }

    public bool AfterRender(int frame, IGraphicsBackend graphics)
    {
        bool quit = false;
        if (_script != null)
        {
            var (shots, scriptQuits) = _script.AfterDraw(frame);
            // Saved before the quit is decided, so shots asked for on the script's last frame are
            // still written.
            foreach (string shot in shots)
                Save(graphics, shot, frame);
            quit = scriptQuits;
        }
        // True keeps the window running. With no limit, comparing with null is false; with
        // "--frames 3", frame 2 goes on and frame 3 stops.
        return !(quit || frame >= _options.Frames);
    }

    public void Closing(int frame, IGraphicsBackend graphics)
    {
        if (_options.Screenshot != null)
            Save(graphics, _options.Screenshot, frame);
        _frameLog?.Close();
    }

    /// <summary>
    /// A failed capture or write is only logged, so a bad screenshot path does not end the run.
    /// </summary>
    private void Save(IGraphicsBackend graphics, string path, int frame)
    {
        var png = graphics.CaptureFrame();
        if (png == null)
        {
            _log.Error($"Frame {frame} could not be read back; no screenshot '{path}'.");
            return;
        }
        try
        {
            // The atomic write creates a missing folder itself.
            string full = Path.GetFullPath(path);
            AtomicFile.WriteAllBytes(full, png);
            _log.Info($"Saved frame {frame} as '{full}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"The screenshot '{path}' could not be written", e);
        }
    }
}
