/*
 * Animates an object's local scale by reading and writing Transform.LocalScale through Value. The
 * static Begin fixes both ends, then hands timing to UITweener, whose updates come back through
 * OnUpdate.
 */
using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Tweens;

/// <summary>Scales its object (local scale) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public static TweenScale Begin(GameObject obj, float duration, Vector3 scale)
    {
        var tween = obj.GetComponent<TweenScale>() ?? obj.AddComponent<TweenScale>();
        // Both ends must be set before the base Begin runs, because a duration of 0 or less
        // samples the end value there.
        tween.From = tween.Value;
        tween.To = scale;
        return Begin<TweenScale>(obj, duration);
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
