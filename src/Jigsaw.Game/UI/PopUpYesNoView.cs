using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>The yes/no pop-up's widgets, filled in by its template; a button's caption is its first label.</summary>
public sealed class PopUpYesNoView : ViewBase
{
    public UIButton btnYes = null!;
    public UIButton btnNo = null!;
    public UIButton overlay = null!;
    public UIButton btnClose = null!;
    public UILabel labelTitleMsg = null!;
    public UILabel labelMsg = null!;
}
