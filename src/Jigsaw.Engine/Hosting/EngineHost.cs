using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// The engine's frame loop over one <see cref="EngineContext"/>. One frame, in order:
/// <list type="number">
/// <item>screenshots asked for in the last frame are served from the frame the back end drew;</item>
/// <item>time advances; the frame's input is read;</item>
/// <item>the start fixed point: destructions asked for between frames, the scene load's next step, Start of new
/// components;</item>
/// <item>the fixed steps that scaled time owes (at most <see cref="MaxFixedStepsPerFrame"/>), each resuming the
/// routines that wait for one;</item>
/// <item>focus and pause callbacks when the window's focus or minimised state changed, and the quit callback
/// when the window asked to close;</item>
/// <item>the input handlers (UI events); Update; the web answers that arrived; native messages; routines; LateUpdate;
/// end-of-frame routines;</item>
/// <item>the end fixed point (destructions take effect); the quit callback when the game itself asked to quit
/// in this frame; then the draw list is built.</item>
/// </list>
/// The back end renders <see cref="DrawList"/> after <see cref="RunFrame"/> returns.
/// </summary>
public sealed class EngineHost : IEngineLoop
{
    private readonly DrawListBuilder _drawBuilder;
    private readonly Action<string, Exception> _reportFailure;
    private double _fixedAccumulator;
    private bool _hadFocus = true;
    private bool _wasMinimised;
    private bool _quitAnnounced;

    public EngineHost(EngineContext context)
    {
        Context = context;
        _drawBuilder = new DrawListBuilder(context.Graphics);
        _reportFailure = context.Scenes.ReportFailure; // made once: a method group would allocate every frame
    }

    public EngineContext Context { get; }

    public DrawList DrawList { get; } = new();

    public int TargetFrameRate => Context.Time.TargetFrameRate;

    public bool VSync => Context.Time.VSyncCount > 0;

    public bool WantsQuit => Context.QuitRequested;

    public int ExitCode => Context.ExitCode;

    /// <summary>Caps the fixed steps of one frame so a long frame does not snowball.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    public void RunFrame(FrameInput input, TimeSpan elapsed)
    {
        var scenes = Context.Scenes;
        var time = Context.Time;
        Context.Screen.ServeScreenshots(time.FrameCount);
        time.BeginFrame(elapsed);
        Context.Input.BeginFrame(input);
        Context.Screen.SetSize(input.ScreenWidth, input.ScreenHeight);
        if (input.QuitRequested)
            Context.Quit(); // the window closes after this frame whatever the game says; let it know

        scenes.BeginFrame();
        RunFixedSteps();
        if (input.HasFocus != _hadFocus)
        {
            _hadFocus = input.HasFocus;
            scenes.BroadcastFocus(input.HasFocus);
        }
        if (input.Minimised != _wasMinimised)
        {
            _wasMinimised = input.Minimised;
            scenes.BroadcastPause(input.Minimised);
        }
        if (input.QuitRequested)
            AnnounceQuit();
        scenes.BeginInput();
        Context.Input.DispatchHandlers(_reportFailure);
        scenes.RunUpdate();
        Context.Web.Poll();
        Context.Native.Messages.Deliver(scenes);
        scenes.RunRoutines();
        scenes.RunLateUpdate();
        scenes.RunEndOfFrame();
        if (Context.QuitRequested)
            AnnounceQuit();
        _drawBuilder.Build(scenes, Context.Screen, DrawList);
        scenes.EndFrame();
    }

    /// <summary>Every running component hears once that the run ends after this frame.</summary>
    private void AnnounceQuit()
    {
        if (_quitAnnounced)
            return;
        _quitAnnounced = true;
        Context.Scenes.BroadcastQuit();
    }

    private void RunFixedSteps()
    {
        float step = Context.Time.FixedDeltaTime;
        if (step <= 0f)
            return;
        // A small tolerance so a frame time equal to the step (up to rounding) always makes one step.
        double tolerance = step * 1e-4;
        _fixedAccumulator += Context.Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= step - tolerance && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= step;
            Context.Scenes.FixedStep();
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame)
            _fixedAccumulator = Math.Min(_fixedAccumulator, step);
    }
}
