using Jigsaw.Game.UI;

namespace Jigsaw.Game.Media;

/// <summary>
/// Shows the background chooser (<see cref="BackgroundView"/>) as a pop-up over the game, for a screen that has
/// no background panel of its own to put it in. Close, the dimmed space beside it and the back key close it.
/// </summary>
public sealed class BackgroundChooserViewController : ViewControllerBase
{
    public readonly BackgroundChooserView view;

    public BackgroundChooserViewController()
        : base(typeof(BackgroundChooserViewController))
    {
        view = CreateView<BackgroundChooserView>(Templates.BackgroundChooserViewTemplate.Path);
    }

    public override void PrepareViewBeforeShow()
    {
        base.PrepareViewBeforeShow();
        view.btnClose.OnClick.Set(Close);
        view.overlay.OnClick.Set(Close);
    }

    public override void PrepareViewBeforeHide()
    {
        base.PrepareViewBeforeHide();
        view.btnClose.OnClick.Clear();
        view.overlay.OnClick.Clear();
    }

    public override void HandleBackAction()
    {
        base.HandleBackAction();
        Close();
    }

    public void Close()
    {
        if (NavigationController.CurrentViewController == this)
            NavigationController.PopViewController();
    }
}
