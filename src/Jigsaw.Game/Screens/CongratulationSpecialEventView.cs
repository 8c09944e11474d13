using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The special-event end-of-puzzle pop-up's widgets, set by its template.</summary>
public sealed class CongratulationSpecialEventView : ViewBase
{
    public UIButton btnOverlay = null!;
    public UIButton btnQuit = null!;
    public UIButton btnClose = null!;
    public UIButton btnDone = null!;
    public UILabel labelMsgCongratulation = null!;
}
