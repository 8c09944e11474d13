using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Tweens;

/// <summary>Moves its object from <see cref="From"/> to <see cref="To"/>: local positions, or world positions with <see cref="Worldspace"/>.</summary>
public sealed class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool Worldspace { get; set; }

    public Vector3 Value
    {
        get => Worldspace ? Transform.Position : Transform.LocalPosition;
        set
        {
            if (Worldspace)
                Transform.Position = value;
            else
                Transform.LocalPosition = value;
        }
    }

    /// <summary>Starts a move from where the object is to <paramref name="position"/>.</summary>
    public static TweenPosition Begin(GameObject obj, float duration, Vector3 position, bool worldspace = false)
    {
        var tween = obj.GetComponent<TweenPosition>() ?? obj.AddComponent<TweenPosition>();
        tween.Worldspace = worldspace;
        tween.From = tween.Value;
        tween.To = position;
        return Begin<TweenPosition>(obj, duration);
    }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
