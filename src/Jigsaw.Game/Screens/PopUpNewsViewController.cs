using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>A one-time notice with one button. With a close callback, its button, its overlay and the back key run
/// the callback in place of closing it.</summary>
public sealed class PopUpNewsViewController : ViewControllerBase
{
    public readonly PopUpNewsView _popUp;
    private Action? _closeWindow;

    public PopUpNewsViewController(Action? closeWindow)
        : base(typeof(PopUpNewsViewController))
    {
        _closeWindow = closeWindow;
        _popUp = CreateView<PopUpNewsView>(PREFABS_FEATURES.POP_UP_NEWS);
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        _popUp.btnOverlay.OnClick.Set(OnBtnCloseClick);
        _popUp.btnGet.OnClick.Set(OnBtnCloseClick);
        _popUp.AndroidActive(true);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        _popUp.btnOverlay.OnClick.Clear();
        _popUp.btnGet.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        OnBtnCloseClick();
    }

    public void OnBtnCloseClick()
    {
        if (_closeWindow != null)
            _closeWindow();
        else
            NavigationController.PopViewController();
    }

    public override void DisposeView()
    {
        base.DisposeView();
        _closeWindow = null;
    }
}
