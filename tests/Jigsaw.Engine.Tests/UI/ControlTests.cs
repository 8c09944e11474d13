/*
 * Exercises buttons, toggles, a text field and a progress bar through a test host that feeds them
 * pointer, key and text input. Input given to the host is followed by Step, which runs frames, and
 * only then are state, events or drawn items asserted. Widgets are built by the shared fixture,
 * and positions are passed through UIFixture.Screen to become pointer coordinates.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (UIButton Button, UISprite Sprite) Button(string name, float x = 0)
    {
        var sprite = _f.Add<UISprite>(name, 100, 40, x, collider: true);
        var button = sprite.GameObject.AddComponent<UIButton>();
        return (button, sprite);
    }

    [Fact]
    public void A_button_follows_the_pointer_through_hover_pressed_and_normal_and_clicks_only_in_place()
    {
        var (button, sprite) = Button("Ok");
        // With no duration the tint is reached at once, so the colour can be compared after a
        // single frame.
        var tint = new TintLook(sprite) { Duration = 0f };
        button.AddLook(tint);
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        var states = new List<ButtonState>();
        button.StateChanged += states.Add;
        _f.Host.Step();

        _f.Host.PointerMove(UIFixture.Screen(0, 0));
        _f.Host.Step();
        Assert.Equal(ButtonState.Hover, button.State);
        Assert.Equal(tint.Hover, sprite.Color);
        _f.Host.PointerDown(UIFixture.Screen(0, 0));
        _f.Host.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        _f.Host.PointerMove(UIFixture.Screen(300, 0)); // off the button while held
        _f.Host.Step();
        Assert.Equal(ButtonState.Normal, button.State);
        _f.Host.PointerUp(UIFixture.Screen(300, 0));
        _f.Host.Step();
        // The press began on the button but was released outside it, which must not count as a
        // click.
        Assert.Equal(0, clicks);

        _f.Click(UIFixture.Screen(10, 0));
        Assert.Equal(1, clicks);
        // The first three states come from the press dragged off the button, the last three from
        // the full click, which ends in Hover because the pointer stays on the button.
        Assert.Equal(new[] { ButtonState.Hover, ButtonState.Pressed, ButtonState.Normal, ButtonState.Hover, ButtonState.Pressed, ButtonState.Hover }, states);
    }

    [Fact]
    public void A_disabled_button_shows_its_look_swallows_the_press_and_runs_nothing()
    {
        var under = _f.Add<UIWidget>("Under", 400, 400, collider: true).GameObject.AddComponent<EventRecorder>();
        var (button, sprite) = Button("Buy");
        // Lifts the button above the 400 by 400 widget that lies under the same point, so that the
        // button is first to get the press.
        sprite.Depth = 1;
        sprite.SpriteName = "buy";
        button.AddLook(new SpriteSwapLook(sprite) { Disabled = "buy_off", Pressed = "buy_down" });
        int clicks = 0;
        button.OnClick.Add(() => clicks++);
        button.IsEnabled = false;
        _f.Host.Step();
        Assert.Equal("buy_off", sprite.SpriteName);
        _f.Click(UIFixture.Screen(0, 0));
        Assert.Equal(0, clicks);
        // The disabled button still takes the click; if it let it through, the recorder beneath
        // would have seen it.
        Assert.DoesNotContain("Click", under.Take());

        button.IsEnabled = true;
        // No Step comes between, so enabling has to restore the normal sprite at once.
        Assert.Equal("buy", sprite.SpriteName);
    }

    [Fact]
    public void A_click_that_clears_its_own_list_still_runs_the_rest_of_this_click_only()
    {
        var (button, _) = Button("Close");
        var ran = new List<string>();
        // The handler empties the list while it is being run. The click under way must still reach
        // "second", and the next click must find nothing to run.
        button.OnClick.Add(() => { ran.Add("first"); button.OnClick.Clear(); });
        button.OnClick.Add(() => ran.Add("second"));
        _f.Host.Step();
        _f.Click(UIFixture.Screen(0, 0));
        _f.Host.Step(30);
        _f.Click(UIFixture.Screen(0, 0));
        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void Toggle_groups_are_scoped_to_their_view()
    {
        UIToggle Toggle(string name, float x, UIWidget view)
        {
            var widget = _f.Add<UIWidget>(name, 50, 50, x, parent: view.Transform, collider: true);
            var toggle = widget.GameObject.AddComponent<UIToggle>();
            // All toggles share group number 1, so only the scope on their view can keep A and B
            // apart.
            toggle.Group = 1;
            return toggle;
        }

        var viewA = _f.Add<UIWidget>("ViewA", 10, 10, y: 100);
        viewA.GameObject.AddComponent<UIToggleScope>();
        var viewB = _f.Add<UIWidget>("ViewB", 10, 10, y: -100);
        viewB.GameObject.AddComponent<UIToggleScope>();
        var a1 = Toggle("A1", -100, viewA);
        var a2 = Toggle("A2", 100, viewA);
        var b1 = Toggle("B1", -100, viewB);
        // Set without notification, to build the starting state: one toggle on in each view.
        a1.Set(true, notify: false);
        b1.Set(true, notify: false);
        int changes = 0;
        a1.OnChange.Add(() => changes++);
        _f.Host.Step();

        _f.Click(UIFixture.Screen(100, 100)); // A2
        // Turning A2 on switches A1 off, which is the one change counted, and leaves B1 on
        // although its group number is the same.
        Assert.Equal((false, true, true), (a1.Value, a2.Value, b1.Value));
        Assert.Equal(1, changes);
        Assert.Same(a2, a1.ActiveInGroup());

        _f.Host.Step(30);
        _f.Click(UIFixture.Screen(100, 100)); // clicking the one that is on leaves it on
        Assert.True(a2.Value);
    }

    [Fact]
    public void A_text_field_takes_focus_on_press_types_deletes_submits_and_lets_go_on_a_press_elsewhere()
    {
        var box = _f.Add<UIWidget>("Name", 300, 40, collider: true);
        var label = _f.Add<UILabel>("Text", 300, 40, parent: box.Transform);
        var input = box.GameObject.AddComponent<UIInput>();
        input.Label = label;
        input.DefaultText = "Your name";
        input.CharacterLimit = 6;
        int submits = 0;
        input.OnSubmit.Add(() => submits++);
        _f.Host.Step();
        Assert.Equal("Your name", label.Text);

        // Typed before the field has focus, so none of it may reach the value.
        _f.Host.TypeText("ignored");
        _f.Host.Step();
        _f.Click(UIFixture.Screen(0, 0));
        Assert.True(input.HasFocus);
        Assert.True(UIInput.AnyHasFocus(_f.Context));
        // Fills the limit of 6 characters. Backspace leaves 5, "Вася " with its space, so only the
        // first letter of the next text fits and the value becomes "Вася я".
        _f.Host.TypeText("Вася П");
        _f.Host.Step();
        _f.Host.PressKey(Key.Backspace);
        _f.Host.Step();
        _f.Host.TypeText("ятрочкин");
        _f.Host.Step();
        Assert.Equal("Вася я", input.Value);

        _f.Host.PressKey(Key.Enter);
        _f.Host.Step();
        Assert.Equal(1, submits);
        Assert.False(input.HasFocus);

        _f.Click(UIFixture.Screen(0, 0));
        Assert.True(input.HasFocus);
        // Well outside the field, which is 300 by 40, so this press takes the focus away.
        _f.Click(UIFixture.Screen(500, 300));
        Assert.False(input.HasFocus);
        Assert.False(UIInput.AnyHasFocus(_f.Context));
        // With a value entered, the label keeps showing it after focus is lost and does not go
        // back to the default text.
        Assert.Equal("Вася я", label.Text);
    }

    [Fact]
    public void A_progress_bar_fills_its_sprite_in_steps()
    {
        var fill = _f.Add<UISprite>("Fill", 200, 20);
        fill.Type = UISpriteType.Filled;
        var bar = fill.GameObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        // Five steps include both ends: 0, 0.25, 0.5, 0.75 and 1. A value of 0.3 therefore fills
        // 0.25.
        bar.NumberOfSteps = 5;
        bar.Value = 0.3f;
        Assert.Equal(0.25f, fill.FillAmount);
        // NaN is turned into 0, so it cannot spread into the fill amount.
        bar.Value = float.NaN;
        Assert.Equal(0f, bar.Value);
        fill.Color = new Color(0, 1, 0);
        bar.Value = 0.5f;
        _f.Host.Step();
        var item = Assert.Single(_f.Host.Drawn, i => i.SourceName == "Fill");
        // Half of the 200 wide sprite is drawn: filling shortens the drawn item itself.
        Assert.Equal(100f, item.Size.X, 3);
    }
}
