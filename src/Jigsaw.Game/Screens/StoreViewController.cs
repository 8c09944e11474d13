namespace Jigsaw.Game.Screens;

/// <summary>The store screen's package-state event, raised when a bought set changed its state. Minimal until
/// its own screen/service is built.</summary>
public static class StoreViewController
{
    public static Action? UpdatePackageStateAction;

    static StoreViewController()
    {
        GameRuntime.RegisterReset(() => UpdatePackageStateAction = null);
    }
}
