namespace Jigsaw.Engine.UI;

/// <summary>A button look that shows one sprite record per state on a sprite widget (a state without a name
/// shows the normal one).</summary>
public sealed class SpriteSwapLook : IButtonLook
{
    public SpriteSwapLook(UISprite target)
    {
        Target = target;
        Normal = target.SpriteName;
    }

    public UISprite Target { get; }

    public string? Normal { get; set; }

    public string? Hover { get; set; }

    public string? Pressed { get; set; }

    public string? Disabled { get; set; }

    public string? NameOf(ButtonState state) => state switch
    {
        ButtonState.Hover => Hover ?? Normal,
        ButtonState.Pressed => Pressed ?? Normal,
        ButtonState.Disabled => Disabled ?? Normal,
        _ => Normal,
    };

    public void Apply(ButtonState state, bool immediate)
    {
        if (Target)
            Target.SpriteName = NameOf(state);
    }

    public void Tick(float deltaTime)
    {
    }
}
