using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The invitation to the daily puzzles: yes (never asked again) or a tap beside it. Made means shown: the
/// moment is stored for the 25-hour rule. The back key leaves it open.</summary>
public sealed class PopUpIOTDViewController : ViewControllerBase
{
    public readonly PopUpIOTDView popUpView;
    private Action<bool>? _onCloseCallback;

    public PopUpIOTDViewController(Action<bool> onCloseCallback)
        : base(typeof(PopUpIOTDViewController))
    {
        popUpView = CreateView<PopUpIOTDView>(PREFABS_FEATURES.POP_UP_GOTO_IOTD);
        _onCloseCallback = onCloseCallback;
        IOTDPopUpShower.StoreShowingDate();
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        popUpView.btnYes.OnClick.Set(OnYesClick);
        popUpView.overlay.OnClick.Set(OnOverlayClick);
        popUpView.btnClose.OnClick.Set(OnOverlayClick);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        popUpView.btnYes.OnClick.Clear();
        popUpView.overlay.OnClick.Clear();
        popUpView.btnClose.OnClick.Clear();
    }

    public override void DisposeView()
    {
        _onCloseCallback = null;
        base.DisposeView();
    }

    public void OnYesClick()
    {
        SettingsManager.SetBoolean(SettingsManager.PopUpGoToDailyPuzzlesWasShowed, true);
        _onCloseCallback?.Invoke(true);
    }

    public void OnOverlayClick() => _onCloseCallback?.Invoke(false);
}
