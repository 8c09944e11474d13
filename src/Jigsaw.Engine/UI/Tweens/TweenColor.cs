/*
 * Drives a widget's colour through the tweener's update factor. Begin reuses the object's tween or
 * adds one, so a repeated call retargets the same component, starting at the colour shown then.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Tweens;

/// <summary>Changes the colour of the widget on its object from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenColor : UITweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    public Color Value
    {
        get => GetComponent<UIWidget>()?.Color ?? Color.White;
        set
        {
            // The widget is looked up on each write; without one the write is dropped, and the
            // getter reports white.
            if (GetComponent<UIWidget>() is { } widget)
                widget.Color = value;
        }
    }

    public static TweenColor Begin(GameObject obj, float duration, Color color)
    {
        var tween = obj.GetComponent<TweenColor>() ?? obj.AddComponent<TweenColor>();
        tween.From = tween.Value;
        tween.To = color;
        return Begin<TweenColor>(obj, duration);
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = Color.Lerp(From, To, factor);
}
