/*
 * Tests the board camera and the controls that move it, on a fixture with cameras and a drag
 * surface but no puzzle. The first tests call the camera directly; the later ones send pointer,
 * touch and wheel input through the host to a control, which passes it on to its ActiveCamera.
 * Input takes effect when the host steps, so each gesture is a series of input calls and frames.
 * The camera starts at the origin with size 1, where 360 pixels make one unit.
 */
using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle;

public sealed class CameraControlTests : IDisposable
{
    /// <summary>
    /// The middle of the fixture's 1280 × 720 screen, which lies over the world origin at the
    /// start.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);
    private readonly BoardCameraFixture _f = new();
    private readonly ControllableCamera _camera;

    public CameraControlTests()
    {
        // The field initialiser has already built the fixture, so its board camera exists when the
        // component is added.
        _camera = _f.Board.GameObject.AddComponent<ControllableCamera>();
    }

    public void Dispose() => _f.Dispose();

    private Vector2 Position => new(_f.Board.Transform.Position.X, _f.Board.Transform.Position.Y);

    [Fact]
    public void Translation_stays_within_the_bounds_that_the_size_range_gives()
    {
        Assert.Equal(new Vector2(9.75f), _camera.TranslationBounds);
        _camera.Translate(new Vector3(4, -30, 0));
        // X stays at 4 because it is inside the bounds; Y is clamped from -30 to -9.75. Each axis
        // is limited by itself.
        Assert.Equal(new Vector2(4, -9.75f), Position);
        _camera.TranslationRestrained = false;
        _camera.Translate(new Vector3(0, -1, 0));
        // Without the restraint the move continues from the clamped position: -9.75 - 1 = -10.75.
        Assert.Equal(new Vector2(4, -10.75f), Position);
    }

    [Fact]
    public void A_screen_pan_makes_the_content_follow_the_pointer()
    {
        // 100 pixels to the right at 360 pixels a unit: the camera goes the other way.
        _camera.TranslateScreen(Centre, Centre + new Vector2(100, 0));
        Assert.Equal(-100f / 360f, Position.X, 4);
        Assert.Equal(0f, Position.Y, 4);
    }

    /// <summary>
    /// From size 1, a delta of 1 doubles the size and -0.3 leaves 0.7. The last two rows hit the
    /// limits: -0.9 would give 0.1 and stops at 0.5, 20 would give 21 and stops at 10.
    /// </summary>
    [Theory]
    [InlineData(1.0, 2.0)]
    [InlineData(-0.3, 0.7)]
    [InlineData(-0.9, 0.5)]
    [InlineData(20.0, 10.0)]
    public void Zoom_changes_the_size_by_its_fraction_within_the_range(float delta, float size)
    {
        _camera.Zoom(Vector3.Zero, delta);
        Assert.Equal(size, _camera.Size, 4);
    }

    [Fact]
    public void Zoom_moves_the_camera_along_its_offset_from_the_centre_by_at_most_one_unit()
    {
        _camera.Translate(new Vector3(3, 0, 0));
        _camera.Zoom(Vector3.Zero, 1f);
        // change 1, unit offset (1, 0) scaled by the aspect.
        Assert.Equal(3f + 1280f / 720f, Position.X, 3);
    }

    [Fact]
    public void Change_events_come_once_per_frame_after_the_moves()
    {
        int changes = 0, zooms = 0, moves = 0;
        _camera.onChange += () => changes++;
        _camera.onZoom += () => zooms++;
        _camera.onTranslate += () => moves++;
        _camera.Translate(Vector3.UnitX);
        _camera.Translate(Vector3.UnitX);
        _f.Host.Step();
        _f.Host.Step();
        // Two moves in one frame are reported together, and the second, idle frame reports
        // nothing.
        Assert.Equal((1, 0, 1), (changes, zooms, moves));
        _camera.Zoom(Vector3.Zero, 0.5f);
        _f.Host.Step();
        // The camera stands at (2, 0), so zooming around the origin also shifts it: zoom and
        // translate each fire, but the common change event fires just once for both.
        Assert.Equal((2, 1, 2), (changes, zooms, moves));
    }

