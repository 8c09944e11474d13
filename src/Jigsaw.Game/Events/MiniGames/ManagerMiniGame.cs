using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Templates;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events.MiniGames;

/// <summary>
/// The mini-game host on the mini-game screen: loads the game's template into its area, starts it, and takes the
/// result: the pieces won, the wait before the next task, and the pop-up that leads on to the event picture.
/// </summary>
public sealed class ManagerMiniGame : Component, IManagerMiniGame
{
    public const string _pathMiniGame = "MiniGames/LaughtMeasure/LaughtMeasureWindow";

    public UIWidget sectorMiniGame = null!;

    private IMiniGame? _miniGame;
    private bool _closed;

    public IMiniGame? MiniGame => _miniGame;

    public void Init()
    {
        var template = ScreenTemplates.Load(Context.Resources, _pathMiniGame);
        if (template == null)
        {
            GameRuntime.Log.Error("The mini game's template is missing: " + _pathMiniGame);
            return;
        }
        var obj = template.Instantiate(sectorMiniGame.Transform);
        _miniGame = obj.GetComponent<IMiniGame>();
        _miniGame?.Init(ScreenSizeHelper.isSmartphone ? 1 : 0, new Vector2(sectorMiniGame.Width, sectorMiniGame.Height), this);
    }

    public void StarMiniGame() => _miniGame?.StartGame();

    public void Finished(int score)
    {
        var manager = ManagerSpecialEvents.Instance;
        manager.AddAvailablePieces(score);
        manager.WaitNextTask();
        if (_closed)
            return;
        string message = TextFormatter.SafeFormat(Constants.SPECIAL_EVENT_MSG_CONGRATULATION_MINI_GAME, score);
        var popUp = new PopUpOKViewViewController(UITexts.Text("CongratulationsView.CongratsLabel"), message, () =>
        {
            NavigationController.PopViewController();
            NavigationController.PopViewController();
            NavigationController.PushViewControllerPopUp(new StartGameEventViewController());
        });
        NavigationController.PushViewControllerPopUp(popUp);
    }

    /// <summary>The screen closes: a game stopped but not yet ended keeps its result, so closing is no re-roll.</summary>
    public void Dispose()
    {
        _closed = true;
        if (_miniGame is LaughtMeasureGame game)
            game.FinishNow();
    }
}
