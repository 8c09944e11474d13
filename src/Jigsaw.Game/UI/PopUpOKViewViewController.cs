namespace Jigsaw.Game.UI;

/// <summary>
/// A pop-up with a title, a message and one button. OK (either OK button) and the back key run the OK callback
/// when there is one, and nothing else: the callback decides when the pop-up goes; without one they remove it.
/// Close and the overlay act as OK, except on a pop-up made by the longer constructor, where they only remove it.
/// Removal happens only while the pop-up may close (<see cref="allowClosePopUp"/>), and only when the pop-up is
/// the screen on top, so a stale press can never pop the screen of someone else.
/// </summary>
public class PopUpOKViewViewController : ViewControllerBase
{
    public readonly PopUpOKView popUpView;
    public Action? onOkCallback;
    public bool isSpecialPopupActive;
    public bool allowClosePopUp = true;

    public PopUpOKViewViewController(string title, string message, Action? okCallback)
        : base(typeof(PopUpOKViewViewController))
    {
        popUpView = CreateView<PopUpOKView>(PREFABS_FEATURES.POP_UP_OK_VIEW);
        popUpView.labelMsg.Text = message ?? "";
        popUpView.labelTitleMsg.Text = title ?? "";
        popUpView.btnOkLabel.Text = UITexts.Text("Ok_Key");
        onOkCallback = okCallback;
    }

    public PopUpOKViewViewController(string title, string message, Action? okCallback, string? buttonText, bool mayClose)
        : this(title, message, okCallback)
    {
        allowClosePopUp = mayClose;
        UpdateDoneBtnText(buttonText);
        isSpecialPopupActive = true;
    }

    /// <summary>Renames the OK button; an empty caption gives the text of "Ok_Key".</summary>
    public void UpdateDoneBtnText(string? caption) =>
        popUpView.btnOkLabel.Text = string.IsNullOrEmpty(caption) ? UITexts.Text("Ok_Key") : caption;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        popUpView.btnOk.OnClick.Set(OnOk);
        popUpView.btnDone.OnClick.Set(OnOk);
        popUpView.btnOverlay.OnClick.Set(OnClose);
        popUpView.btnClose.OnClick.Set(OnClose);
        popUpView.WindowAndroid.SetActive(true);
        popUpView.WindowIos.SetActive(false);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        popUpView.btnDone.OnClick.Clear();
        popUpView.btnOk.OnClick.Clear();
        popUpView.btnOverlay.OnClick.Clear();
        popUpView.btnClose.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        OnOk();
    }

    public override void DisposeView()
    {
        onOkCallback = null;
        base.DisposeView();
    }

    private void OnOk()
    {
        if (onOkCallback != null)
            onOkCallback();
        else
            RemovePopUp();
    }

    private void OnClose()
    {
        if (isSpecialPopupActive)
            RemovePopUp();
        else
            OnOk();
    }

    private void RemovePopUp()
    {
        if (allowClosePopUp && NavigationController.TopViewController() == this)
            NavigationController.PopViewController();
    }
}
