/*
 * Checks that presses and drags on a 400-unit slider track become the right value, and that the
 * foreground and thumb follow it. Make builds a slider centred on the screen, either with a filled
 * sprite as foreground, whose fill amount shows the value, or with a plain widget, whose width
 * does. The track runs from -200 to 200, so a pointer at p stands for (p + 200) / 400 before
 * inversion and steps.
 */
using System.Numerics;
using Jigsaw.Engine.Tests.UI.Scrolling;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Sliders;

namespace Jigsaw.Engine.Tests.UI.Sliders;

public sealed class SliderTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    private UISlider Make(UISliderOrientation orientation, bool inverted, int steps, bool filled)
    {
        var obj = _f.Scenes.CreateObject("Slider", _f.RootObject.Transform);
        var slider = obj.AddComponent<UISlider>();
        // Switched off while its parts and settings are assigned, so that enabling it below starts
        // it with the whole set in place.
        slider.Enabled = false;
        var size = orientation == UISliderOrientation.Horizontal ? (400, 40) : (40, 400);
        var background = obj.AddComponent<UIWidget>();
        background.SetSize(size.Item1, size.Item2);
        background.AddCollider();
        slider.Background = background;
        if (filled)
        {
            var fg = _f.Add<UISprite>("Fill", size.Item1, size.Item2, parent: obj.Transform);
            fg.Type = UISpriteType.Filled;
            slider.Foreground = fg;
        }
        else
        {
            slider.Foreground = _f.Add<UIWidget>("Fill", size.Item1, size.Item2, parent: obj.Transform);
        }
        slider.Thumb = _f.Add<UIWidget>("Thumb", 30, 30, parent: obj.Transform, collider: true).Transform;
        slider.Orientation = orientation;
        slider.Inverted = inverted;
        slider.NumberOfSteps = steps;
        slider.Enabled = true;
        _f.Host.Step();
        return slider;
    }

    /// <summary>
    /// The raw value is (100 + 200) / 400 = 0.75, or 0.25 when inverted. Three steps allow 0, 0.5
    /// and 1, and 0.75, halfway between two of them, goes up to 1; five steps include 0.25, which
    /// stays.
    /// </summary>
    [Theory]
    // a press 100 units right of (or above) the centre of a 400-unit track
    [InlineData(UISliderOrientation.Horizontal, false, 0, 0.75f)]
    [InlineData(UISliderOrientation.Horizontal, true, 0, 0.25f)]
    [InlineData(UISliderOrientation.Horizontal, false, 3, 1f)]
    [InlineData(UISliderOrientation.Vertical, false, 0, 0.75f)]
    [InlineData(UISliderOrientation.Vertical, true, 5, 0.25f)]
    public void A_press_on_the_track_sets_the_value_at_the_pointer(UISliderOrientation orientation, bool inverted, int steps, float expected)
    {
        var slider = Make(orientation, inverted, steps, filled: true);
        var at = orientation == UISliderOrientation.Horizontal ? UIFixture.Screen(100, 0) : UIFixture.Screen(0, 100);
        _f.Click(at);

        Assert.Equal(expected, slider.Value, 4);
        var fill = (UISprite)slider.Foreground!;
        Assert.Equal(expected, fill.FillAmount, 4);
        Assert.Equal(inverted, fill.InvertFill);
        Assert.Equal(orientation == UISliderOrientation.Horizontal ? FillDirection.Horizontal : FillDirection.Vertical, fill.FillDirection);
        // The thumb sits at the value along the track's centre line.
        float along = (inverted ? 1 - expected : expected) * 400 - 200;
        var thumb = slider.Thumb!.LocalPosition;
        Near.Equal(orientation == UISliderOrientation.Horizontal ? new Vector2(along, 0) : new Vector2(0, along), new Vector2(thumb.X, thumb.Y));
    }

    [Fact]
    public void Dragging_the_thumb_moves_the_value_and_a_plain_foreground_is_resized()
    {
        var slider = Make(UISliderOrientation.Horizontal, false, 0, filled: false);
        // Puts the thumb's centre at 0, exactly where the press lands, so the grip adds no offset
        // to the drag.
        slider.Value = 0.5f;
        _f.Host.PointerDown(UIFixture.Screen(0, 0));
        _f.Host.Step();
        // (-100 + 200) / 400 = 0.25; the 5 units across the track must not count.
        _f.Host.PointerMove(UIFixture.Screen(-100, 5));
        _f.Host.Step();
        _f.Host.PointerUp();
        _f.Host.Step();

        Assert.Equal(0.25f, slider.Value, 4);
        Assert.Equal(100, slider.Foreground!.Width);
    }
}
