/*
 * Builds the page for the active event and leads from it to the other event screens.
 * OnViewCreation reads the event into _event, picks the running or the finished layout, then fills
 * the rewards and the progress and looks up the saved game. PrepareViewBeforeShow wires the
 * buttons and counts the free pieces from that save, so it has to come after;
 * PrepareViewBeforeHide unwires the buttons, and DisposeView releases the rewards, the table and
 * the timer's subscribers. _event stays null without an active event, so the click handlers that
 * use it test it first.
 */
using System.Globalization;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>
/// The event page: the countdown, the pieces collected for the current picture, the progress towards the reward
/// steps, the competition tab, and the buttons to the event puzzle, the mini game and the character's tutorial.
/// Opening it while the event runs updates the progress (paying steps reached) and sends the score; once the
/// event is over it shows the ranking and, for an unpaid competition, asks for the table to pay the rank reward.
/// </summary>
public sealed partial class SpecialEventViewController : ViewControllerBase
{
    public readonly SpecialEventView _specialEventView;
    private SpecialEventInfo? _event;
    private readonly List<SpecialEventRewardItem> _listReward = new();
    /// <summary>
    /// The result of the last getAvailablePieces count, so AvailablePieces can be read without
    /// counting again; 0 until the first count.
    /// </summary>
    private int _availabelPiecies;
    /// <summary>
    /// The current picture's saved game at the event's difficulty and rotation, or null if there is
    /// none. getAvailablePieces takes its placed pieces off the count: progress 0.25 of 100 pieces
    /// takes off 25.
    /// </summary>
    private SaveGameInfo? save;

    public SpecialEventViewController()
        : base(typeof(SpecialEventViewController))
    {
        _specialEventView = CreateView<SpecialEventView>(PREFABS_FEATURES.SPECIAL_EVENT_VIEW);
    }

    public int AvailablePieces => _availabelPiecies;

    public IReadOnlyList<SpecialEventRewardItem> RewardItems => _listReward;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        var v = _specialEventView;
        v.tabCompetition.Init();
        _event = ManagerSpecialEvents.ActiveEvent;
        // Without an event nothing below is set up, and the pieces label later shows a count of 0.
        if (_event == null)
            return;
        v.labelTitle.Text = _event.Texts.Name;
        v.ShowTab(competition: false);
        // Lets the timer switch an open page to the finished layout when the end date passes.
        if (_event.IsInProgress)
            SpecialEventTimer.SetActiveInfoSection += OnFinishedEvent;
        if (!_event.IsFinished)
        {
            // The progress is updated before ProgressInPieces is read, so the score sent includes
            // the update.
            ManagerSpecialEvents.Instance.SetCurrentProgress();
            SpecialEventTableRecordsManager.Instance.SetScore(_event.ProgressInPieces);
            v.SetActiveInfoSection(true);
        }
        else
        {
            // OnFinishedEvent decides by the event's own flags and not by its argument, so this
            // call and the timer's, which passes true, follow the same path.
            OnFinishedEvent(false);
        }
        GenerateReward();
        setProgress();
        // Runs before the current picture is read, so that the save looked up belongs to the
        // picture the event now stands on.
        ManagerSpecialEvents.Instance.NextPicture();
        var picture = _event.Content.GetCurrentPicture();
        save = picture == null ? null : SavedGamesLoader.Find(picture, _event.Difficulty, _event.Rotation);
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _specialEventView;
        v.btnClose.OnClick.Set(OnBtnCloseClick);
        v.btnOverlay.OnClick.Set(OnBtnCloseClick);
        v.btnEventGoals.OnClick.Set(OnBtnEventGoalsClick);
        v.btnCompetition.OnClick.Set(OnBtnCompetitionClick);
        v.btnInfo.OnClick.Set(OnBtnInfoClick);
        v.btnDoPuzzle.OnClick.Set(OnBtnDoPuzzleClick);
        v.btnGoToTask.OnClick.Set(OnBtnGoToTaskClick);
        // More than a read: getAvailablePieces also stores the count and can raise the event's
        // PiecesCount.
        v.labelBalancePieces.Text = Constants.SPECIAL_EVENT_LABEL_COLLECTED_PIECES + " " + getAvailablePieces().ToString(CultureInfo.InvariantCulture);
    }

    public override void ShowView()
    {
        base.ShowView();
        _specialEventView.Reposition();
        foreach (var item in _listReward)
            item.RewardDone();
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _specialEventView;
        v.btnClose.OnClick.Clear();
        v.btnOverlay.OnClick.Clear();
        v.btnEventGoals.OnClick.Clear();
        v.btnCompetition.OnClick.Clear();
        v.btnInfo.OnClick.Clear();
        v.btnDoPuzzle.OnClick.Clear();
        v.btnGoToTask.OnClick.Clear();
    }

    public override void DisposeView()
    {
        // The subscriber list is static and would otherwise keep this page alive and call it after
        // its view is gone. It drops every subscriber, not just this page's.
        SpecialEventTimer.ClearSetActiveInfoSection();
        foreach (var item in _listReward)
            item.Dispose();
        _specialEventView.tabCompetition.Dispose();
        SpecialEventTableRecordsManager.Instance.Dispose();
        base.DisposeView();
    }

    public void OnBtnCloseClick() => HandleBackAction();

    /// <summary>Shows the goals again (the page opens on them).</summary>
    public void OnBtnEventGoalsClick()
    {
        // Once the event is no longer in progress the click does nothing, which keeps the page on
        // the competition tab.
        if (_event is { IsInProgress: true })
            _specialEventView.ShowTab(competition: false);
    }

    public void OnBtnCompetitionClick()
    {
        _specialEventView.ShowTab(competition: true);
        _specialEventView.tabCompetition.OpenTabCompetition();
    }

    public void OnBtnInfoClick()
    {
        if (_event != null)
            NavigationController.PushViewController(new CharacterInfoViewController(_event.Texts.Tutorial, UITexts.Text("SpecialEvent.Start"), null));
    }

    public void OnBtnDoPuzzleClick()
    {
        if (_event == null)
            return;
        // Tests the pieces of the whole event, not those left for the current picture; the pop-up
        // opened here makes that narrower check before it starts the puzzle.
        if (_event.PiecesCount > 0)
            NavigationController.PushViewController(new StartGameEventViewController());
        else
            ShowNotEnoughPieces(_event);
    }

    public void OnBtnGoToTaskClick() => NavigationController.PushViewController(new StartMiniGameViewController());

    /// <summary>The pop-up that asks the player to win pieces in the mini game first.</summary>
    public static void ShowNotEnoughPieces(SpecialEventInfo e)
    {
        // The character 0 in the message stands for the mini game's name. Replace swaps each 0 it
        // finds, so a translation must not contain another one.
        string message = UITexts.Text("MSG_POP_UP_NOT_ENOUGH_PIECES").Replace("0", e.Texts.MiniGameName, StringComparison.Ordinal);
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(UITexts.Text("TITLE_POP_UP_NOT_ENOUGH_PIECES"), message, null));
    }
}
