/*
 * Holds the widget references of the mini-game screen. StartMiniGameViewController switches them
 * between two states, the start button with the tutorial or the TimerWindow of the wait, and
 * starts the game through miniGameManager.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Events.MiniGames;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The mini-game screen's widgets, set by its template.</summary>
public sealed class StartMiniGameView : ViewBase
{
    public UIButton btnOverlay = null!;
    public UIButton btnClose = null!;
    public UIButton btnStart = null!;
    public UIButton btnUnlock = null!;
    public ManagerMiniGame miniGameManager = null!;
    public GameObject GameOverlay = null!;
    public GameObject TimerWindow = null!;
    public UILabel labelUnlock = null!;
    public TimerNextTask timer = null!;
    public GameObject Tutorial = null!;
    public UILabel labelHeader = null!;
    public UILabel labelTutorial = null!;
}
