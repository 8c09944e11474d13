using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The slide-in side menu of the game screen; its widgets are set by its template.</summary>
public sealed class GameMenuView : ViewBase
{
    public UIToggle btnPictures = null!;
    public UIButton btnBackground = null!;
    public UIButton btnRestart = null!;
    public UIButton btnSettings = null!;
    public UIButton btnMenu = null!;
    public UIButton btnOverlay = null!;
    public UIButton btnBack = null!;
    public UIButton btnFindPieces = null!;
    public TweenPosition tweenMenu = null!;
    public GameObject tableButton = null!;
    public GameObject containerBackground = null!;
    public UIButton btnCornerPieces = null!;
    public GameObject iconCornerFilterEnabled = null!;
    public GameObject iconCornerFilterDisabled = null!;
    public UILabel labelPiecesCount = null!;
    public GameObject labelRotationOn = null!;
    public GameObject labelRotationOff = null!;
    public GameObject InfoPaused = null!;
    public UIButton btnShareImage = null!;
    public GameObject iconSharingAndroid = null!;
    public GameObject iconSharingIos = null!;

    /// <summary>The menu's own widget, whose width is how far the menu slides.</summary>
    public UIWidget menuWidget = null!;

    public BoxCollider2D? GetCollider(Component? obj) => obj?.GameObject.GetComponent<BoxCollider2D>();
}
