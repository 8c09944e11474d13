using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>The piggy-bank pop-up's widgets, set by its template.</summary>
public sealed class PiggyBankView : ViewBase
{
    public UIButton btnRaid = null!;
    public UIButton btnShake = null!;
    public UIButton btnOverlay = null!;
    public UILabel labelPiggyBankBalance = null!;
    public UILabel labelbtnRaid = null!;
    public UILabel labelInformation = null!;
    public UIButton btnTail = null!;
    public TweenPosition tweakPig = null!;

    /// <summary>Enables or disables the button, drawn in its normal or its disabled state.</summary>
    public void EnabledBtn(UIButton button, bool isEnabled)
    {
        button.IsEnabled = isEnabled;
        button.SetState(isEnabled ? ButtonState.Normal : ButtonState.Disabled, immediate: true);
    }
}
