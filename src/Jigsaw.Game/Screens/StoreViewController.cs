using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The store of picture sets. Minimal until its own screen is built: a notice that closes on OK, so
/// the screen that opens it stays correct; and the package-state event, raised when a bought set changed its
/// state.</summary>
public sealed class StoreViewController : PopUpOKViewViewController
{
    public static Action? UpdatePackageStateAction;

    static StoreViewController()
    {
        GameRuntime.RegisterReset(() => UpdatePackageStateAction = null);
    }

    public StoreViewController()
        : base("Store", "This part of the game comes with a later update.", null)
    {
    }

    public override void ShowView()
    {
        base.ShowView();
        // Nothing of this screen waits for pictures: the loading view must not stay up over it.
        UIManager.HideLoadingView();
    }
}
