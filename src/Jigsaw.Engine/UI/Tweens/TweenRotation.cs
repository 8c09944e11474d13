/*
 * Drives an object's local angle through the tweener's update factor, with Begin starting from the
 * present angle on a reused or newly added tween.
 */
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Tweens;

/// <summary>Turns its object (local rotation about z, degrees counter-clockwise) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenRotation : UITweener
{
    public float From { get; set; }

    public float To { get; set; }

    public float Value
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    public static TweenRotation Begin(GameObject obj, float duration, float degrees)
    {
        var tween = obj.GetComponent<TweenRotation>() ?? obj.AddComponent<TweenRotation>();
        tween.From = tween.Value;
        tween.To = degrees;
        return Begin<TweenRotation>(obj, duration);
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// Angles blend as plain numbers, without taking the shorter way round: from 350 to 10, a
    /// factor of 0.5 gives 180, not 0.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
