using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The daily-puzzle invitation's widgets, set by its template.</summary>
public sealed class PopUpIOTDView : ViewBase
{
    public UIButton btnYes = null!;
    public UIButton overlay = null!;
    public UIButton btnClose = null!;
}
