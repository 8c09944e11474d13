/*
 * Checks the carousel effect, first as plain arithmetic and then on a live grid. Three theories
 * pin the static formulas: distance from the centre gives a strength, strength gives a depth, and
 * scale gives a dimming value. The scene test then runs Init on a scrolled grid of four items and
 * reads the same figures back from scales, widgets and alphas.
 */
using System.Numerics;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Effects;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class CaroselTests
{
    [Theory]
    // offset, max offset → strength
    [InlineData(100, 100, 0f)]
    [InlineData(-50, 100, 0.5f)]
    [InlineData(25, 100, 0.75f)]
    [InlineData(0, 100, 1f)]
    [InlineData(150, 100, -0.5f)]
    [InlineData(0, 0, 0f)]   // a grid with no cell size: no item grows, and no NaN
    [InlineData(10, 0, 0f)]
    public void Strength_falls_off_with_the_distance_from_the_centre(float offset, float maxOffset, float strength)
    {
        // The value is 1 − |offset| / maxOffset with no floor at zero, so 150 of 100 gives −0.5
        // and users of the strength must cope with negatives.
        Assert.Equal(strength, UICarosel.StrengthFor(offset, maxOffset), 5);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(0.75f, 8)]  // 7.5 goes to the even 8
    [InlineData(0.25f, 2)]  // 2.5 goes to the even 2
    [InlineData(1f, 10)]
    [InlineData(0f, 0)]
    [InlineData(-0.5f, 0)]
    public void Depth_is_the_strength_in_tenths_rounded_to_even(float strength, int depth)
    {
        Assert.Equal(depth, CaroselItem.DepthFor(strength));
    }

    [Theory]
    // x scale, bound → dimming value
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(1.05f, 0.5f, 0.5f)]
    [InlineData(1.1f, 0.5f, 0.4f)]
    [InlineData(1.3f, 0.5f, 0f)]   // 1 − 6 × 0.3 is negative: clamped
    [InlineData(0.8f, 1.5f, 1f)]   // a bound above 1 cannot push it past opaque
    public void Dimming_follows_the_scale_and_stays_a_valid_alpha(float scale, float bound, float value)
    {
        // The smaller of 1 − 6 × (scale − 1) and the bound is taken, then held within 0 to 1. At
        // scale 1.05 the formula gives 0.7, so the bound 0.5 wins.
        Assert.Equal(value, CaroselItem.DimmingFor(scale, bound), 5);
    }

    [Fact]
    public void Items_near_the_scroll_centre_grow_come_forward_and_brighten()
    {
        using var s = new ScrollScene();
        var view = s.View("Banners", ScrollMovement.Horizontal, 600, 200);
        var grid = s.Grid(view.Transform, 4, each: item =>
        {
            var carosel = item.AddComponent<CaroselItem>();
            carosel.widget = item.GetComponent<UIWidget>();
            carosel.alpha = item.AddComponent<UIAnimatedAlpha>();
        });
        // An inactive child still gets an entry: the list below counts 4.
        grid.GameObject.Transform.GetChild(3).GameObject.SetActive(false);
        var effect = grid.GameObject.AddComponent<UICarosel>();
        effect.mDrag = view;
        view.MoveRelative(new Vector2(-50, 0));
        s.Host.Step();
        Assert.Equal(Vector3.One, grid.Transform.GetChild(0).LocalScale);

        effect.Init();
        s.Host.Step();

        Assert.Equal(4, effect.CaroselItemsList.Count);
        Assert.Equal(100f, effect.maxOffset);
        var items = effect.CaroselItemsList;
        // Item 0 at 0 and item 1 at 100 are both half a cell from the centre (the panel moved by −50).
        foreach (var item in items.Take(2))
        {
            // Scale 1.15 dims to 1 − 6 × 0.15 = 0.1.
            Assert.Equal(1.15f, item.Transform.LocalScale.X, 4);
            Assert.Equal(5f, item.widget!.Depth);
            Assert.Equal(0.1f, item.alpha!.Alpha, 4);
        }
        // Item 2 sits at 200 − 50 = 150, a strength of −0.5: scale stays at 1, depth at 0, and the
        // alpha rests on its bound of 0.5.
        Assert.Equal(Vector3.One, items[2].Transform.LocalScale);
        Assert.Equal(0f, items[2].widget!.Depth);
        Assert.Equal(0.5f, items[2].alpha!.Alpha, 4);
        Assert.Equal(0.5f, items[2].widget!.Alpha, 4);

        effect.Dispose();
        Assert.Empty(effect.CaroselItemsList);
        Assert.False(effect.isInit);
    }
}
