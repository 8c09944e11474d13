using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The older end-of-game screen's widgets, set by its template.</summary>
public sealed class FinishGameView : ViewBase
{
    public UIButton btnShowPicture = null!;
    public UIButton btnWallpaper = null!;
    public UIButton btnMail = null!;
    public UIButton btnExit = null!;
}
