/*
 * Checks which object a pointer event reaches and in what order events arrive. Target builds a
 * widget with a collider and a recorder; the tests drive the pointer through the host, stepping it
 * between actions so that each is seen in its own frame, and compare the recorded texts. The hit
 * tests skip the event flow and ask Raycast directly.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Returns the recorder, not the widget; tests reach the object through its GameObject.
    /// </summary>
    private EventRecorder Target(string name, int width, int height, float x = 0, float y = 0, int depth = 0)
    {
        var widget = _f.Add<UIWidget>(name, width, height, x, y, collider: true);
        widget.Depth = depth;
        return widget.GameObject.AddComponent<EventRecorder>();
    }

    [Fact]
    public void A_press_and_release_in_place_is_a_click_and_a_second_one_soon_after_a_double_click()
    {
        var target = Target("Target", 100, 100);
        _f.Host.Step();
        _f.Click(UIFixture.Screen(0, 0));
        _f.Click(UIFixture.Screen(10, 0));
        Assert.Equal(new[] { "HoverEnter", "Select", "Press", "Release", "Click", "Press", "Release", "Click", "DoubleClick" }, target.Take());

        // A third click right after a double click starts a new pair; one after a long pause is a single click.
        _f.Click(UIFixture.Screen(0, 0));
        // Thirty idle frames are long enough to stop the next click from pairing with the one
        // before.
        _f.Host.Step(30);
        _f.Click(UIFixture.Screen(0, 0));
        // The pointer never left the target and the target stays selected, so HoverEnter and
        // Select don't come again.
        Assert.Equal(new[] { "Press", "Release", "Click", "Press", "Release", "Click" }, target.Take());
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_carries_the_whole_move_and_drops_on_what_is_below()
    {
        var source = Target("Source", 100, 100, x: -200);
        var bin = Target("Bin", 100, 100, x: 200);
        _f.Host.Step();
        _f.Host.PointerDown(UIFixture.Screen(-200, 0));
        _f.Host.Step();
        _f.Host.PointerMove(UIFixture.Screen(-197, 0)); // within the 5-pixel threshold
        _f.Host.Step();
        // Now 10 pixels from the press, so the drag starts. Its first delta is the whole 10,
        // including the 3 pixels held back in the frame before.
        _f.Host.PointerMove(UIFixture.Screen(-190, 0));
        _f.Host.Step();
        // The pointer leaves the source and lands on the bin, yet drag events still go to the
        // source. A y of 10 given to Screen arrives as -10 in the delta.
        _f.Host.PointerMove(UIFixture.Screen(200, 10));
        _f.Host.Step();
        Assert.True(_f.Events.IsDragging());
        _f.Host.PointerUp(UIFixture.Screen(200, 10));
        _f.Host.Step();
        Assert.Equal(new[] { "HoverEnter", "Select", "Press", "DragStart", "Drag(10,0)", "HoverExit", "Drag(390,-10)", "Release", "DragEnd" }, source.Take());
        // The bin hears nothing of the drag itself, only the hover and the drop, which names the
        // dragged object.
        Assert.Equal(new[] { "HoverEnter", "Drop(Source)" }, bin.Take());
    }

    [Fact]
    public void Losing_the_window_focus_cancels_a_press_without_a_click()
    {
        var target = Target("Target", 100, 100);
        _f.Host.Step();
        _f.Host.PointerDown(UIFixture.Screen(0, 0));
        _f.Host.Step();
        _f.Host.SetFocus(false);
        _f.Host.Step();
        _f.Host.SetFocus(true);
        // The press already ended with a Release when focus was lost, so this late pointer-up must
        // add neither a second Release nor a Click.
        _f.Host.PointerUp(UIFixture.Screen(0, 0));
        _f.Host.Step(2);
        Assert.Equal(new[] { "HoverEnter", "Select", "Press", "Release" }, target.Take());
    }

    [Fact]
    public void The_topmost_collider_wins_across_cameras_panels_and_depths()
    {
        // Overlay camera drawn after the main one, seeing only layer 5.
        var overlayObject = _f.Scenes.CreateObject("Overlay camera");
        overlayObject.Transform.LocalPosition = new Vector3(0, 0, -10);
        var overlay = overlayObject.AddComponent<Camera>();
        overlay.Depth = 1;
        overlay.CullingMask = 1 << 5;
        overlay.ClearFlags = CameraClearFlags.Nothing;
        // The main camera must not see layer 5, so that a hit on that layer can come only from the
        // overlay.
        _f.Camera.CullingMask = ~(1 << 5);

        var low = Target("Low", 400, 400, depth: 100);
        var high = Target("High", 200, 200, depth: 1);
        var highPanel = high.GameObject.AddComponent<UIPanel>();
        highPanel.Depth = 2; // a higher panel beats a higher widget depth in a lower panel
        var dragged = Target("Dragged", 50, 50);
        dragged.GameObject.Layer = 5;
        _f.Host.Step();

        // The colliders are nested squares around the centre, reaching 25, 100 and 200 units out.
        // The points (0, 0), (50, 50), (150, 150) and (300, 0) therefore leave one more of them
        // behind each time, until nothing is hit.
        Assert.True(_f.Events.Raycast(UIFixture.Screen(0, 0), out var hit));
        Assert.Equal("Dragged", hit.Object.Name);
        Assert.Same(overlay, hit.Camera);
        Assert.True(_f.Events.Raycast(UIFixture.Screen(50, 50), out hit));
        Assert.Equal("High", hit.Object.Name);
        Assert.True(_f.Events.Raycast(UIFixture.Screen(150, 150), out hit));
        Assert.Equal("Low", hit.Object.Name);
        Assert.False(_f.Events.Raycast(UIFixture.Screen(300, 0), out _));

        // A clipping panel hides its widget's collider outside the clip rectangle, and a disabled collider takes nothing.
        highPanel.Clipping = true;
        // The clip covers x from -100 to 0, so High's collider still contains (50, 50) but is cut
        // off there, while (-50, 50) stays hittable.
        highPanel.ClipRegion = new RectF(-100, -100, 100, 200);
        Assert.True(_f.Events.Raycast(UIFixture.Screen(50, 50), out hit));
        Assert.Equal("Low", hit.Object.Name);
        Assert.True(_f.Events.Raycast(UIFixture.Screen(-50, 50), out hit));
        Assert.Equal("High", hit.Object.Name);
        high.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.True(_f.Events.Raycast(UIFixture.Screen(-50, 50), out hit));
        Assert.Equal("Low", hit.Object.Name);
    }

    [Fact]
    public void A_rotated_collider_is_hit_where_it_is_drawn()
    {
        var bar = Target("Bar", 200, 20);
        bar.Transform.LocalRotation = 90;
        _f.Host.Step();
        // Turned by 90 degrees, the 200 × 20 bar reaches 100 up and down but only 10 sideways.
        // Ignoring the rotation would swap the two results.
        Assert.True(_f.Events.Raycast(UIFixture.Screen(0, 90), out _));
        Assert.False(_f.Events.Raycast(UIFixture.Screen(90, 0), out _));
    }

    [Fact]
    public void A_handler_that_throws_is_reported_and_the_other_events_still_arrive()
    {
        var target = Target("Target", 100, 100);
        // The listener sits on the same object as the recorder, so the exception is thrown amid
        // the very events the recorder must still get.
        UIEventListener.Get(target.GameObject).OnPress = (_, _) => throw new InvalidOperationException("boom");
        // Set before the click, because the exception is expected here and is read from Errors
        // afterwards.
        _f.Host.FailOnErrors = false;
        _f.Host.Step();
        _f.Click(UIFixture.Screen(0, 0));
        Assert.Contains("Click", target.Take());
        Assert.Contains(_f.Host.Errors, e => e.Message == "boom");
    }
}
