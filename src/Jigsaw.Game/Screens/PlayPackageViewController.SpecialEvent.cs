using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Screens;

/// <summary>The main play screen's special-event button: the current event is chosen again each time the screen
/// shows, and the button is opaque while the event can be played, hidden once it stops being active.</summary>
public sealed partial class PlayPackageViewController
{
    private void RefreshSpecialEvent()
    {
        var manager = ManagerSpecialEvents.Instance;
        // Offline the first start has no event chosen yet (the shipped event's pictures were registered after
        // the start-up's choice): choose then too, or the shipped event could never be played offline.
        if (InternetStatus.IsInternetAvailable || ManagerSpecialEvents.ActiveEvent == null)
            manager.SelectActiveEvent();
        var button = _playView.btnSpecialEvent;
        var specialEvent = ManagerSpecialEvents.ActiveEvent;
        _playView.ComingSoonButton.GameObject.SetActive(specialEvent is { IsComing: true });
        button.GameObject.SetActive(specialEvent is { IsInProgress: true } or { IsInInfoMode: true });
        _playView.ActivateBtnSpecialEvent(manager.IsAvailableActiveEvent);
        var watch = button.GetComponent<SpecialEventTimeControl>() ?? button.GameObject.AddComponent<SpecialEventTimeControl>();
        watch.Init(button.GameObject.SetActive);
    }
}
