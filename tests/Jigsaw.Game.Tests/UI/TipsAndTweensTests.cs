/*
 * Exercises the bubble tip and two tweens by starting them, stepping a set time and reading the
 * state at that moment. Seconds turns times into frames, and the checks fall just before and just
 * after each deadline. The tip is built once in the constructor for the tests that show it; the
 * tween tests create their own widgets under the same UI root.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Templates;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

/// <summary>Tips and tweens on the headless host's fixed 1/60 s frames: time moves only as the test steps it.</summary>
public sealed class TipsAndTweensTests : IDisposable
{
    private readonly MenuUI _ui = new();
    private readonly BubbleTip _tip;

    /// <summary>
    /// Field initialisers run before this body, so the menu has already put its UI root in place
    /// for the tip to be built under.
    /// </summary>
    public TipsAndTweensTests()
    {
        _tip = BubbleTipTemplate.Build(ViewControllerBase.m_uiRoot!.Transform);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Rounds to whole frames: 0.25 s is 15 frames, and 0.32 s is 19.2, which becomes 19.
    /// </summary>
    private void Seconds(float seconds) => _ui.Host.Step((int)MathF.Round(seconds * 60f));

    [Fact]
    public void A_tip_rises_fades_in_and_is_hidden_after_three_seconds_running_its_callback_once()
    {
        int finished = 0;
        _tip.ShowBubbleTip("Pieces sent to the tray", () => finished++);
        Assert.Equal("Pieces sent to the tray", _tip.labelMessage.Text);

        Seconds(0.25f);
        Assert.True(_tip.IsShowing);
        float y = _tip.Transform.LocalPosition.Y;
        Assert.InRange(y, 420f, 680f);
        Assert.InRange(_tip.GetComponent<UIWidget>()!.Alpha, 0.35f, 0.95f);
        Assert.InRange(_tip.Transform.LocalScale.X, 0.55f, 0.95f);

        Seconds(1.5f);
        Assert.InRange(_tip.Transform.LocalPosition.Y, 720f, 940f);
        Assert.Equal(1f, _tip.GetComponent<UIWidget>()!.Alpha, 0.01f);

        // This brings the total to 177 frames, 2.95 s, with the tip still up. The next six pass
        // the 180-frame mark and it must be gone.
        Seconds(1.2f);
        Assert.True(_tip.GameObject.ActiveSelf);
        Seconds(0.1f);
        Assert.False(_tip.GameObject.ActiveSelf);
        Assert.False(_tip.IsShowing);
        Assert.Equal(1, finished);
    }

    /// <summary>Whether the second tip (one second after the first) brings a callback of its own; which callbacks ran.</summary>
    [Theory]
    [InlineData(true, "second")]
    [InlineData(false, "")]
    public void A_new_tip_restarts_the_show_and_only_its_own_callback_runs(bool secondHasCallback, string ran)
    {
        var log = new List<string>();
        _tip.ShowBubbleTip("first", () => log.Add("first"));
        Seconds(1f);
        if (secondHasCallback)
            _tip.ShowBubbleTip("second", () => log.Add("second"));
        else
            _tip.ShowBubbleTip("second");
        Assert.Equal("second", _tip.labelMessage.Text);

        // This is 3.9 s after the first tip but 2.9 s after the second, so the object is active
        // only if the second show restarted the clock. Another 0.2 s passes the new deadline.
        Seconds(2.9f);
        Assert.True(_tip.GameObject.ActiveSelf);
        Seconds(0.2f);
        Assert.False(_tip.GameObject.ActiveSelf);
        Assert.Equal(ran, string.Join(" ", log));
    }

    [Fact]
    public void Animated_alpha_jumps_with_no_duration_and_moves_over_a_duration()
    {
        var obj = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Fader");
        var widget = obj.AddComponent<UIWidget>();

        // The duration comes before the target alpha. With zero duration the value reaches the
        // widget inside this call, with no frame stepped, and the tween is left disabled.
        var tween = TweenAnimatedAlpha.Begin(obj, 0f, 0.25f);
        Assert.Equal(0.25f, tween.alpha);
        Assert.Equal(0.25f, widget.Alpha, 0.001f);
        Assert.False(tween.Enabled);

        TweenAnimatedAlpha.Begin(obj, 1f, 1f);
        Seconds(0.5f);
        // The tween starts from the current 0.25, so halfway to 1 is 0.625.
        Assert.Equal(0.625f, tween.alpha, 0.03f);
        Seconds(0.6f);
        Assert.Equal(1f, widget.Alpha, 0.001f);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void A_piece_flash_brightens_to_its_curve_peak_and_back_to_nothing()
    {
        var sprite = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Piece").AddComponent<UISprite>();
        var flash = sprite.GameObject.AddComponent<TweenFlashingPuzzles>();
        flash.from = -1f;
        flash.to = 1f;
        flash.Duration = 0.8f;
        // Curve times are fractions of the duration, not seconds: the peak at 0.4 comes at 0.32 s
        // of 0.8 s. The expected delta is the curve's own value, 0.2; a blend from −1 to 1 would
        // give −0.6 there.
        flash.Curve = AnimationCurve.Through((0f, 0f), (0.4f, 0.2f), (0.8f, 0f));

        flash.ResetToBeginning();
        flash.PlayForward();
        Seconds(0.32f);
        Assert.Equal(0.2f, flash.BrightDelta, 0.03f);
        Assert.Equal(flash.BrightDelta, sprite.Brightness, 0.001f);
        Seconds(0.6f);
        Assert.False(flash.IsPlaying);
        Assert.Equal(0f, sprite.Brightness, 0.01f);
    }
}