    [Fact]
    public void The_raw_touch_control_pans_past_its_threshold_and_taps_what_it_hits()
    {
        var control = _f.Host.Context.Scenes.CreateObject("Touch").AddComponent<CameraControlTouch>();
        control.ActiveCamera = _camera;
        // Only the control's own taps count here: the pointer event system would click the surface as well.
        UIEventSystem.Find(_f.Host.Context)!.Enabled = false;
        var clicks = 0;
        UIEventListener.Get(_f.Surface).OnClick = _ => clicks++;
        _f.Host.PointerDown(Centre, 1);
        _f.Host.Step();
        // Six pixels stay under the pan threshold, so the camera rests and the release still
        // counts as a tap.
        _f.Host.PointerMove(Centre + new Vector2(6, 0), 1);
        _f.Host.Step();
        Assert.Equal(Vector2.Zero, Position);
        _f.Host.PointerUp(1);
        _f.Host.Step();
        Assert.Equal(1, clicks);

        _f.Host.PointerDown(Centre, 1);
        _f.Host.Step();
        _f.Host.PointerMove(Centre + new Vector2(36, 0), 1);
        _f.Host.Step();
        // Once past the threshold the whole distance counts: 36 / 360 = 0.1 unit, against the
        // finger. The release after such a pan must not tap, so the click count stays at 1.
        Assert.Equal(-0.1f, Position.X, 3);
        _f.Host.PointerUp(1);
        _f.Host.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_raw_touch_control_zooms_out_as_the_fingers_close()
    {
        var control = _f.Host.Context.Scenes.CreateObject("Touch").AddComponent<CameraControlTouch>();
        control.ActiveCamera = _camera;
        _f.Host.PointerDown(Centre - new Vector2(100, 0), 1);
        _f.Host.PointerDown(Centre + new Vector2(100, 0), 2);
        _f.Host.Step();
        // The fingers go from 200 to 180 and then 160 pixels apart; closing them shows more of the
        // board, hence a larger size.
        _f.Touches(Centre - new Vector2(90, 0), Centre + new Vector2(90, 0));
        _f.Touches(Centre - new Vector2(80, 0), Centre + new Vector2(80, 0));
        Assert.True(_camera.Size > 1f);
    }

    [Fact]
    public void The_toolkit_mouse_control_pans_with_drags_and_zooms_with_the_wheel_on_its_surface()
    {
        var control = _f.Surface.AddComponent<CameraControlMouseUI>();
        control.ActiveCamera = _camera;
        _f.Host.PointerDown(Centre);
        _f.Host.Step();
        _f.Host.PointerMove(Centre + new Vector2(72, 0));
        _f.Host.Step();
        // 72 pixels at 360 a unit are 0.2 units, again opposite to the drag.
        Assert.Equal(-0.2f, Position.X, 3);
        Assert.False(control.IsInteractionStatic);
        _f.Host.PointerUp(Centre + new Vector2(72, 0));
        _f.Host.Step();
        // A negative wheel step zooms in, the reverse of a closing pinch.
        _f.Host.Wheel(-1);
        _f.Host.Step();
        Assert.True(_camera.Size < 1f);
    }

    [Fact]
    public void A_detached_control_moves_nothing()
    {
        var control = _f.Surface.AddComponent<CameraControlMouseUI>();
        control.ActiveCamera = _camera;
        control.Detach();
        // The same 72 pixel drag pans an attached control by 0.2, so a resting camera here is due
        // to the detaching.
        _f.Host.PointerDown(Centre);
        _f.Host.Step();
        _f.Host.PointerMove(Centre + new Vector2(72, 0));
        _f.Host.Step();
        Assert.Equal(Vector2.Zero, Position);
    }

    [Fact]
    public void Camera_helper_converts_pixels_of_a_1080_pixel_screen_at_size_one()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        var camera = host.Context.Scenes.CreateObject("Main").AddComponent<Jigsaw.Engine.Graphics.Camera>();
        host.Step();
        // Size 1 is half the visible height, so 1080 pixels span two units.
        Assert.Equal(2f / 1080f, CameraHelper.getScaling(camera), 6);
        Assert.Equal(1f, CameraHelper.pixelsToUnits(540, camera), 5);
        Assert.Equal(540, CameraHelper.unitsToPixels(1f, camera));
        // -0.001 units are -0.54 pixels; the result is -1, where plain truncation would give 0.
        Assert.Equal(-1, CameraHelper.unitsToPixels(-0.001f, camera));
    }
}
