using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Tweens;

/// <summary>
/// Base of the tweens: a component that moves its <see cref="Factor"/> from 0 to 1 (forwards) or from 1 to 0
/// (backwards) over <see cref="Duration"/> seconds while it is enabled, after <see cref="Delay"/> seconds, on
/// scaled time or, with <see cref="IgnoreTimeScale"/>, unscaled time; each frame it hands the factor, shaped by
/// <see cref="Method"/> and then by <see cref="Curve"/>, to <see cref="OnUpdate"/>, which sets the value it animates.
/// <para>Being a component, a tween belongs to its object: it pauses while the object is inactive and ends with
/// it. Enabling it (or <see cref="Play"/>) plays from the current factor; the delay counts from each enabling.
/// At the end of a <see cref="TweenStyle.Once"/> tween the final value is set, the tween disables itself, and
/// only then do its <see cref="OnFinished"/> callbacks run, so inside them <see cref="IsPlaying"/> is false and a
/// callback may play it again. Time is the frame time of the host; nothing here reads a clock.</para>
/// </summary>
public abstract class UITweener : Component
{
    // A tween this close to its end (in seconds) is at the end: frame times summed in floats fall just short.
    private const double EndTolerance = 1e-4;

    private double _factor;
    private float _delayLeft;
    private int _direction = 1;
    private float _duration = 1f;

    /// <summary>Seconds from one end to the other; 0 or less jumps to the end at the next update.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = value;
    }

    /// <summary>Seconds to wait after each enabling before moving.</summary>
    public float Delay { get; set; }

    public AnimationCurve? Curve { get; set; }

    public EaseMethod Method { get; set; } = EaseMethod.Linear;

    public TweenStyle Style { get; set; } = TweenStyle.Once;

    public bool IgnoreTimeScale { get; set; }

    /// <summary>Normalised time, 0 to 1 (not shaped by the method or curve).</summary>
    public float Factor
    {
        get => (float)_factor;
        set => _factor = Math.Clamp(value, 0f, 1f);
    }

    public bool IsPlayingForward => _direction > 0;

    /// <summary>Enabled on an active object, so it moves on coming frames.</summary>
    public bool IsPlaying => IsActiveAndEnabled;

    public CallbackList OnFinished { get; } = new();

    /// <summary>Plays forwards from the current factor.</summary>
    public void PlayForward() => Play(true);

    /// <summary>Plays backwards from the current factor.</summary>
    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1 : -1;
        Enabled = true;
    }

    /// <summary>Plays the other way.</summary>
    public void Toggle() => Play(!IsPlayingForward);

    /// <summary>Back to the start of the current direction (factor 0 forwards, 1 backwards), the start value set
    /// at once, and the delay waited again.</summary>
    public void ResetToBeginning()
    {
        _factor = _direction > 0 ? 0.0 : 1.0;
        _delayLeft = Delay;
        Sample(Factor, false);
    }

    /// <summary>Sets the animated value for a factor now, shaped by the method and curve.</summary>
    public void Sample(float factor, bool isFinished)
    {
        float t = Easing.Apply(Method, Math.Clamp(factor, 0f, 1f));
        OnUpdate(Curve?.Evaluate(t) ?? t, isFinished);
    }

    /// <summary>Takes the current value as the start (the "from" value).</summary>
    public abstract void SetStartToCurrentValue();

    /// <summary>Takes the current value as the end (the "to" value).</summary>
    public abstract void SetEndToCurrentValue();

    /// <summary>The tween of type T on an object (added when it has none), reset to its start and playing
    /// forwards with this duration and delay. <paramref name="prepare"/> (setting the from and to values) runs
    /// before anything is sampled. A duration of 0 or less sets the end value at once and leaves the tween
    /// disabled (its finished-callbacks do not run).</summary>
    public static T Begin<T>(GameObject obj, float duration, float delay = 0f, Action<T>? prepare = null) where T : UITweener, new()
    {
        var tween = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        tween.Duration = duration;
        tween.Delay = delay;
        tween._direction = 1;
        tween._factor = 0.0;
        tween._delayLeft = delay;
        prepare?.Invoke(tween);
        tween.Enabled = true;
        if (duration <= 0f)
        {
            tween._factor = 1.0;
            tween.Sample(1f, true);
            tween.Enabled = false;
        }
        return tween;
    }

    /// <summary>Sets the animated value for a shaped factor (0 at the start, 1 at the end; a curve may leave that range).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    protected internal override void OnEnable() => _delayLeft = Delay;

    protected internal override void Update()
    {
        var time = Context.Time;
        float dt = IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
                return;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        Advance(dt);
    }

    private void Advance(float dt)
    {
        double step = _duration > 0f ? dt / _duration : 1.0;
        double tolerance = _duration > 0f ? EndTolerance / _duration : 0.0;
        _factor += step * _direction;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (_factor > 1.0 || _factor < 0.0)
                    _factor -= Math.Floor(_factor);
                break;
            case TweenStyle.PingPong:
                if (_factor > 1.0)
                {
                    _factor = Math.Max(0.0, 2.0 - _factor);
                    _direction = -1;
                }
                else if (_factor < 0.0)
                {
                    _factor = Math.Min(1.0, -_factor);
                    _direction = 1;
                }
                break;
            default:
                if ((_direction > 0 && _factor >= 1.0 - tolerance) || (_direction < 0 && _factor <= tolerance))
                {
                    _factor = _direction > 0 ? 1.0 : 0.0;
                    Finish();
                    return;
                }
                break;
        }
        Sample(Factor, false);
    }

    private void Finish()
    {
        Sample(Factor, true);
        Enabled = false;
        OnFinished.Invoke();
    }
}
