/*
 * Drives the zoom and pan of the board with simulated touches, wheel and drags on a 1280 × 720
 * screen. The constructor sets up a mode that can zoom, a controller that only reports play as
 * running, and the scaler itself; input is queued on the host and takes effect when a frame is
 * stepped. The results are read from the orthographic sizes of the board and overlay cameras and
 * from the board camera's position. A size of 1 shows 2 world units of height, so 360 pixels make
 * a unit.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle;

public sealed class GameFieldScalerTests : IDisposable
{
    private static readonly Vector2 Centre = new(640, 360);
    private readonly BoardCameraFixture _f = new();
    private readonly GameFieldScaler _scaler;

    public GameFieldScalerTests()
    {
        // Zooming needs a mode above 6; tests that want another mode set it after this constructor
        // has run.
        GameState.Mode = 7;
        var game = _f.Host.Context.Scenes.CreateObject("Puzzle");
        // A controller that never starts: only its play flag matters here.
        var puzzle = game.AddComponent<PuzzleController>();
        // Disabled before the first frame, so the controller does not begin a real game.
        puzzle.Enabled = false;
        puzzle.IsGamePlaying = true;
        var obj = _f.Host.Context.Scenes.CreateObject("Scaler");
        _scaler = obj.AddComponent<GameFieldScaler>();
        // The surface has to be assigned before the first step, in which the scaler starts up.
        _scaler.draggable = _f.Surface;
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>Two touches go down around the centre <paramref name="apart"/> pixels apart, then spread by
    /// <paramref name="spread"/> pixels in one frame.</summary>
    private void Pinch(float apart, float spread)
    {
        _f.Host.PointerDown(Centre - new Vector2(apart / 2, 0), 1);
        _f.Host.PointerDown(Centre + new Vector2(apart / 2, 0), 2);
        // This frame records the starting distance; without it there would be nothing to measure
        // the spread against.
        _f.Host.Step();
        _f.Touches(Centre - new Vector2((apart + spread) / 2, 0), Centre + new Vector2((apart + spread) / 2, 0));
    }

    private void Lift()
    {
        _f.Host.PointerUp(1);
        _f.Host.PointerUp(2);
        _f.Host.Step();
    }

    /// <summary>
    /// A spread of 50 pixels takes 0.3 off the size. 100 pixels would give 0.4 and is held at 0.5,
    /// and pinching together is held at 1. Mode 6 does not zoom at all.
    /// </summary>
    [Theory]
    [InlineData(7, -50, 1.0)]
    [InlineData(7, 50, 0.7)]
    [InlineData(7, 100, 0.5)]
    [InlineData(7, 300, 0.5)]
    [InlineData(8, 50, 0.7)]
    [InlineData(6, 100, 1.0)]
    public void A_pinch_scales_the_board_and_overlay_cameras_within_their_range_on_the_largest_boards(int mode, float spread, float size)
    {
        GameState.Mode = mode;
        Pinch(200, spread);
        Assert.Equal(size, _f.Board.OrthographicSize, 3);
        Assert.Equal(size, _f.Overlay.OrthographicSize, 3);
        Assert.Equal(1f, _f.Main.OrthographicSize);
        // IsScaled tells that a pinch is going on, not that the size has changed: it is true even
        // in the case where the size stays at 1.
        Assert.Equal(mode > 6, _scaler.IsScaled);
        Lift();
        Assert.False(_scaler.IsScaled);
    }

    [Fact]
    public void No_zoom_before_play_begins()
    {
        PuzzleController.Instance!.IsGamePlaying = false;
        Pinch(200, 100);
        _f.Host.Wheel(2);
        _f.Host.Step();
        Assert.Equal(1f, _f.Board.OrthographicSize);
    }

    /// <summary>
    /// One notch takes off 0.15, as much as 25 pixels of pinch; the other two cases run into the
    /// limits 0.5 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.85)]
    [InlineData(10, 0.5)]
    [InlineData(-3, 1.0)]
    public void The_wheel_zooms_like_a_pinch(float notches, float size)
    {
        _f.Host.PointerMove(Centre);
        _f.Host.Step();
        _f.Host.Wheel(notches);
        _f.Host.Step();
        Assert.Equal(size, _f.Board.OrthographicSize, 3);
        Assert.Equal(size, _f.Overlay.OrthographicSize, 3);
    }

    [Fact]
    public void Zooming_in_centres_the_board_view_on_the_pointer_within_the_bounds()
    {
        // A quarter of the way in from the right edge and the top edge: (x, y) = (a/2, 1/2) world units.
        float aspect = 1280f / 720f;
        // Screen y grows downward, so 180 is above the centre: (960 - 640) / 360 = 0.889 units
        // right and (360 - 180) / 360 = 0.5 up.
        _f.Host.PointerMove(new Vector2(960, 180));
        _f.Host.Step();
        _f.Host.Wheel(1);
        _f.Host.Step();
        // The pointer is further out than the view may go, so the position is clamped on both
        // axes.
        Assert.Equal(0.85f, _f.Board.OrthographicSize, 3);
        // At size 0.85 the view may move 0.15 of the main view's half-size off centre on each axis.
        Assert.Equal(0.15f * aspect, _f.BoardPosition.X, 3);
        Assert.Equal(0.15f, _f.BoardPosition.Y, 3);
        Assert.Equal(_f.BoardPosition, new Vector2(_f.Overlay.Transform.Position.X, _f.Overlay.Transform.Position.Y));
    }

    [Fact]
    public void A_drag_on_the_board_pans_it_but_never_out_of_the_main_view()
    {
        float aspect = 1280f / 720f;
        // The pointer is at the centre when the zoom is handled, so the view does not shift and
        // the drags start from zero.
        _f.Host.Wheel(10);
        _f.Host.PointerMove(Centre);
        _f.Host.Step(2);
        Assert.Equal(0.5f, _f.Board.OrthographicSize, 3);
        Assert.Equal(Vector2.Zero, _f.BoardPosition);

        // A 90-pixel drag to the left at size 0.5 (720 pixels a unit) moves the view 0.125 units right.
        Drag(Centre, Centre + new Vector2(-90, 0));
        Assert.Equal(0.125f, _f.BoardPosition.X, 3);
        Assert.Equal(0f, _f.BoardPosition.Y, 3);

        // Far past the edge: a quarter of the main view's width and height off centre, no further.
        Drag(Centre, Centre + new Vector2(-600, 340));
        // One drag moves the view up by 340 / 720 = 0.472, just short of the limit of 0.5, so a
        // second is needed.
        Drag(Centre, Centre + new Vector2(-600, 340));
        Assert.Equal(aspect / 2f, _f.BoardPosition.X, 3);
        Assert.Equal(0.5f, _f.BoardPosition.Y, 3);
        // Crossing from limit to limit takes 1.778 units across at 0.833 a drag, so three drags
        // would do; the fourth shows that the view stays at the limit.
        for (int i = 0; i < 4; i++)
            Drag(Centre, Centre + new Vector2(600, -340));
        Assert.Equal(-aspect / 2f, _f.BoardPosition.X, 3);
        Assert.Equal(-0.5f, _f.BoardPosition.Y, 3);
    }

    /// <summary>
    /// At size 1 the view fills the main view and has no room to move.
    /// </summary>
    [Fact]
    public void At_size_one_a_drag_moves_nothing()
    {
        Drag(Centre, Centre + new Vector2(-300, 200));
        Assert.Equal(Vector2.Zero, _f.BoardPosition);
    }

    [Fact]
    public void A_drag_while_two_fingers_are_down_does_not_pan()
    {
        // Zooming in first gives the view room to pan, so a position of 0 is due to the second
        // finger.
        _f.Host.Wheel(10);
        _f.Host.Step();
        _f.Host.PointerDown(Centre, 1);
        _f.Host.PointerDown(Centre + new Vector2(200, 0), 2);
        _f.Host.Step();
        _f.Touches(Centre + new Vector2(-300, 0), Centre + new Vector2(200, 0));
        Assert.True(_scaler.IsScaled);
        Assert.Equal(0f, _f.BoardPosition.X, 3);
    }

    [Fact]
    public void Completing_the_game_returns_the_cameras_to_size_one_and_the_next_frame_centres_them()
    {
        _f.Host.PointerMove(new Vector2(1200, 100));
        _f.Host.Step();
        _f.Host.Wheel(2);
        _f.Host.Step();
        Assert.NotEqual(Vector2.Zero, _f.BoardPosition);
        // Only the sizes change at once. The position is corrected by the next frame, where a size
        // of 1 leaves no room off centre.
        _scaler.resetScale(new CompleteGameEventArgs());
        Assert.Equal(1f, _f.Board.OrthographicSize);
        Assert.Equal(1f, _f.Overlay.OrthographicSize);
        _f.Host.Step();
        Assert.Equal(Vector2.Zero, _f.BoardPosition);
    }

    /// <summary>
    /// Press, move and release each get a frame of their own, so the move is seen as a drag and the
    /// next call begins a new one.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        _f.Host.PointerDown(from);
        _f.Host.Step();
        _f.Host.PointerMove(to);
        _f.Host.Step();
        _f.Host.PointerUp(to);
        _f.Host.Step();
    }
}
