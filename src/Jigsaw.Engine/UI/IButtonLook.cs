namespace Jigsaw.Engine.UI;

/// <summary>How a button shows its state; the button knows nothing of drawing and the look nothing of pointers.</summary>
public interface IButtonLook
{
    /// <summary>Shows a state; <paramref name="immediate"/> skips any transition.</summary>
    void Apply(ButtonState state, bool immediate);

    /// <summary>Advances a transition by unscaled seconds.</summary>
    void Tick(float deltaTime);
}
