/*
 * Drives scroll views on the headless host with simulated drags, wheel turns and a scroll bar,
 * then compares item positions in screen pixels. The horizontal lists hold items 90 wide and 100
 * apart in a window 600 wide around the screen's middle, so 640 - 300 + 45 is item 0 resting
 * against the window's left edge. Nothing moves unless the host is stepped. The tests without
 * centring therefore step once for the layout, call ResetPosition for a known start, act, and step
 * on; the centring test waits for its spring instead.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Engine.UI.Sliders;

namespace Jigsaw.Engine.Tests.UI.Scrolling;

public sealed class ScrollViewTests
{
    private static readonly Vector2 Middle = UIFixture.Screen(0, 0);

    [Theory]
    // a drag of 1000 pixels to the left that holds still before letting go leaves item 10 in the middle;
    // let go while moving, the glide carries the list further
    [InlineData(30, 10)]
    [InlineData(0, 16)]
    public void A_dragged_30_item_list_ends_centred_on_the_expected_child(int stillFrames, int expected)
    {
        using var f = new ScrollListFixture();
        int finished = 0;
        f.Centre!.OnFinished.Add(() => finished++);
        f.UI.Host.Step(3);
        // Finishes counted while the list settles in its first frames are thrown away; otherwise
        // StepUntil could return at once, before the centring that follows the drag has ended.
        finished = 0;

        // Items are 100 apart, so 20 frames of -50 pass exactly ten of them.
        f.Drag(Middle, new Vector2(-50, 0), frames: 20, still: stillFrames);
        f.UI.Host.StepUntil(() => finished > 0, 300, "the centring spring to finish");

        Assert.Equal(f.Items[expected], f.Centre.CenteredObject);
        Assert.Equal(640f, f.ScreenOf(f.Items[expected]).X, 0);
        Assert.Equal(360f, f.ScreenOf(f.Items[expected]).Y, 0);
    }

    [Fact]
    public void Content_dragged_past_its_start_springs_back_and_reports_it_stopped_once()
    {
        using var f = new ScrollListFixture(centre: false);
        int stopped = 0, finished = 0;
        f.View.OnStoppedMoving.Add(() => stopped++);
        f.View.OnDragFinished.Add(() => finished++);
        f.UI.Host.Step();
        f.View.ResetPosition();
        // The list's left edge now meets the window's: item 0 (90 wide) centres 45 units in.
        Assert.Equal(640f - 300 + 45, f.ScreenOf(f.Items[0]).X, 1);

        // The pointer travels 10 x 20 = 200 pixels, of which the content takes 100.
        f.Drag(Middle, new Vector2(20, 0), frames: 10);
        // Past the edge the content follows at half speed.
        Assert.Equal(640f - 300 + 45 + 100, f.ScreenOf(f.Items[0]).X, 1);
        f.UI.Host.StepUntil(() => stopped > 0, 300, "the list to come to rest");
        // Half a second of further frames gives a second report the time to turn up before the
        // counts are checked.
        f.UI.Host.Step(30);

        Assert.Equal(640f - 300 + 45, f.ScreenOf(f.Items[0]).X, 1);
        Assert.Equal(1, finished);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_drag_across_a_nested_list_moves_the_outer_list_and_a_drag_along_it_the_inner()
    {
        using var ui = new UIFixture();
        var outerObject = ui.Scenes.CreateObject("Outer", ui.RootObject.Transform);
        var outerPanel = outerObject.AddComponent<UIPanel>();
        outerPanel.Clipping = true;
        outerPanel.ClipRegion = new RectF(-300, -200, 600, 400);
        var outer = outerObject.AddComponent<UIScrollView>();
        outer.Movement = ScrollMovement.Vertical;
        // The content is 1200 high and centred at -400, so its top edge lies at 200, level with
        // the window's top, and 800 units remain to scroll.
        ui.Add<UIWidget>("Tall", 100, 1200, y: 200 - 600, parent: outerObject.Transform);
        using var inner = new ScrollListFixture(centre: false, parent: outerObject.Transform, ui: ui);
        inner.View.ForwardOtherAxisToParent = true;
        ui.Host.Step();
        inner.View.ResetPosition();
        float innerStart = inner.View.Transform.LocalPosition.X;

        // Screen y grows downwards, so 5 x -40 drags up by 200 pixels and the outer list's local y
        // rises by 200. The still frames before letting go keep a glide from adding to that.
        inner.Drag(Middle, new Vector2(0, -40), frames: 5, still: 30);
        ui.Host.Step(60);
        Assert.Equal(200f, outerObject.Transform.LocalPosition.Y, 0);
        Assert.Equal(innerStart, inner.View.Transform.LocalPosition.X, 3);

        // The inner list has moved up with the outer one, so the press is aimed at where item 0 is
        // now, not at the middle of the screen.
        inner.Drag(inner.ScreenOf(inner.Items[0]), new Vector2(-40, 0), frames: 5, still: 30);
        ui.Host.Step(60);
        Assert.Equal(innerStart - 200f, inner.View.Transform.LocalPosition.X, 0);
        Assert.Equal(200f, outerObject.Transform.LocalPosition.Y, 0);
    }

    [Fact]
    public void The_wheel_glides_a_vertical_list_and_it_comes_to_rest()
    {
        using var f = new ScrollListFixture(movement: ScrollMovement.Vertical, centre: false);
        int stopped = 0;
        f.View.OnStoppedMoving.Add(() => stopped++);
        f.UI.Host.Step();
        f.View.ResetPosition();
        float before = f.ScreenOf(f.Items[5]).Y;

        // The wheel call carries no position, so the pointer is first put over the list and a
        // frame is stepped for the move to be seen.
        f.UI.Host.PointerMove(Middle);
        f.UI.Host.Step();
        f.UI.Host.Wheel(-1);
        f.UI.Host.StepUntil(() => stopped > 0, 300, "the glide to end");

        // Towards the player shows what is below: the items move up the screen.
        Assert.True(f.ScreenOf(f.Items[5]).Y < before - 50, $"item 5 at {f.ScreenOf(f.Items[5]).Y}, was {before}");
    }

    [Fact]
    public void A_scroll_bar_shows_the_place_and_share_and_moves_the_list()
    {
        using var f = new ScrollListFixture(centre: false);
        var barObject = f.UI.Scenes.CreateObject("Bar", f.UI.RootObject.Transform);
        barObject.Transform.LocalPosition = new Vector3(0, -200, 0);
        var bar = barObject.AddComponent<UIScrollBar>();
        bar.Background = f.UI.Add<UIWidget>("Track", 600, 20, parent: barObject.Transform);
        bar.Foreground = f.UI.Add<UIWidget>("Thumb", 600, 20, parent: barObject.Transform);
        f.UI.Host.Step();
        f.View.HorizontalScrollBar = bar;
        f.View.ResetPosition();

        Assert.Equal(600f / 2990f, bar.BarSize, 4);
        Assert.Equal(0f, bar.Value);
        // 600 x 600 / 2990 is 120.4, so the thumb is 120 wide.
        Assert.Equal((int)MathF.Round(600 * 600f / 2990f), bar.Foreground.Width);

        bar.Value = 1f;
        // The list's right edge (item 29's, 45 past its centre) meets the window's.
        Assert.Equal(640f + 300 - 45, f.ScreenOf(f.Items[29]).X, 1);

        // Now the other way round: the view is moved and the bar has to follow. With a thumb 120
        // wide the expected centre is -300 + 480 x 0.5 + 60 = 0.
        f.View.SetDragAmount(0.5f, 0f);
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(-300f + (600 - bar.Foreground.Width) * 0.5f + bar.Foreground.Width / 2f, bar.Foreground.Transform.LocalPosition.X, 1);
    }
}
