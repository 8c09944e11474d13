/*
 * Holds the widget references of the nickname prompt and no logic; PopUpNickNameViewController
 * limits the input's length, wires the buttons and switches on the Android window instead of the
 * iOS one.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The nickname prompt's widgets, set by its template.</summary>
public sealed class PopUpNickNameView : ViewBase
{
    public UIInput inputField = null!;
    public UIButton btnSave = null!;
    public UIButton btnDone = null!;
    public UIButton btnCancel = null!;
    public UIButton btnClose = null!;
    public UIButton btnOverlay = null!;
    public GameObject WindowAndroid = null!;
    public GameObject WindowIos = null!;
}
