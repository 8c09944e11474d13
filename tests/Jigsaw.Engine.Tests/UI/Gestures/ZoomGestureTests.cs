/*
 * Feeds two-finger and wheel input through the headless host and checks the zoom steps that come
 * out. The constructor puts the gesture on the root object and routes its signal into a list; each
 * test queues input, steps the host to deliver it, then reads that list.
 */
using System.Numerics;
using Jigsaw.Engine.UI.Gestures;

namespace Jigsaw.Engine.Tests.UI.Gestures;

public sealed class ZoomGestureTests : IDisposable
{
    private readonly UIFixture _f = new();
    private readonly List<ZoomStep> _steps = new();
    private readonly ZoomGesture _zoom;

    public ZoomGestureTests()
    {
        _zoom = _f.RootObject.AddComponent<ZoomGesture>();
        _zoom.OnZoom = _steps.Add;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_pinch_reports_how_much_closer_the_two_pointers_came()
    {
        _f.Host.PointerDown(new Vector2(500, 360), id: 1);
        _f.Host.PointerDown(new Vector2(700, 360), id: 2);
        _f.Host.Step();
        Assert.True(_zoom.IsPinching);
        Assert.Empty(_steps);

        // Both moves fall in one frame and give one step: the distance goes from 200 to 250, so
        // Closer is -50. The next move leaves 725 - 520 = 205, so Closer is 45.
        _f.Host.PointerMove(new Vector2(475, 360), id: 1);
        _f.Host.PointerMove(new Vector2(725, 360), id: 2);
        _f.Host.Step();
        _f.Host.PointerMove(new Vector2(520, 360), id: 1);
        _f.Host.Step();

        Assert.Equal(new[] { -50f, 45f }, _steps.Select(s => s.Closer));
        Assert.Equal(new Vector2(600, 360), _steps[0].Centre);
        Assert.Equal(200f, _steps[0].PreviousDistance);

        _f.Host.PointerUp(id: 2);
        _f.Host.Step();
        Assert.False(_zoom.IsPinching);
    }

    [Fact]
    public void The_wheel_reaches_the_same_signal()
    {
        _f.Host.PointerMove(new Vector2(100, 200));
        _f.Host.Step();
        _f.Host.Wheel(2);
        _f.Host.Step();
        var step = Assert.Single(_steps);
        Assert.True(step.FromWheel);
        // Away from the player zooms in, as fingers moving apart do.
        Assert.Equal(-2 * _zoom.PixelsPerNotch, step.Closer);
        Assert.Equal(new Vector2(100, 200), step.Centre);
    }
}
