/*
 * Exercises HeadlessHost through scripted input, stepping, time, screenshots and quitting. Tests
 * queue input or set state between frames, call Step or StepUntil, and then read the context or
 * what a handler recorded. Recorder and Handler are the two input handlers: one writes down
 * pointer and Escape events, the other runs a given action. xUnit builds a new instance for each
 * test, so the host and its frame count start afresh.
 */
using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Input;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Tests.Hosting;

public sealed class HeadlessHostTests : IDisposable
{
    private readonly HostFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Recorder : IInputHandler
    {
        public List<string> Seen { get; } = new();

        public void HandleInput(InputState input)
        {
            if (input.WasPointerPressed())
                Seen.Add($"down {input.PointerPosition}");
            if (input.WasPointerReleased())
                Seen.Add($"up {input.PointerPosition}");
            if (input.GetKeyDown(Key.Escape))
                Seen.Add("escape");
        }
    }

    [Fact]
    public void Scripted_input_shows_up_in_the_next_frame_and_a_click_spans_two_frames()
    {
        var recorder = new Recorder();
        _f.Context.Input.AddHandler(recorder);
        _f.Host.PointerDown(new Vector2(10, 20));
        _f.Host.PointerUp();
        _f.Host.PressKey(Key.Escape);
        // Scripted input is only queued; handlers see nothing until a frame is stepped.
        Assert.Empty(recorder.Seen);

        _f.Host.Step();
        Assert.Equal(new[] { "down <10, 20>" }, recorder.Seen);
        _f.Host.Step();
        // The release is held back to the second frame, so press and release never share one.
        // Escape, queued after it, arrives in that same frame and is let go in the third.
        Assert.Equal(new[] { "down <10, 20>", "up <10, 20>", "escape" }, recorder.Seen);
        Assert.True(_f.Context.Input.GetKey(Key.Escape));
        _f.Host.Step();
        Assert.True(_f.Context.Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void Input_handlers_run_before_the_per_frame_callbacks()
    {
        var order = new List<string>();
        _f.Context.Scenes.CreateObject("A").AddComponent<Probe>().OnUpdateDo = _ => order.Add("update");
        _f.Context.Input.AddHandler(new Handler(() => order.Add("ui events")));
        _f.Host.Step();
        // The update hook is registered first, so this order comes from the frame's phases and not
        // from registration.
        Assert.Equal(new[] { "ui events", "update" }, order);
    }

    [Fact]
    public void StepUntil_fails_with_a_clear_message_when_the_frames_run_out()
    {
        var e = Assert.Throws<TimeoutException>(() => _f.Host.StepUntil(() => false, 5, "The menu"));
        Assert.Equal("The menu did not hold within 5 frames (frame 5).", e.Message);
        // The failed wait used up frames 1 to 5. The limit counts from this call, so frame 8 is
        // three steps away and within it.
        _f.Host.StepUntil(() => _f.Context.Time.FrameCount == 8, 5);
    }

    [Fact]
    public void Time_steps_with_the_frames_and_the_wall_clock_moves_with_it()
    {
        var start = _f.Host.Clock.Now;
        _f.Context.Time.TimeScale = 0.5f;
        _f.Host.Step(60);
        Assert.Equal(60, _f.Context.Time.FrameCount);
        // Sixty frames of 1/60 s make one second. TimeScale halves only the scaled Time;
        // UnscaledTime and the host clock still advance by the full second.
        Assert.Equal(1.0, _f.Context.Time.UnscaledTime, 3);
        Assert.Equal(0.5, _f.Context.Time.Time, 3);
        Assert.Equal(1.0, (_f.Host.Clock.Now - start).TotalSeconds, 3);
    }

    [Fact]
    public void A_screenshot_asked_for_in_a_frame_is_the_frame_drawn()
    {
        string path = Path.Combine(_f.Context.Paths.DataPath, "shot.png");
        _f.Context.Screen.CaptureScreenshot(path);
        _f.Host.Step(2);
        var png = File.ReadAllBytes(path);
        // The size is read from the file's header, so the capture must have been written by the
        // end of the second step.
        Assert.Equal((1280, 720), Jigsaw.Engine.Graphics.ImageCodec.ReadSize(png));
    }

    [Fact]
    public void The_game_asks_the_loop_to_quit_through_the_context()
    {
        Assert.False(_f.Host.Loop.WantsQuit);
        _f.Context.Time.TargetFrameRate = 60;
        _f.Context.Time.VSyncCount = 0;
        _f.Context.Quit();
        Assert.True(_f.Host.Loop.WantsQuit);
        Assert.Equal(60, _f.Host.Loop.TargetFrameRate);
        Assert.False(_f.Host.Loop.VSync);
    }

    private sealed class Handler(Action onInput) : IInputHandler
    {
        public void HandleInput(InputState input) => onInput();
    }
}
