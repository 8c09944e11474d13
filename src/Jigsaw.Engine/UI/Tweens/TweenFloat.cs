namespace Jigsaw.Engine.UI.Tweens;

/// <summary>Moves a number from <see cref="From"/> to <see cref="To"/>; <see cref="OnValue"/> gets every new value
/// (a counter, a brightness, anything without a component of its own).</summary>
public sealed class TweenFloat : UITweener
{
    public float From { get; set; }

    public float To { get; set; } = 1f;

    public float Value { get; private set; }

    public Action<float>? OnValue { get; set; }

    public override void SetStartToCurrentValue() => From = Value;

    public override void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        Value = From + (To - From) * factor;
        OnValue?.Invoke(Value);
    }
}
