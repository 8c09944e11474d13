/*
 * Covers the scroll hint, the slider thumb and the picture sort orders, each partly through pure
 * static functions and partly through live components. Tests that need components build their own
 * ScrollScene and dispose of it at the end, so they share no state. The slider tests go through
 * one builder that wires a complete slider and steps a frame. The sort test keeps one grid and
 * swaps its comparison, reading the names back after each swap.
 */
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Sliders;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class SmallWidgetsTests
{
    /// <summary>
    /// Alpha falls from 1 to 0 as the value goes from 0 to 0.1: at 0.05 half is left. Past 0.1 it
    /// stays at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.5f, 0f)]
    public void The_scroll_hint_fades_over_the_first_tenth(float value, float alpha)
    {
        Assert.Equal(alpha, PackageScrollTipShower.AlphaFor(value), 5);
    }

    [Fact]
    public void The_scroll_hint_follows_its_scroll_bar()
    {
        using var s = new ScrollScene();
        var bar = s.Root.AddComponent<UIProgressBar>();
        bar.Value = 0.05f;
        var hint = s.Scenes.CreateObject("Hint", s.Root.Transform);
        var panel = hint.AddComponent<UIPanel>();
        panel.Alpha = 0.3f;
        var shower = hint.AddComponent<PackageScrollTipShower>();
        // Adding the component sets the panel fully opaque at once, over the 0.3 given before and
        // with no scroll bar assigned yet.
        Assert.Equal(1f, panel.Alpha);
        shower._scrollBar = bar;
        s.Host.Step();
        Assert.Equal(0.5f, panel.Alpha, 4);
    }

    /// <summary>
    /// Builds a slider with its fill and thumb under the root. The object is inactive while the
    /// parts are wired, so the slider first becomes active with its foreground, orientation and
    /// value in place; the frame stepped at the end lets it lay the thumb out before the caller
    /// measures.
    /// </summary>
    private static UISliderOrvand Slider(ScrollScene s, UISliderOrientation orientation, float value)
    {
        var obj = s.Scenes.CreateObject("Slider", s.Root.Transform);
        obj.SetActive(false);
        var slider = obj.AddComponent<UISliderOrvand>();
        var fg = s.Scenes.CreateObject("Fill", obj.Transform).AddComponent<UISprite>();
        fg.Type = UISpriteType.Filled;
        // The track is 400 long and 40 across, whichever way it runs.
        fg.SetSize(orientation == UISliderOrientation.Horizontal ? 400 : 40, orientation == UISliderOrientation.Horizontal ? 40 : 400);
        fg.Border = new Vector4(10, 0, 10, 0);
        slider.Foreground = fg;
        slider.Thumb = s.Scenes.CreateObject("Thumb", obj.Transform).Transform;
        slider.Orientation = orientation;
        slider.Value = value;
        obj.SetActive(true);
        s.Host.Step();
        return slider;
    }

    [Theory]
    // the thumb's travel on a 400-unit track with side borders of 10: 10 + 35 in from each end
    [InlineData(0f, -200 + 10 + 35)]
    [InlineData(1f, 200 - 10 - 35)]
    [InlineData(0.5f, 0)]
    public void The_horizontal_thumb_stops_short_of_each_end(float value, float x)
    {
        using var s = new ScrollScene();
        var slider = Slider(s, UISliderOrientation.Horizontal, value);
        Assert.Equal(x, slider.Thumb!.LocalPosition.X, 2);
        Assert.Equal(0f, slider.Thumb.LocalPosition.Y, 2);
        // The fill takes the plain value; only the thumb is held back from the ends.
        Assert.Equal(value, ((UISprite)slider.Foreground!).FillAmount);
    }

    [Fact]
    public void The_vertical_thumb_runs_between_the_raised_bottom_and_the_lowered_top()
    {
        // Corners run bottom-left, top-left, top-right, bottom-right. The p / 100 function maps
        // local points to the space the result is in, so (−20, −200) becomes (−0.2, −2).
        var local = new[] { new Vector3(-20, -200, 0), new Vector3(-20, 200, 0), new Vector3(20, 200, 0), new Vector3(20, -200, 0) };
        var (start, end) = UISliderOrvand.ThumbTrack(local, Vector4.Zero, p => p / 100f, horizontal: false);
        // Bottom-left drawn in to (−0.2 + 0.7, −2), raised by 0.18, then 0.4 of the way to bottom-right (0.2, −2);
        // top-left (−0.2, 2) lowered by 0.14, then 0.4 of the way to top-right drawn in to (0.2 − 0.7, 2).
        Assert.Equal(0.5f + (0.2f - 0.5f) * 0.4f, start.X, 4);
        // The raise applies to the left corner alone, so 0.4 of the way along 0.6 of it remains:
        // −1.82 blends towards −2 and gives −1.892. The top works alike: 1.86 blends towards 2 and
        // gives 1.916.
        Assert.Equal(-2f + 0.18f * 0.6f, start.Y, 4);
        Assert.Equal(-0.2f + (-0.5f + 0.2f) * 0.4f, end.X, 4);
        Assert.Equal(2f - 0.14f * 0.6f, end.Y, 4);
    }

    /// <summary>
    /// Carries both sort keys on one component, so the same items serve the like order and the date
    /// order.
    /// </summary>
    private sealed class Liked : Component, IComparableByUserLike, IComparableByCreationDate
    {
        public Picture.LIKE_PICTURE_STATES PicturesLikeState { get; set; }

        public DateTime CreationDateTime { get; set; }
    }

    [Fact]
    public void The_sort_orders_put_liked_newest_and_last_names_first()
    {
        using var s = new ScrollScene();
        var grid = s.Scenes.CreateObject("Grid", s.Root.Transform).AddComponent<UIGrid>();
        var states = new[] { Picture.LIKE_PICTURE_STATES.DISLIKED, Picture.LIKE_PICTURE_STATES.LIKED, Picture.LIKE_PICTURE_STATES.UNDEFINED, Picture.LIKE_PICTURE_STATES.LIKED };
        for (int i = 0; i < states.Length; i++)
        {
            var item = s.Scenes.CreateObject($"p{i}", grid.Transform).AddComponent<Liked>();
            item.PicturesLikeState = states[i];
            // The days run 0, 1, 2, 0, so p0 and p3 share a date and the date order has a tie to
            // settle.
            item.CreationDateTime = new DateTime(2024, 1, 1).AddDays(i % 3);
        }
        // An item without the sort component must not break a comparison: it ranks beside
        // UNDEFINED, ahead of the disliked one, and comes last by date.
        s.Scenes.CreateObject("bare", grid.Transform);
        grid.Sorting = LayoutSorting.Custom;

        grid.OnCustomSort = Comparision.SortByUserLike;
        Assert.Equal("p1 p3 p2 bare p0", Names(grid));
        grid.OnCustomSort = Comparision.SortByCreationPictureSetTimeReverse;
        Assert.Equal("p2 p1 p0 p3 bare", Names(grid));
        grid.OnCustomSort = Comparision.SortByNameReverse;
        Assert.Equal("p3 p2 p1 p0 bare", Names(grid));
        var one = grid.Transform.GetChild(1);
        var other = grid.Transform.GetChild(3);
        // p1 and p3 are both liked, so the comparison itself calls them equal and does not decide
        // which comes first in the list above.
        Assert.Equal(0, Comparision.SortByUserLike(one, other));
    }

    /// <summary>
    /// Reads the list again on each call; no Reposition runs between the orders, so the list must
    /// come back sorted by the comparison set at that moment.
    /// </summary>
    private static string Names(UIGrid grid) => string.Join(' ', grid.GetChildList().Select(t => t.GameObject.Name));
}
