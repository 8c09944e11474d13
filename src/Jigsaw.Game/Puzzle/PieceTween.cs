using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// A tween of one piece effect (fade-in, press feedback, flash, snap motion, quarter turn): a factor that runs
/// from 0 to 1 (or back) over <see cref="Duration"/> seconds of unscaled time while the component is enabled;
/// every frame <see cref="Apply"/> gets the curve's value at the factor. Reaching the end disables the tween and
/// then runs the finished-callbacks once. It belongs to its piece's object and stops with it.
/// </summary>
public sealed class PieceTween : Component
{
    private readonly List<Action> _finished = new();

    /// <summary>A new tween on <paramref name="owner"/>, stopped at factor 0.</summary>
    public static PieceTween AddTo(GameObject owner, float duration, Action<float>? apply = null, PieceTweenCurve? curve = null)
    {
        var tween = owner.AddComponent<PieceTween>();
        tween.Enabled = false;
        tween.Duration = duration;
        tween.Apply = apply;
        tween.Curve = curve ?? PieceTweenCurve.Linear;
        return tween;
    }

    public float Duration { get; set; } = 1f;

    /// <summary>Where the tween stands, 0 to 1.</summary>
    public float Factor { get; set; }

    /// <summary>Playing towards 1 (true) or towards 0.</summary>
    public bool Forward { get; private set; } = true;

    public PieceTweenCurve Curve { get; set; } = PieceTweenCurve.Linear;

    /// <summary>Receives the curve's value at the factor.</summary>
    public Action<float>? Apply { get; set; }

    public bool IsPlaying => Enabled;

    public float Value => Curve.Evaluate(Factor);

    public void AddOnFinished(Action callback) => _finished.Add(callback);

    /// <summary>Replaces every finished-callback by <paramref name="callback"/> (none when null).</summary>
    public void SetOnFinished(Action? callback)
    {
        _finished.Clear();
        if (callback != null)
            _finished.Add(callback);
    }

    public void ClearOnFinished() => _finished.Clear();

    public void ResetToBeginning() => Factor = Forward ? 0f : 1f;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        Forward = forward;
        Apply?.Invoke(Value);
        Enabled = true;
    }

    /// <summary>Jumps a playing tween to its end, with the finished-callbacks; a stopped one stays as it is.</summary>
    public void Finish() => Advance(Duration + 1f);

    /// <summary>Stops where it stands, without the finished-callbacks.</summary>
    public void Stop() => Enabled = false;

    /// <summary>Advances by <paramref name="seconds"/>; the frame loop calls it, tests may too.</summary>
    public void Advance(float seconds)
    {
        if (!Enabled)
            return;
        float step = Duration > 0f ? seconds / Duration : 1f;
        Factor = Math.Clamp(Factor + (Forward ? step : -step), 0f, 1f);
        Apply?.Invoke(Value);
        if (Forward ? Factor < 1f : Factor > 0f)
            return;
        Enabled = false;
        foreach (var callback in _finished.ToArray())
            callback();
    }

    protected override void Update() => Advance(Context.Time.UnscaledDeltaTime);
}
