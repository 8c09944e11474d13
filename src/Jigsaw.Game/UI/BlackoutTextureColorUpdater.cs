using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>Keeps the blackout sprite laid over a button in the button's own colour while the button is enabled;
/// the picture page disables the button while its picture is dragged.</summary>
public sealed class BlackoutTextureColorUpdater : Component
{
    public UIButton? button;
    public UISprite? BlackoutTexture;

    public void EnableButton()
    {
        if (button != null)
            button.IsEnabled = true;
        UpdateColor();
    }

    /// <summary>Puts the button into its normal look at once, then disables it.</summary>
    public void DisableButton()
    {
        if (button == null)
            return;
        button.SetState(ButtonState.Normal, immediate: true);
        button.IsEnabled = false;
    }

    protected override void OnEnable() => UpdateColor();

    private void UpdateColor()
    {
        if (button == null || BlackoutTexture == null || !button.IsEnabled)
            return;
        BlackoutTexture.Color = button.Looks.OfType<TintLook>().FirstOrDefault()?.Normal ?? Color.White;
    }
}
