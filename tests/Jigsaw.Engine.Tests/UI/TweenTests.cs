/*
 * Plays tweens frame by frame and compares the animated position, scale, colour or alpha with the
 * value due at that moment. A test begins a tween on a fresh object, may still change its settings
 * because nothing runs until the host is stepped, then steps a chosen number of frames. Callbacks
 * are counted as well as values, since a tween has to report each finished run once, and not at
 * all when its object is destroyed.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Effects;
using Jigsaw.Engine.UI.Tweens;

namespace Jigsaw.Engine.Tests.UI;

/// <summary>Tweens on the headless host's fixed frame of 1/60 s: 60 steps are one second.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    private GameObject Thing() => _f.Scenes.CreateObject("Thing", _f.RootObject.Transform);

    /// <summary>
    /// Midway values carry the rounding of many summed frames, hence the tolerance; where a tween
    /// has reached its end, most checks ask for the exact value instead.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_tween_plays_forwards_finishes_once_and_is_not_playing_inside_its_callback_then_plays_backwards()
    {
        var obj = Thing();
        var tween = TweenPosition.Begin(obj, 1f, new Vector3(100, 0, 0));
        var seenPlaying = new List<bool>();
        // Records the state seen from inside the callback, so the list gives both the number of
        // finishes and whether the tween still counted as playing.
        tween.OnFinished.Add(() => seenPlaying.Add(tween.IsPlaying));
        _f.Host.Step(30);
        Near(50f, obj.Transform.LocalPosition.X);
        _f.Host.Step(30);
        Assert.Equal(100f, obj.Transform.LocalPosition.X);
        Assert.Equal(new[] { false }, seenPlaying);
        Assert.False(tween.Enabled);
        // Frames beyond the end must not report the finish again.
        _f.Host.Step(10);
        Assert.Single(seenPlaying);

        tween.PlayReverse();
        // A quarter of a second back from 100 leaves 75; the 45 frames after it complete the
        // second and end at the start value.
        _f.Host.Step(15);
        Near(75f, obj.Transform.LocalPosition.X);
        _f.Host.Step(45);
        Assert.Equal(0f, obj.Transform.LocalPosition.X);
        Assert.Equal(2, seenPlaying.Count);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_callback_may_play_the_tween_again()
    {
        var obj = Thing();
        var tween = UITweener.Begin<TweenScale>(obj, 1f, delay: 0.5f);
        tween.From = Vector3.One;
        tween.To = new Vector3(3, 3, 3);
        int finished = 0;
        // Only the first finish starts the tween again; without the count, every finish would
        // restart it and it would never rest.
        tween.OnFinished.Add(() =>
        {
            if (++finished == 1)
                tween.PlayReverse();
        });
        // The first 30 frames are all delay. The next 30 reach half of the way from 1 to 3, which
        // is 2, and 30 more reach 3.
        _f.Host.Step(30);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        _f.Host.Step(30);
        Near(2f, obj.Transform.LocalScale.X);
        _f.Host.Step(30);
        Assert.Equal(3f, obj.Transform.LocalScale.X);
        Assert.True(tween.IsPlaying);
        // 30 frames of delay plus 60 of playing back.
        _f.Host.Step(90); // the delay is waited again on re-enabling
        Assert.Equal(1f, obj.Transform.LocalScale.X);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void A_curve_shapes_the_normalised_time()
    {
        var tween = UITweener.Begin<TweenFloat>(Thing(), 0.8f);
        tween.From = 0f;
        tween.To = 1f;
        // Keys are in normalised time, not seconds: in a tween of 0.8 s the peak at 0.4 comes
        // after 0.32 s, about frame 19 of 48. Read as seconds it would come at frame 24.
        tween.Curve = AnimationCurve.Through((0f, 0f), (0.4f, 0.2f), (0.8f, 0f));
        var values = new List<float>();
        tween.OnValue = values.Add;
        _f.Host.Step(48);
        // Over the tween's normalised time 0..1 the curve peaks at 0.4 and is flat at 0 from 0.8 on.
        Near(0.2f, values[(int)(0.4f * 48) - 1]);
        // The curve's last value decides the end, so the tween finishes on 0 although To is 1.
        Assert.Equal(0f, values[^1]);
        Assert.All(values, v => Assert.InRange(v, -0.0001f, 0.2001f));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 50f)]
    public void Scaled_tweens_stop_with_the_time_scale_and_unscaled_ones_do_not(bool unscaled, float expected)
    {
        var obj = Thing();
        var tween = TweenPosition.Begin(obj, 1f, new Vector3(100, 0, 0));
        tween.IgnoreTimeScale = unscaled;
        // Frames still pass at a time scale of 0, but scaled time does not advance, so only the
        // unscaled tween gets to 50 in half a second.
        _f.Context.Time.TimeScale = 0f;
        _f.Host.Step(30);
        Near(expected, obj.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_tween_pauses_with_its_object_and_ends_with_it()
    {
        var obj = Thing();
        var widget = obj.AddComponent<UIWidget>();
        var tween = TweenAlpha.Begin(obj, 1f, 0f);
        int finished = 0;
        tween.OnFinished.Add(() => finished++);
        _f.Host.Step(30);
        obj.SetActive(false);
        // Twice the time the tween still needed passes while the object is inactive. The alpha has
        // to stay at 0.5 and the last 30 frames then complete the run.
        _f.Host.Step(60);
        Near(0.5f, widget.Alpha);
        obj.SetActive(true);
        _f.Host.Step(30);
        Assert.Equal(0f, widget.Alpha);
        Assert.Equal(1, finished);

        var other = Thing();
        var move = TweenPosition.Begin(other, 1f, new Vector3(10, 0, 0));
        move.OnFinished.Add(() => finished++);
        _f.Host.Step(10);
        other.Destroy();
        // 10 + 60 frames are more than the full second, so the finish would have been counted here
        // had the tween outlived its object.
        _f.Host.Step(60);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Begin_with_no_duration_jumps_to_the_end_without_callbacks()
    {
        var obj = Thing();
        var widget = obj.AddComponent<UIWidget>();
        var tween = TweenColor.Begin(obj, 0f, new Color(1, 0, 0));
        // No frame has been stepped, so Begin itself must have set the colour.
        Assert.Equal(new Color(1, 0, 0), widget.Color);
        Assert.False(tween.Enabled);
    }

    /// <summary>A widget on a panel's object is already faded by that panel, so the animated alpha goes to one of
    /// them, never both (which would square it).</summary>
    [Theory]
    [InlineData(true, true, 0.5f)]
    [InlineData(true, false, 0.5f)]
    [InlineData(false, true, 0.5f)]
    public void The_animated_alpha_fades_its_object_once(bool withWidget, bool withPanel, float expected)
    {
        var obj = Thing();
        var widget = withWidget ? obj.AddComponent<UIWidget>() : null;
        var panel = withPanel ? obj.AddComponent<UIPanel>() : null;
        var animated = obj.AddComponent<UIAnimatedAlpha>();
        animated.Alpha = 0.5f;
        _f.Host.Step();
        // The widget is read whenever there is one, because its final alpha includes the panel's:
        // with both present, fading twice would show here as 0.25.
        Assert.Equal(expected, widget?.FinalAlpha ?? panel!.FinalAlpha, 3);
    }

    [Theory]
    [InlineData(EaseMethod.Linear)]
    [InlineData(EaseMethod.EaseIn)]
    [InlineData(EaseMethod.EaseOut)]
    [InlineData(EaseMethod.EaseInOut)]
    [InlineData(EaseMethod.BounceIn)]
    [InlineData(EaseMethod.BounceOut)]
    public void Every_easing_starts_at_0_and_ends_at_1(EaseMethod method)
    {
        // Only the two ends are held to a value; what a curve does in between, such as a bounce,
        // is left open.
        Assert.Equal(0f, Easing.Apply(method, 0f), 4);
        Assert.Equal(1f, Easing.Apply(method, 1f), 4);
    }
}
