using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>
/// A pop-up that asks a question: yes runs <see cref="onYesClick"/>, no runs <see cref="onNoClick"/>, and close,
/// the overlay and the back key run <see cref="onExitClick"/>, or without one <see cref="onNoClick"/>. It never
/// removes itself: the callback that ends the question pops it.
/// </summary>
public class PopUpYesNoViewController : ViewControllerBase
{
    public const string MissingAnswerMessage = "View error!!!! onYesClick or onNoClick action is null";

    public readonly PopUpYesNoView popUpView;
    public Action? onYesClick;
    public Action? onNoClick;
    public Action? onExitClick;

    public PopUpYesNoViewController(string title, string message)
        : base(typeof(PopUpYesNoViewController))
    {
        popUpView = CreateView<PopUpYesNoView>(PREFABS_FEATURES.POP_UP_YES_NO_VIEW);
        popUpView.labelTitleMsg.Text = title ?? "";
        popUpView.labelMsg.Text = message ?? "";
        YesButtonText = UITexts.Text("Yes_Key");
        NoButtonText = UITexts.Text("No_Exit_Key");
    }

    public string YesButtonText
    {
        set => SetCaption(popUpView.btnYes, value);
    }

    public string NoButtonText
    {
        set => SetCaption(popUpView.btnNo, value);
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        popUpView.btnYes.OnClick.Set(() => CallAction(onYesClick));
        popUpView.btnNo.OnClick.Set(() => CallAction(onNoClick));
        popUpView.overlay.OnClick.Set(CallExit);
        popUpView.btnClose.OnClick.Set(CallExit);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        popUpView.btnYes.OnClick.Clear();
        popUpView.btnNo.OnClick.Clear();
        popUpView.overlay.OnClick.Clear();
        popUpView.btnClose.OnClick.Clear();
    }

    public override void OnViewConstructed()
    {
        base.OnViewConstructed();
        if (onYesClick == null || onNoClick == null)
            GameRuntime.Log.Error(MissingAnswerMessage);
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        CallExit();
    }

    public override void DisposeView()
    {
        onYesClick = null;
        onNoClick = null;
        onExitClick = null;
        base.DisposeView();
    }

    /// <summary>The exit rule: the exit callback, else the no callback, else nothing.</summary>
    public void CallExit() => CallAction(onExitClick ?? onNoClick);

    public void CallAction(Action? action) => action?.Invoke();

    private static void SetCaption(UIButton button, string text)
    {
        if (button.GetComponentInChildren<UILabel>(includeInactive: true) is { } label)
            label.Text = text ?? "";
    }
}
