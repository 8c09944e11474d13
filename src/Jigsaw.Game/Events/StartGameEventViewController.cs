/*
 * Presents the event's current picture and starts its puzzle. OnViewCreation takes the active
 * event and fills the preview and the bars, PrepareViewBeforeShow wires the buttons and writes the
 * texts, and ShowView updates the preview image. The puzzle button leads through
 * OnBtnDoPuzzleClick to StartGame, which puts the choices into the static GameState, settles the
 * picture's status and ends in startGame. The game is handed its settings through that shared
 * state, so all of it must be set before GameManager.StartGame.
 */
using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>
/// The pop-up before an event puzzle: the current picture with its fact, the pieces it has and may use, and the
/// button that starts it with the unlocked pieces as its piece limit. With no unlocked piece left for this
/// picture it says so instead of starting (a limit of 0 would open every piece).
/// </summary>
public sealed class StartGameEventViewController : ViewControllerBase
{
    public readonly StartGameEventView _startGameView;
    private SpecialEventInfo? _event;

    public StartGameEventViewController()
        : base(typeof(StartGameEventViewController))
    {
        _startGameView = CreateView<StartGameEventView>(PREFABS_FEATURES.START_GAME_EVENT_VIEW);
    }

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        _event = ManagerSpecialEvents.ActiveEvent;
        if (_event == null)
            return;
        var picture = _event.Content.GetCurrentPicture();
        _startGameView.previewTexture.Init(picture, null);
        // The share already placed in this picture's save, or 0 when there is no picture or no
        // save for this difficulty and rotation.
        float p = picture != null && SavedGamesLoader.Find(picture, _event.Difficulty, _event.Rotation) is { } save ? save.progress : 0f;
        int a = _event.AvailablePiecesForCurrentImg;
        // At least 1, so that the division below never divides by zero.
        int q = Math.Max(1, _event.DifficultyPieces);
        // The available bar never falls behind the completed one: 30 of 100 pieces with a saved
        // progress of 0.5 gives 0.5, while 80 of 100 gives 0.8. The cast to float keeps the
        // division from dropping the fraction.
        _startGameView.progressAvailablePieces.Value = Math.Max(p, a / (float)q);
        _startGameView.progressBarComplitedPieces.Value = p;
        _startGameView.labelProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", a, q);
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _startGameView;
        v.btnClose.OnClick.Set(OnBtnCloseClick);
        v.btnOverlay.OnClick.Set(OnBtnCloseClick);
        v.btnDoPuzzle.OnClick.Set(OnBtnDoPuzzleClick);
        if (_event == null)
            return;
        v.labelHeader.Text = _event.Texts.PuzzleName;
        v.labelCountPieces.Text = _event.DifficultyPieces.ToString(CultureInfo.InvariantCulture);
        v.labelRotation.Text = UITexts.Text(_event.Rotation ? "CongratulationsView.PiecesRotationLabel.LabelOn" : "CongratulationsView.PiecesRotationLabel.LabelOff");
        v.labelHeaderFact.Text = _event.Texts.FactsHeader;
        // Descriptions mark a line break with the two characters /n, turned into a real newline
        // here; a missing picture gives an empty text.
        v.labelTextFact.Text = (_event.Content.GetCurrentPicture()?.TranslatedDescription ?? "").Replace("/n", "\n", StringComparison.Ordinal);
    }

    public override void ShowView()
    {
        base.ShowView();
        _startGameView.previewTexture.UpdateImage();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        _startGameView.btnClose.OnClick.Clear();
        _startGameView.btnOverlay.OnClick.Clear();
        _startGameView.btnDoPuzzle.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public override void DisposeView()
    {
        _startGameView.previewTexture.Dispose();
        base.DisposeView();
    }

    public void OnBtnCloseClick() => HandleBackAction();

    public void OnBtnDoPuzzleClick()
    {
        if (_event == null)
            return;
        if (_event.AvailablePiecesForCurrentImg <= 0)
        {
            SpecialEventViewController.ShowNotEnoughPieces(_event);
            return;
        }
        StartGame();
    }

    /// <summary>
    /// Needs an event and at least one available piece; OnBtnDoPuzzleClick checks both, and they
    /// are not checked again here.
    /// </summary>
    public void StartGame()
    {
        var e = _event!;
        GameState.PictureSetAlias = e.Content.PackageId;
        // Rotation and mode must be stored before UpdatePictureStatusState, which reads them back
        // from GameState to find the save and the status.
        GameState.SetRotation(e.Rotation);
        GameState.Mode = e.Difficulty;
        GameState.PiecesLimit = e.AvailablePiecesForCurrentImg;
        var status = UpdatePictureStatusState();
        // Only the STARTED status resumes a game; any other, including the DEFAULT returned when
        // there is no picture, begins a new one.
        startGame(status != PictureStatusState.STARTED);
    }

    /// <summary>Stores the rotation option and marks a picture without a save of this mode as not started.</summary>
    public PictureStatusState UpdatePictureStatusState()
    {
        PieceRotation.IsRotationEnabled = GameState.GetRotation();
        var picture = _event?.Content.GetCurrentPicture();
        if (picture == null)
            return PictureStatusState.DEFAULT;
        // Without this reset a picture still marked STARTED after its save is gone would make
        // StartGame resume a game that has no save.
        if (SavedGamesLoader.Find(picture, GameState.Mode, GameState.GetRotation()) == null)
            picture.SetStatus(GameState.Mode, GameState.GetRotation(), PictureStatusState.DEFAULT);
        return picture.GetStatus(GameState.Mode, GameState.GetRotation());
    }

    private void startGame(bool startedNewGame)
    {
        // GameManager.StartGame receives only the new-game flag, so the picture is passed through
        // LastUsed and has to be set first.
        Content.Content.LastUsed = _event?.Content.GetCurrentPicture();
        GameManager.StartGame(startedNewGame);
    }
}
