using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.UI;

/// <summary>A button look that tints a widget with one colour per state, blending to it over <see cref="Duration"/>.</summary>
public sealed class TintLook : IButtonLook
{
    private Color _from;
    private Color _to;
    private float _elapsed;

    public TintLook(UIWidget target)
    {
        Target = target;
        Normal = target.Color;
        _from = _to = Normal;
        _elapsed = Duration;
    }

    public UIWidget Target { get; }

    /// <summary>The button's default colour, taken from the widget when the look is made.</summary>
    public Color Normal { get; set; }

    public Color Hover { get; set; } = new(225f / 255f, 200f / 255f, 150f / 255f);

    public Color Pressed { get; set; } = new(183f / 255f, 163f / 255f, 123f / 255f);

    public Color Disabled { get; set; } = new(0.5f, 0.5f, 0.5f);

    public float Duration { get; set; } = 0.2f;

    public Color ColorOf(ButtonState state) => state switch
    {
        ButtonState.Hover => Hover,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };

    public void Apply(ButtonState state, bool immediate)
    {
        _from = Target.Color;
        _to = ColorOf(state);
        _elapsed = immediate || Duration <= 0f ? Duration : 0f;
        if (immediate || Duration <= 0f)
            Target.Color = _to;
    }

    public void Tick(float deltaTime)
    {
        if (_elapsed >= Duration || !Target)
            return;
        _elapsed = MathF.Min(Duration, _elapsed + deltaTime);
        Target.Color = Color.Lerp(_from, _to, _elapsed / Duration);
    }
}
