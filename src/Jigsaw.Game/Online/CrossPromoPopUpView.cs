using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Online;

/// <summary>The cross-promotion pop-up's widgets, filled in by its template. The other platform's description
/// stays hidden.</summary>
public sealed class CrossPromoPopUpView : ViewBase
{
    public UIButton ButtonGet = null!;
    public UIButton ButtonOverlay = null!;
    public UIButton ButtonClose = null!;
    public GameObject IOSDescription = null!;
    public GameObject AndroidDescription = null!;
    public UILabel ApplicationName = null!;
}
