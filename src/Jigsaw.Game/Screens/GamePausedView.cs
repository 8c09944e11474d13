/*
 * Holds widget references only; GamePausedViewController creates it, fills the labels and hooks
 * the buttons, so the template must have set these fields before the view is shown.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The pause pop-up's widgets, set by its template.</summary>
public sealed class GamePausedView : ViewBase
{
    public UIButton btnOverlay = null!;
    public UIButton btnShareImage = null!;
    public UILabel labelCountPieces = null!;
    public GameObject labelRotationOn = null!;
    public GameObject labelRottationOff = null!;
    public GameObject iconSharingAndroid = null!;
    public GameObject iconSharingIos = null!;
}
