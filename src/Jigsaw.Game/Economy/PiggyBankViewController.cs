/*
 * Connects the pop-up's buttons to CurrencyRewardManager, which supplies the balance and decides
 * whether a shake or a raid is allowed; no copy of either is kept here. The constructor creates
 * the view, PrepareViewBeforeShow attaches the handlers and sets the button states, and
 * PrepareViewBeforeHide detaches the handlers. The shake and raid clicks ask the manager again
 * before acting, then read the balance anew for the label.
 */
using System.Globalization;
using Jigsaw.Game.Media;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The piggy-bank pop-up, pushed from anywhere: it shows the balance, shakes the pig for a bonus once a day (the
/// button and the pig's tail alike) and raids it into the coins. Its overlay and the back key close it.
/// </summary>
public sealed class PiggyBankViewController : ViewControllerBase
{
    public const string RaidLabelKey = "PiggyBankView.BtnLabelRaid";

    public readonly PiggyBankView view;

    public PiggyBankViewController()
        : base(typeof(PiggyBankViewController))
    {
        view = CreateView<PiggyBankView>(PREFABS_FEATURES.PIGGY_BANK_VIEW);
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        view.labelbtnRaid.Text = UITexts.Text(RaidLabelKey);
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        view.btnRaid.OnClick.Set(OnRaidBtnClick);
        view.btnShake.OnClick.Set(OnShakeBtnShake);
        view.btnTail.OnClick.Set(OnShakeBtnShake);
        view.btnOverlay.OnClick.Set(OnOverlayClick);
        ShowBalance();
        view.EnabledBtn(view.btnRaid, CurrencyRewardManager.isPiggyBankRaidPossible);
        view.EnabledBtn(view.btnShake, isOneDayAgo());
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        view.btnRaid.OnClick.Clear();
        view.btnShake.OnClick.Clear();
        view.btnTail.OnClick.Clear();
        view.btnOverlay.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }

    public bool isOneDayAgo() => CurrencyRewardManager.IsShakeAllowed();

    public void OnShakeBtnShake()
    {
        // Only the shake button is disabled here, not the tail, so this check is what stops a
        // repeated shake through the tail.
        if (!isOneDayAgo())
            return;
        AnimatePiggyShake();
        int bonus = CurrencyRewardManager.DoPiggyBankShake();
        GameRuntime.Log.Info("Click Shake for " + bonus.ToString(CultureInfo.InvariantCulture));
        ShowBalance();
        // Enabled without asking the manager; OnRaidBtnClick still checks before it raids.
        view.EnabledBtn(view.btnRaid, true);
        view.EnabledBtn(view.btnShake, false);
    }

    public void OnRaidBtnClick()
    {
        GameRuntime.Log.Info("CLICK OnRaidBtnClick");
        if (CurrencyRewardManager.isPiggyBankRaidPossible)
            raidPiggyBank();
    }

    public void OnOverlayClick() => HandleBackAction();

    public void AnimatePiggyShake()
    {
        // Rewinds first, so a tween that has already run plays again from its start.
        view.tweakPig.ResetToBeginning();
        view.tweakPig.PlayForward();
        MusicPlayer.PLayPigTweakSound();
    }

    /// <summary>
    /// Does not check that a raid is possible: OnRaidBtnClick does so first, and another caller
    /// must do the same. The balance is shown last because the raid changes it.
    /// </summary>
    public void raidPiggyBank()
    {
        MusicPlayer.PlayMagnetBuySound();
        CurrencyRewardManager.DoPiggyBankRaid();
        ShowBalance();
    }

    private void ShowBalance() =>
        view.labelPiggyBankBalance.Text = CurrencyRewardManager.CurrentPiggyBankBalance.ToString(CultureInfo.InvariantCulture);
}
