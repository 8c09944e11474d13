/*
 * Checks anchoring, root scaling and content bounds. The first two tests run the anchor arithmetic
 * on plain rectangles: Covered turns a position, size and pivot into a rectangle, and Apply turns
 * the anchored edges back into a position and size. The rest use live widgets in the fixture,
 * where anchors take effect during a host step or by an explicit call.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Target 0..400 x 0..200; current widget 100 x 50 at (10, 20) with its pivot at the centre.
    [Theory]
    [InlineData("stretch", 0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 200f, 100f, 400f, 200f)]
    [InlineData("inset by offsets", 0f, 0f, 1f, 1f, 10f, 20f, -30f, -40f, 190f, 90f, 360f, 140f)]
    [InlineData("right half", 0.5f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 300f, 100f, 200f, 200f)]
    [InlineData("fractional edges round the size", 0.25f, 0.1f, 0.51f, 0.9f, 0f, 0f, 0f, 0f, 152f, 100f, 104f, 160f)]
    [InlineData("inverted sides give no negative size", 1f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 400f, 100f, 0f, 200f)]
    public void Anchors_place_and_size_a_centred_widget(string what, float l, float b, float r, float t, float lo, float bo, float ro, float to,
        float x, float y, float width, float height)
    {
        var target = new RectF(0, 0, 400, 200);
        var current = AnchorMath.Covered(new Vector2(10, 20), new Vector2(100, 50), new Vector2(0.5f, 0.5f), Vector2.One);
        // An edge is the target's size times the fraction, plus the offset. For the fractional
        // row, left is 0.25 × 400 = 100 and right 0.51 × 400 = 204, so the width is 104 and the
        // centre 152. With left at 400 and right at 0 the width becomes 0 and the position stays
        // at 400.
        var (position, size) = AnchorMath.Apply(current, target, AnchorPoint.To(l, lo), AnchorPoint.To(b, bo), AnchorPoint.To(r, ro), AnchorPoint.To(t, to),
            new Vector2(0.5f, 0.5f), Vector2.One);
        Assert.True(new Vector2(x, y) == position && new Vector2(width, height) == size, $"{what}: got {position} {size}");
    }

    [Theory]
    [InlineData("left only: the right edge stays", true, false, 30f, 25f, 70f)]
    [InlineData("right only: the left edge stays", false, true, 0f, 25f, 335f)]
    public void Sides_without_an_anchor_keep_their_place(string what, bool left, bool right, float x, float y, float width)
    {
        var current = AnchorMath.Covered(new Vector2(0, 0), new Vector2(100, 50), Vector2.Zero, Vector2.One);
        var l = left ? AnchorPoint.To(0.1f) : AnchorPoint.None;
        var r = right ? AnchorPoint.To(1f, 35f) : AnchorPoint.None;
        // The widget starts as 0..100 by 0..50. A left anchor at 0.1 × 300 = 30 leaves the right
        // edge at 100, so the width is 70; a right anchor at 300 + 35 leaves the left edge at 0.
        // The bottom moves to 25 under a fixed top of 50, hence the height of 25.
        var (position, size) = AnchorMath.Apply(current, new RectF(0, 0, 300, 250), l, AnchorPoint.To(0.1f), r, AnchorPoint.None, Vector2.Zero, Vector2.One);
        Assert.True(new Vector2(x, y) == position && width == size.X && size.Y == 25f, $"{what}: got {position} {size}");
    }

    [Fact]
    public void A_widget_anchored_to_the_root_follows_the_window_size()
    {
        var bar = _f.Add<UIWidget>("Bar", 10, 10);
        bar.Pivot = UIPivot.Bottom;
        // Full width, 60 units high along the bottom edge.
        bar.LeftAnchor = AnchorPoint.To(0f);
        bar.RightAnchor = AnchorPoint.To(1f);
        bar.BottomAnchor = AnchorPoint.To(0f);
        bar.TopAnchor = AnchorPoint.To(0f, 60f);
        _f.Host.Step();
        Assert.Equal((1280, 60), (bar.Width, bar.Height));
        // The pivot is at the bottom and the origin at the root's centre, so the bar sits half of
        // 720 below it.
        Assert.Equal(new Vector3(0, -360, 0), bar.Transform.LocalPosition);

        // The height stays 720, so only the width should change.
        _f.Host.Resize(960, 720);
        _f.Host.Step(2);
        Assert.Equal(960, bar.Width);
    }

    [Fact]
    public void A_child_anchored_to_another_widget_tracks_it_on_update_and_only_on_request_otherwise()
    {
        var frame = _f.Add<UIWidget>("Frame", 200, 100, x: 100, y: 50);
        var inner = _f.Add<UIWidget>("Inner", 10, 10, parent: frame.Transform);
        // With no target given, the edges follow the parent frame: 0.25 to 0.75 of 200 is 100
        // wide, and 100 high less 10 at each end is 80. The insets are symmetrical, so the local
        // position stays at zero. The sizes are right without a host step.
        inner.SetAnchors(null, 0.25f, 0f, 0.75f, 1f, bottomOffset: 10, topOffset: -10);
        Assert.Equal((100, 80), (inner.Width, inner.Height));
        Assert.True(Vector3.Distance(Vector3.Zero, inner.Transform.LocalPosition) < 1e-3f, $"{inner.Transform.LocalPosition}");

        inner.AnchorUpdate = AnchorUpdate.OnEnable;
        _f.Host.Step(); // its start applies the anchors once more
        // The inner widget should now be 200 wide, but in this mode a frame step leaves it at 100
        // until UpdateAnchors is called.
        frame.Width = 400;
        _f.Host.Step();
        Assert.Equal(100, inner.Width);
        inner.UpdateAnchors();
        Assert.Equal(200, inner.Width);
    }

    [Fact]
    public void The_root_scales_so_its_manual_height_fills_the_screen()
    {
        _f.Root.ManualHeight = 1080;
        var full = _f.Add<UITexture>("Full", 100, 1080);
        full.Texture = new Texture(4, 4, "T");
        _f.Host.Step();
        var item = Assert.Single(_f.Host.Drawn, i => i.SourceName == "Full");
        // 1080 units cover 720 pixels, a scale of 2/3. PixelSizeAdjustment is the inverse, 1.5
        // units a pixel.
        Assert.Equal(720f, item.Size.Y, 3);
        Assert.Equal(0f, item.Position.Y, 3);
        Assert.Equal(1080f / 720f, _f.Root.PixelSizeAdjustment, 5);
    }

    [Fact]
    public void The_bounds_of_content_cover_its_running_widgets_in_the_given_space()
    {
        var list = _f.Scenes.CreateObject("List", _f.RootObject.Transform);
        list.Transform.LocalPosition = new Vector3(100, 0, 0);
        _f.Add<UIWidget>("A", 100, 50, x: 0, y: 0, parent: list.Transform);
        _f.Add<UIWidget>("B", 100, 50, x: 0, y: -300, parent: list.Transform);
        var hidden = _f.Add<UIWidget>("C", 100, 50, x: 900, parent: list.Transform);
        // If it still counted, the bounds would reach x = 950 and be 1000 wide.
        hidden.Enabled = false;
        // The list's own offset of 100 doesn't show, since the result is in the list's space. A
        // covers y -25..25 and B -325..-275, so together they start at -325 and are 350 high.
        var bounds = WidgetBounds.Calculate(list.Transform, list.Transform)!.Value;
        var expected = new[] { -50f, -325f, 100f, 350f };
        var actual = new[] { bounds.X, bounds.Y, bounds.Width, bounds.Height };
        Assert.True(expected.Zip(actual).All(p => MathF.Abs(p.First - p.Second) < 1e-3f), $"{bounds}");
        // With no running widget below the given transform there are no bounds, and the result is
        // null, not an empty rectangle.
        Assert.Null(WidgetBounds.Calculate(hidden.Transform, null));
    }
}
