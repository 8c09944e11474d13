using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>"--demo event": once the menu is up, the event page opens as the main play screen's event button
/// opens it (until that screen is merged), after choosing the current event again now that the shipped sets are
/// registered.</summary>
public static class SpecialEventDemo
{
    public static void Open()
    {
        ManagerSpecialEvents.Instance.SelectActiveEvent();
        if (ManagerSpecialEvents.ActiveEvent == null)
        {
            GameRuntime.Log.Warning("Demo: no special event is coming or active");
            return;
        }
        UIManager.HideLoadingView();
        NavigationController.PushViewControllerInNextFrame(new SpecialEventViewController());
    }
}
