using System.Collections;
using System.Globalization;
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The game screen's slide-in side menu, the top of the game scene's stack during play. Closed: the play time
/// runs; opening and closing: the slide runs and taps on the open button or the overlay are ignored; open: the
/// overlay and the "paused" marker show and the play time stops. The back key closes an open menu and never
/// leaves the game. The actions are in the partial file beside this one.
/// </summary>
public sealed partial class GameMenuViewController : ViewControllerBase
{
    private readonly GameMenuView _gameMenuView;
    private readonly UIButton _btnOpenMenu;
    private readonly UIEventListener _overlayListener;

    public GameMenuViewController(UIButton btnOpenMenu)
        : base(typeof(GameMenuViewController))
    {
        _btnOpenMenu = btnOpenMenu;
        _gameMenuView = CreateView<GameMenuView>(PREFABS_FEATURES.GAME_MENU);
        _overlayListener = UIEventListener.Get(_gameMenuView.btnOverlay.GameObject);
    }

    public GameMenuView View => _gameMenuView;

    /// <summary>The menu is at least partly open.</summary>
    public bool IsOpen => _gameMenuView.tweenMenu.Factor > 0f;

    public bool IsSliding => _gameMenuView.tweenMenu.IsPlaying;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _gameMenuView;
        v.btnShareImage.OnClick.Set(OnShareClick);
        v.btnPictures.OnChange.Set(OnHintToggled);
        v.btnBackground.OnClick.Set(OnBackgroundClick);
        v.btnRestart.OnClick.Set(OnRestartClick);
        v.btnSettings.OnClick.Set(OnSettingsClick);
        v.btnMenu.OnClick.Set(OnMenuClick);
        v.btnFindPieces.OnClick.Set(OnFindPiecesClick);
        v.btnOverlay.OnClick.Set(CloseMenu);
        _overlayListener.OnPress = (_, down) =>
        {
            if (down)
                CloseMenu();
        };
        _overlayListener.OnDragStart = _ => CloseMenu();
        _btnOpenMenu.OnClick.Set(OpenMenu);
        v.btnBack.OnClick.Set(OnBackFromBackgrounds);
        v.btnCornerPieces.OnClick.Set(OnCornerPiecesClick);
        v.btnOverlay.GameObject.SetActive(v.tweenMenu.Factor > 0f);
        v.btnPictures.Set(SaveGameManager.State?.hintVisible ?? false, notify: false);
        v.tweenMenu.OnFinished.Set(OnSlideFinished);
        UpdateFilterButton();
        v.labelPiecesCount.Text = GameState._GetNumbersPiecesCount(GameState.Mode).ToString(CultureInfo.InvariantCulture);
        v.labelRotationOn.SetActive(GameState.GetRotation());
        v.labelRotationOff.SetActive(!GameState.GetRotation());
        v.iconSharingAndroid.SetActive(true);
        v.iconSharingIos.SetActive(false);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _gameMenuView;
        foreach (var button in new[] { v.btnShareImage, v.btnBackground, v.btnRestart, v.btnSettings, v.btnMenu, v.btnFindPieces, v.btnOverlay, v.btnBack, v.btnCornerPieces, _btnOpenMenu })
            button.OnClick.Clear();
        v.btnPictures.OnChange.Clear();
        _overlayListener.OnPress = null;
        _overlayListener.OnDragStart = null;
        v.tweenMenu.OnFinished.Clear();
    }

    /// <summary>The back key: as a tap on the overlay.</summary>
    public override void HandleBackAction()
    {
        base.HandleBackAction();
        CloseMenu();
    }

    public override void DisposeView()
    {
        CancelShare();
        AssemblePageUIManager.instance?.Dispose();
        base.DisposeView();
    }

    public void OpenMenu()
    {
        var v = _gameMenuView;
        if (v.tweenMenu.IsPlaying)
            return;
        UpdateFilterButton();
        if (v.tweenMenu.To == Vector3.Zero)
            v.tweenMenu.To = new Vector3(-v.menuWidget.Width, 0f, 0f);
        Statistics.TimerPaused();
        v.tweenMenu.PlayForward();
        v.btnOverlay.GameObject.SetActive(true);
        v.InfoPaused.SetActive(true);
    }

    /// <summary>Closes an open menu; ignored while it slides and when it is closed already.</summary>
    public void CloseMenu()
    {
        var v = _gameMenuView;
        if (v.tweenMenu.IsPlaying || v.tweenMenu.Factor <= 0f)
            return;
        v.btnOverlay.GameObject.SetActive(false);
        v.InfoPaused.SetActive(false);
        Statistics.TimerResume();
        v.tweenMenu.PlayReverse();
    }

    /// <summary>Fully closed with the background chooser showing: back to the button list for the next opening.</summary>
    private void OnSlideFinished()
    {
        if (_gameMenuView.tweenMenu.Factor <= 0f && _gameMenuView.containerBackground.ActiveSelf)
            OnBackFromBackgrounds();
    }

    /// <summary>The edges-only button works while some border piece inside the limit is off the board.</summary>
    public void UpdateFilterButton()
    {
        var v = _gameMenuView;
        bool available = PuzzleController.Instance != null && PiecesFilter.checkAvailabilityCornerPieces();
        v.btnCornerPieces.IsEnabled = available;
        if (v.GetCollider(v.btnCornerPieces) is { } collider)
            collider.Enabled = available;
        bool filterOn = SaveGameManager.State?.filterEnabled ?? false;
        v.iconCornerFilterDisabled.SetActive(filterOn);
        v.iconCornerFilterEnabled.SetActive(!filterOn);
    }

    private IEnumerator ShareAfterSlide(float delay)
    {
        yield return new WaitForSeconds(delay);
        _shareRoutine = null;
        NativeShare.RaiseShareImageButtonClick();
    }
}
