/*
 * Drives one alpha value through the tweener's update factor. Begin reuses the object's tween or
 * adds one, takes the present alpha as the start and hands over to the shared generic Begin.
 */
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Tweens;

/// <summary>Fades the widget on its object (else the panel on it) from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    public float Value
    {
        // The widget wins over a panel, as in the setter; with neither, reading gives 1 and
        // writing does nothing.
        get => GetComponent<UIWidget>()?.Alpha ?? GetComponent<UIPanel>()?.Alpha ?? 1f;
        set
        {
            if (GetComponent<UIWidget>() is { } widget)
                widget.Alpha = value;
            else if (GetComponent<UIPanel>() is { } panel)
                panel.Alpha = value;
        }
    }

    public static TweenAlpha Begin(GameObject obj, float duration, float alpha)
    {
        var tween = obj.GetComponent<TweenAlpha>() ?? obj.AddComponent<TweenAlpha>();
        tween.From = tween.Value;
        tween.To = alpha;
        return Begin<TweenAlpha>(obj, duration);
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// Linear in factor: from 1 to 0.2, a factor of 0.5 gives 0.6.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
