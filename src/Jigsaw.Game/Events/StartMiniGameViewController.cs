/*
 * Runs the screen around a mini game and the wait between its tasks. OnViewCreation hooks the
 * countdown and mutes the sound, PrepareViewBeforeShow passes the task's wait flag to SetState,
 * and ShowView starts the one-time set-up of the mini game. A wait ends either when the timer
 * calls LeftTimer or when the player pays in OnBtnUnlockClick, and both paths call
 * SetState(false). DisposeView gives back the sound and unhooks the timer.
 */
using System.Collections;
using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>
/// The mini-game screen: the mini game with its start button and tutorial, or, while the wait before the next
/// task runs, its countdown and the button that ends it for coins. The rest of the game's sound is muted while
/// it is open; closing it puts each source back as it was, so a sound the player had muted stays muted.
/// </summary>
public sealed class StartMiniGameViewController : ViewControllerBase
{
    public readonly StartMiniGameView _startMiniGameView;
    /// <summary>
    /// True from just before the mini game's Init and never reset, so showing the screen again does
    /// not set the game up a second time.
    /// </summary>
    private bool isInit;
    /// <summary>
    /// Null means there was no source to read at opening; DisposeView then leaves that source's
    /// mute as it is.
    /// </summary>
    private bool? _musicWasMuted;
    private bool? _soundWasMuted;

    public StartMiniGameViewController()
        : base(typeof(StartMiniGameViewController))
    {
        _startMiniGameView = CreateView<StartMiniGameView>(PREFABS_FEATURES.START_MINI_GAME_VIEW);
    }

    public bool IsInit => isInit;

    public override void OnViewCreation()
    {
        base.OnViewCreation();
        _startMiniGameView.timer.TimeLeft = LeftTimer;
        // Both states are read before Mute(true); read afterwards, they would record the muting
        // done here, and closing would leave the sound off.
        _musicWasMuted = MusicPlayer.Source?.Mute;
        _soundWasMuted = MusicPlayer.SoundsSource?.Mute;
        MusicPlayer.Instance?.Mute(true);
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        var v = _startMiniGameView;
        v.btnClose.OnClick.Set(OnBtnCloseClick);
        v.btnOverlay.OnClick.Set(OnBtnCloseClick);
        v.btnStart.OnClick.Set(OnBtnStartClick);
        v.btnUnlock.OnClick.Set(OnBtnUnlockClick);
        if (ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        v.labelHeader.Text = e.Texts.MiniGameName;
        v.labelUnlock.Text = Constants.SPECIAL_EVENT_BTN_UNLOCK + " " + e.Task.TaskCost.ToString(CultureInfo.InvariantCulture);
        v.labelTutorial.Text = e.Texts.MiniGameTutorial;
        // Brings the wait up to date before its flag is read, so that a wait that has run out
        // meanwhile does not bring up the countdown.
        ManagerSpecialEvents.Instance.UpdateWaitTask();
        SetState(e.Task.IsWaitNextTask);
    }

    public override void ShowView()
    {
        base.ShowView();
        if (!isInit)
            _startMiniGameView.StartCoroutine(InitAtEndOfFrame());
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        var v = _startMiniGameView;
        v.btnClose.OnClick.Clear();
        v.btnOverlay.OnClick.Clear();
        v.btnStart.OnClick.Clear();
        v.btnUnlock.OnClick.Clear();
    }

    public override void DisposeView()
    {
        _startMiniGameView.miniGameManager.Dispose();
        if (MusicPlayer.Source is { } music && _musicWasMuted is { } m)
            music.Mute = m;
        if (MusicPlayer.SoundsSource is { } sounds && _soundWasMuted is { } s)
            sounds.Mute = s;
        // The timer holds a delegate to this controller; dropping it stops a later call from
        // changing a disposed view.
        _startMiniGameView.timer.TimeLeft = null;
        base.DisposeView();
    }

    public void SetState(bool isActivateTimer)
    {
        var v = _startMiniGameView;
        // The start button and the tutorial are shown exactly when the timer window is not.
        // GameOverlay is left alone here; OnBtnStartClick hides it.
        v.btnStart.GameObject.SetActive(!isActivateTimer);
        v.Tutorial.SetActive(!isActivateTimer);
        v.TimerWindow.SetActive(isActivateTimer);
    }

    public void OnBtnCloseClick() => HandleBackAction();

    public void OnBtnStartClick()
    {
        _startMiniGameView.GameOverlay.SetActive(false);
        _startMiniGameView.btnStart.GameObject.SetActive(false);
        _startMiniGameView.Tutorial.SetActive(false);
        _startMiniGameView.miniGameManager.StarMiniGame();
    }

    public void OnBtnUnlockClick()
    {
        if (ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        int balance = StoreHelper.GetCurrencyCoinsCount();
        GameRuntime.Log.Info("Balance" + balance.ToString(CultureInfo.InvariantCulture));
        // A balance equal to the cost is enough: at a cost of 50, a player with 50 coins can pay,
        // while one with 49 gets the pop-up.
        if (balance >= e.Task.TaskCost)
        {
            ItemInventory.Instance.TakeItem(QuarlexStore.CoinItemId, e.Task.TaskCost);
            ManagerSpecialEvents.Instance.StopWaitTask();
            // Shows the start button at once, without waiting for the timer to notice that the
            // wait has ended.
            SetState(false);
            return;
        }
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(
            UITexts.Text("OUT_OF_GOLDEN_PUZZLE_TITLE"), UITexts.Text("OUT_OF_GOLDEN_PUZZLE_MSG"), null));
    }

    public void LeftTimer() => SetState(false);

    private IEnumerator InitAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        // Tested again after the pause, because a second ShowView within the same frame would have
        // started another coroutine while isInit was still false.
        if (isInit)
            yield break;
        isInit = true;
        _startMiniGameView.miniGameManager.Init();
    }
}
