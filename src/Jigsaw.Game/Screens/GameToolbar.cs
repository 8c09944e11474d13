using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Economy;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The game screen's toolbar and floating tip, set by its template.</summary>
public sealed class GameToolbar : Component
{
    public GameObject ToolbarHolder = null!;
    public UIButton btnOpenMenu = null!;
    public UIButton btnTimer = null!;
    public UIButton previewButton = null!;
    public MagnetButtonBehavior magnetButton = null!;
    public BubbleTip Tip = null!;
}
