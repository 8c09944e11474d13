using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>A pop-up that tells how the game is played; its close button, its overlay and the back key close it.
/// The game does not open it at present.</summary>
public sealed class HintViewController : ViewControllerBase
{
    private readonly HintView _view;

    public HintViewController()
        : base(typeof(HintViewController))
    {
        _view = CreateView<HintView>(PREFABS_FEATURES.HINT_VIEW);
    }

    public HintView View => _view;

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        _view.btnClose.OnClick.Set(NavigationController.PopViewController);
        _view.btnOverlay.OnClick.Set(NavigationController.PopViewController);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        _view.btnClose.OnClick.Clear();
        _view.btnOverlay.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        NavigationController.PopViewController();
    }
}
