using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A bar showing a value from 0 to 1 with its <see cref="Foreground"/>: a filled sprite gets the value as its
/// fill amount; any other widget is resized to that fraction of <see cref="FullWidth"/>. With
/// <see cref="NumberOfSteps"/> of 2 or more the value snaps to that many evenly spaced steps. Sliders and scroll
/// bars build on it (they set the value from a drag).
/// </summary>
public class UIProgressBar : Component
{
    private float _value = 1f;

    public UIWidget? Foreground { get; set; }

    /// <summary>The foreground's width at a value of 1 (for a widget that is not a filled sprite).</summary>
    public int FullWidth { get; set; } = 100;

    /// <summary>0 or 1: any value; n ≥ 2: one of n steps.</summary>
    public int NumberOfSteps { get; set; }

    /// <summary>Run after the value changed.</summary>
    public CallbackList OnChange { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float v = Snap(value);
            if (v == _value)
                return;
            _value = v;
            ForceUpdate();
            OnChange.Invoke();
        }
    }

    /// <summary>Shows the current value on the foreground now.</summary>
    public virtual void ForceUpdate()
    {
        if (Foreground is not { } fg || !fg)
            return;
        if (fg is UISprite { Type: UISpriteType.Filled } sprite)
            sprite.FillAmount = _value;
        else
            fg.Width = (int)MathF.Round(FullWidth * _value);
    }

    protected internal override void OnEnable() => ForceUpdate();

    private float Snap(float value)
    {
        float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
        if (NumberOfSteps > 1)
            v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
        return v;
    }
}
