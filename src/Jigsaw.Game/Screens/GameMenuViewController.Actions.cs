using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Screens;

/// <summary>The side menu's actions.</summary>
public sealed partial class GameMenuViewController
{
    public const string QuitTipKey = "Quit_Tip";
    public const string ToTrayTipKey = "To_Tray_Tip";
    public const string EdgesOffTipKey = "Edges_Off_Tip";
    public const string EdgesOnTipKey = "Edges_On_Tip";
    public const string RestartTitleKey = "RESTART_GAME_TITLE";
    public const string RestartMessageKey = "RESTART_GAME_MSG";

    private Routine? _shareRoutine;
    private bool _leaving;

    /// <summary>Set once "menu" was pressed: a second press loads nothing more.</summary>
    public bool IsLeaving => _leaving;

    private static void ShowTip(string key) => AssemblePageUIManager.instance?.Tip?.ShowBubbleTip(UITexts.Text(key));

    private void OnHintToggled()
    {
        bool visible = _gameMenuView.btnPictures.Value;
        if (SaveGameManager.State is { } state)
        {
            state.hintVisible = visible;
            SaveGameManager.Save();
        }
        PuzzleController.Instance?.hint?.ChangeState(visible);
    }

    /// <summary>Shares once the menu has slid away, so the screenshot shows the board; a second press within the
    /// wait replaces the first.</summary>
    private void OnShareClick()
    {
        CloseMenu();
        CancelShare();
        _shareRoutine = ServiceLocator.StartCoroutineFunc(ShareAfterSlide(_gameMenuView.tweenMenu.Duration + 0.1f));
    }

    private void CancelShare()
    {
        if (_shareRoutine != null)
            ServiceLocator.sharedInstance?.StopCoroutine(_shareRoutine);
        _shareRoutine = null;
    }

    private void OnBackgroundClick()
    {
        _gameMenuView.tableButton.SetActive(false);
        _gameMenuView.containerBackground.SetActive(true);
    }

    private void OnBackFromBackgrounds()
    {
        _gameMenuView.containerBackground.SetActive(false);
        _gameMenuView.tableButton.SetActive(true);
    }

    /// <summary>Restarting throws away the pieces placed so far, so the player is asked first.</summary>
    private void OnRestartClick()
    {
        var popUp = new PopUpYesNoViewController(UITexts.Text(RestartTitleKey), UITexts.Text(RestartMessageKey));
        popUp.onYesClick = Restart;
        popUp.onNoClick = () => NavigationController.PopViewController();
        NavigationController.PushViewControllerPopUp(popUp);
    }

    /// <summary>Deletes this picture's saves of this mode and rotation and opens the game scene anew.</summary>
    public void Restart()
    {
        if (_leaving)
            return;
        _leaving = true;
        GameState.isStartedNewGame = true;
        SaveGameManager.Reset(GameState.GetRotation());
        SceneManager.LoadSceneAsync(SceneManager.GAME_SCENE);
    }

    /// <summary>The settings over the game: only its game options (volumes, sticking, language, music).</summary>
    private void OnSettingsClick() => NavigationController.PushViewControllerPopUp(new SettingsViewController());

    /// <summary>Back to the menu once the quit tip has played, once whatever the number of presses. The wait is
    /// a routine of its own, not the tip's callback, which a later tip would drop.</summary>
    public void OnMenuClick()
    {
        if (_leaving)
            return;
        _leaving = true;
        ShowTip(QuitTipKey);
        if (ServiceLocator.StartCoroutineFunc(LeaveAfterTip()) == null)
            LeaveToMenu();
    }

    private System.Collections.IEnumerator LeaveAfterTip()
    {
        yield return new WaitForSeconds(BubbleTip.TWEEN_DURATION_ORIGIN + BubbleTip.TWEEN_DURATION_MIDDLE + BubbleTip.TWEEN_DURATION_END);
        LeaveToMenu();
    }

    private static void LeaveToMenu() => AdsManager.ShowInterstitial(() =>
        UIManager.StartShowingAsyncOperationProgress(SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE)));

    private void OnFindPiecesClick()
    {
        PuzzleController.Instance?.FindPieces();
        ShowTip(ToTrayTipKey);
    }

    private void OnCornerPiecesClick()
    {
        bool on = !(SaveGameManager.State?.filterEnabled ?? false);
        PiecesFilter.ToggleBorderFilterState?.Invoke(on);
        UpdateFilterButton();
        ShowTip(on ? EdgesOffTipKey : EdgesOnTipKey);
    }
}
