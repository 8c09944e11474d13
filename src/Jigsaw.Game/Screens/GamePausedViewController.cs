/*
 * Fills the pause view and hooks its two buttons on show, and unhooks them on hide. The overlay
 * tap and the back key both end in Resume, which restarts the clock and then pops the top
 * controller; sharing goes through Resume too before it raises its request. The clock is only
 * resumed here, not stopped, so stopping it is up to the code that opens the pop-up.
 */
using System.Globalization;
using Jigsaw.Game.Media;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The pause pop-up: the play time stands still until a tap anywhere or the back key resumes it (its
/// disposal resumes it too).</summary>
public sealed class GamePausedViewController : ViewControllerBase
{
    private readonly GamePausedView _gamePausedView;

    public GamePausedViewController()
        : base(typeof(GamePausedViewController))
    {
        _gamePausedView = CreateView<GamePausedView>(PREFABS_FEATURES.GAME_PAUSED_VIEW);
    }

    public GamePausedView View => _gamePausedView;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _gamePausedView;
        v.btnShareImage.OnClick.Set(OnShareClick);
        v.btnOverlay.OnClick.Set(Resume);
        v.labelCountPieces.Text = GameState._GetNumbersPiecesCount(GameState.Mode).ToString(CultureInfo.InvariantCulture);
        v.labelRotationOn.SetActive(GameState.GetRotation());
        v.labelRottationOff.SetActive(!GameState.GetRotation());
        v.iconSharingAndroid.SetActive(true);
        v.iconSharingIos.SetActive(false);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        _gamePausedView.btnShareImage.OnClick.Clear();
        _gamePausedView.btnOverlay.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        Resume();
    }

    public override void DisposeView()
    {
        // Covers a disposal that did not come through Resume, which would otherwise leave the
        // clock stopped.
        ResumeTimer();
        base.DisposeView();
    }

    private void Resume()
    {
        ResumeTimer();
        NavigationController.PopViewController();
    }

    private void OnShareClick()
    {
        Resume();
        NativeShare.RaiseShareImageButtonClick();
    }

    /// <summary>
    /// May run twice for one closing, from Resume and from DisposeView, so TimerResume has to
    /// tolerate a clock already running.
    /// </summary>
    private static void ResumeTimer()
    {
        if (Statistics.SharedInstance != null)
            Statistics.TimerResume();
    }
}
