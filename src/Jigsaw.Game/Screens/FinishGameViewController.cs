using Jigsaw.Game.UI;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The older end-of-game screen, which the game no longer opens: it switches between the assembled board and the
/// whole picture, and leaves the way the congratulations screens do. Wallpaper and mail wait for the device
/// plug-ins, so their buttons are drawn disabled.
/// </summary>
public sealed class FinishGameViewController : CongratulationsViewControllerBase
{
    private readonly FinishGameView _view;
    private bool _pictureShown;

    public FinishGameViewController()
        : base(typeof(FinishGameViewController))
    {
        _view = CreateView<FinishGameView>(PREFABS_FEATURES.FINISH_GAME_VIEW);
    }

    public FinishGameView View => _view;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        _view.btnShowPicture.OnClick.Set(TogglePicture);
        _view.btnExit.OnClick.Set(() => OnCloseButtonClicked(this));
        _view.btnWallpaper.IsEnabled = false;
        _view.btnMail.IsEnabled = false;
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        _view.btnShowPicture.OnClick.Clear();
        _view.btnExit.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        OnCloseButtonClicked(this);
    }

    /// <summary>The full picture over the board, or the board again.</summary>
    public void TogglePicture()
    {
        _pictureShown = !_pictureShown;
        if (PuzzleController.Instance?.hint is not { } hint)
            return;
        if (_pictureShown)
            hint.opacity = 1f;
        hint.ChangeState(_pictureShown);
    }
}
