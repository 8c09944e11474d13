using System.Numerics;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// The host tests run the engine in: no window, a fixed frame step (1/60 s unless told) that also moves a
/// manual wall clock, temporary data and cache folders (deleted on dispose), the recording graphics back end and
/// the silent audio back end. Input given between steps shows up in the next frame; a pointer that goes down
/// and up again before a step is spread over two frames so neither edge is lost. A callback that throws fails
/// the step (unless <see cref="FailOnErrors"/> is off).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly FrameInput _input = new();
    private readonly Queue<ScriptedFrameInput> _pending = new();
    private readonly List<Exception> _errors = new();
    private readonly string _root;

    /// <param name="resourcesPath">The shipped resources folder; an empty temporary one when null.</param>
    /// <param name="streamingAssetsPath">The shipped streaming folder; an empty temporary one when null.</param>
    /// <param name="dataPath">The persistent data folder, kept when the host is disposed (a run after a run on the
    /// same data); a temporary one when null.</param>
    public HeadlessHost(string? resourcesPath = null, int width = 1280, int height = 720, DateTime? now = null, string? streamingAssetsPath = null,
        string? dataPath = null)
    {
        _root = Path.Combine(Path.GetTempPath(), "jigsaw-host-" + Guid.NewGuid().ToString("N"));
        string resources = resourcesPath ?? Path.Combine(_root, "resources");
        string streaming = streamingAssetsPath ?? Path.Combine(_root, "streaming");
        Directory.CreateDirectory(resources);
        Directory.CreateDirectory(streaming);
        var paths = new StoragePaths(dataPath ?? Path.Combine(_root, "data"), Path.Combine(_root, "cache"), streaming, resources);
        Clock = new ManualClock(now ?? new DateTime(2024, 1, 15, 12, 0, 0, DateTimeKind.Local));
        Graphics = new RecordingGraphicsBackend { FrameSize = (width, height) };
        Audio = new SilentAudioBackend();
        // Tests talk only to servers on this machine; a fixed reachability keeps them from depending on the
        // machine's network interfaces, and plain http stays limited to loopback as in the game.
        var log = new Log(() => Clock.Now);
        var web = new WebClient(log, new WebClientOptions
        {
            PlainHttpOnlyToLoopback = true,
            Reachability = new FixedReachability(NetworkReachability.LocalNetwork),
        });
        Context = EngineContext.Create(paths, Clock, log, Graphics, Audio, web);
        Context.Scenes.CallbackFailed += _errors.Add;
        Context.Time.FixedDeltaTime = (float)FrameStep.TotalSeconds;
        Loop = new EngineHost(Context);
        _input.ScreenWidth = width;
        _input.ScreenHeight = height;
    }

    public EngineContext Context { get; }

    public EngineHost Loop { get; }

    public ManualClock Clock { get; }

    public RecordingGraphicsBackend Graphics { get; }

    public SilentAudioBackend Audio { get; }

    /// <summary>Time each frame takes; the fixed step is set to the same length at start.</summary>
    public TimeSpan FrameStep { get; set; } = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);

    public bool FailOnErrors { get; set; } = true;

    /// <summary>Exceptions thrown by callbacks, routines and renderers so far.</summary>
    public IReadOnlyList<Exception> Errors => _errors;

    /// <summary>The items drawn in the last frame.</summary>
    public DrawItem[] Drawn => Graphics.LastFrameItems();

    public int FramesRun { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            RunOneFrame();
    }

    /// <summary>Steps until the condition holds (checked before each frame); fails with a clear message when it
    /// still does not after <paramref name="maxFrames"/> frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return;
            RunOneFrame();
        }
        if (!condition())
            throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames (frame {Context.Time.FrameCount}).");
    }

    public void PointerDown(Vector2 position, int id = FrameInput.MouseId) => Queue(id, input => SetPointer(input, id, position, true));

    public void PointerMove(Vector2 position, int id = FrameInput.MouseId) => Queue(null, input =>
    {
        int index = input.Pointers.FindIndex(p => p.Id == id);
        SetPointer(input, id, position, index >= 0 && input.Pointers[index].Down);
    });

    public void PointerUp(int id = FrameInput.MouseId) => Queue(id, input =>
    {
        int index = input.Pointers.FindIndex(p => p.Id == id);
        if (index >= 0)
            input.Pointers[index] = input.Pointers[index] with { Down = false };
    });

    public void PointerUp(Vector2 position, int id = FrameInput.MouseId) => Queue(id, input => SetPointer(input, id, position, false));

    public void Wheel(float notches) => Queue(null, input => input.WheelDelta += notches);

    /// <summary>A key that goes down in the next frame and up in the one after.</summary>
    public void PressKey(Key key)
    {
        Queue(null, input =>
        {
            input.KeysPressed.Add(key);
            input.KeysHeld.Add(key);
        });
        Last().KeysToRelease.Add(key);
    }

    public void TypeText(string text) => Queue(null, input => input.TextTyped.AddRange(text));

    public void SetFocus(bool hasFocus) => Queue(null, input => input.HasFocus = hasFocus);

    public void SetMinimised(bool minimised) => Queue(null, input => input.Minimised = minimised);

    /// <summary>The player closes the window: the next frame sees the request, as the window's last frame does.</summary>
    public void RequestClose() => Queue(null, input => input.QuitRequested = true);

    public void Resize(int width, int height)
    {
        Graphics.FrameSize = (width, height);
        Queue(null, input =>
        {
            input.ScreenWidth = width;
            input.ScreenHeight = height;
        });
    }

    public void Dispose()
    {
        Context.Web.Dispose();
        try
        {
            if (Directory.Exists(_root))
                Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void RunOneFrame()
    {
        _pending.TryDequeue(out var batch);
        batch?.Apply(_input);
        int errorsBefore = _errors.Count;
        Clock.Advance(FrameStep);
        Loop.RunFrame(_input, FrameStep);
        Graphics.Render(Loop.DrawList);
        _input.ClearTransient();
        if (batch != null)
            _input.KeysHeld.ExceptWith(batch.KeysToRelease);
        FramesRun++;
        if (FailOnErrors && _errors.Count > errorsBefore)
            throw new InvalidOperationException($"Frame {Context.Time.FrameCount}: a callback threw: {_errors[errorsBefore].Message}", _errors[errorsBefore]);
    }

    /// <summary>Adds to the last pending frame, or starts a new one when that frame already moves the same
    /// pointer's button.</summary>
    private void Queue(int? buttonOf, Action<FrameInput> change)
    {
        var last = Last();
        if (buttonOf is { } id && last.Buttons.Contains(id))
        {
            last = new ScriptedFrameInput();
            _pending.Enqueue(last);
        }
        last.Changes.Add(change);
        if (buttonOf is { } button)
            last.Buttons.Add(button);
    }

    private ScriptedFrameInput Last()
    {
        ScriptedFrameInput? last = null;
        foreach (var frame in _pending)
            last = frame;
        if (last == null)
        {
            last = new ScriptedFrameInput();
            _pending.Enqueue(last);
        }
        return last;
    }

    private static void SetPointer(FrameInput input, int id, Vector2 position, bool down)
    {
        int index = input.Pointers.FindIndex(p => p.Id == id);
        var state = new PointerState(id, position, down);
        if (index >= 0)
            input.Pointers[index] = state;
        else
            input.Pointers.Add(state);
    }
}
