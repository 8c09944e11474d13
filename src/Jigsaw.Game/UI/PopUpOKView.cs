using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>The OK pop-up's widgets, filled in by its template.</summary>
public sealed class PopUpOKView : ViewBase
{
    public UILabel labelTitleMsg = null!;
    public UILabel labelMsg = null!;
    public UIButton btnOk = null!;
    public UILabel btnOkLabel = null!;
    public UIButton btnClose = null!;

    /// <summary>The dimmed layer behind the window; a tap on it counts as close.</summary>
    public UIButton btnOverlay = null!;

    /// <summary>A second OK button; it acts exactly like <see cref="btnOk"/>.</summary>
    public UIButton btnDone = null!;
    public UILabel btnDoneLabel = null!;

    public GameObject WindowAndroid = null!;
    public GameObject WindowIos = null!;
}
