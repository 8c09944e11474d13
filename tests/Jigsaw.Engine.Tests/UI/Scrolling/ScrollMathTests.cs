using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Engine.Tests.UI.Scrolling;

public sealed class ScrollMathTests
{
    private static readonly RectF View = new(-300, -100, 600, 200);

    [Theory]
    // content x, y, width, height → the move that puts it inside the view
    [InlineData(-300, -100, 1000, 200, 0, 0)]        // its left edge on the view's: inside
    [InlineData(-200, -100, 1000, 200, -100, 0)]     // a gap at the left: back left
    [InlineData(-800, -100, 1000, 200, 100, 0)]      // a gap at the right: back right
    [InlineData(-100, -100, 300, 200, -200, 0)]      // narrower than the view: lines up left
    [InlineData(-300, -500, 600, 500, 0, 100)]       // taller, its top below the view's top: up
    [InlineData(-300, 0, 600, 500, 0, -100)]         // taller, a gap at the bottom: down
    [InlineData(-300, -50, 600, 100, 0, 50)]         // shorter: lines up with the top
    public void Content_is_brought_inside_the_view(float x, float y, float w, float h, float dx, float dy)
    {
        var offset = ScrollMath.ConstrainOffset(new RectF(x, y, w, h), View);
        Assert.Equal(new Vector2(dx, dy), offset);
    }

    [Theory]
    [InlineData(-300, 0f)]
    [InlineData(-500, 0.5f)]
    [InlineData(-700, 1f)]
    [InlineData(-900, 1f)] // past the end: clamped
    public void Drag_amount_runs_from_the_left_edge_to_the_right(float contentX, float expected)
    {
        var content = new RectF(contentX, -100, 1000, 200);
        Assert.Equal(expected, ScrollMath.DragAmount(content, View).X, 4);
        Assert.Equal(0.6f, ScrollMath.VisibleShare(content, View).X, 4);
        // And back: the offset for that amount brings the content to where the amount says.
        var back = ScrollMath.OffsetForDragAmount(new RectF(-300, -100, 1000, 200), View, new Vector2(expected, 0));
        Assert.Equal(-400 * expected, back.X, 3);
    }

    [Fact]
    public void Content_that_fits_has_no_range_and_no_NaN()
    {
        var content = new RectF(-100, -50, 200, 100);
        Assert.Equal(Vector2.Zero, ScrollMath.DragAmount(content, View));
        Assert.Equal(Vector2.One, ScrollMath.VisibleShare(content, View));
        Assert.Equal(Vector2.Zero, ScrollMath.OffsetForDragAmount(content, View, new Vector2(0.5f, 0.5f)));
    }

    [Theory]
    [InlineData(5f, 0f, 1f)]
    [InlineData(5f, 0.2f, 0.36788)]
    [InlineData(0f, 1f, 1f)]
    public void A_glide_decays_exponentially(float dampen, float seconds, float factor)
    {
        Assert.Equal(factor, ScrollMath.Decay(dampen, seconds), 4);
    }

    [Fact]
    public void The_glide_distance_is_the_speed_over_the_dampening()
    {
        Assert.Equal(new Vector2(-600, 0), ScrollMath.GlideDistance(new Vector2(-3000, 0), 5f));
        Assert.Equal(Vector2.Zero, ScrollMath.GlideDistance(new Vector2(100, 0), 0f));
        Assert.Equal(0f, ScrollMath.SpringStep(10f, 0f));
        Assert.InRange(ScrollMath.SpringStep(10f, 1f / 60f), 0.15f, 0.16f);
    }
}
