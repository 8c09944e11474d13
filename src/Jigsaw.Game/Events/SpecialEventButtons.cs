/*
 * Both button handlers work on the manager's current event and do nothing when there is none. A
 * click on the event opens it at once if its pictures are on disk, otherwise the opening step is
 * handed to the content loader as a callback.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>What the main play screen's event buttons open: the event page (after its pictures are on disk,
/// and after the character's tutorial the first time), and the announcement of a coming event.</summary>
public static class SpecialEventButtons
{
    public const float DownloadTimeout = 40f;

    public static void OnSpecialEventClick()
    {
        GameRuntime.Log.Info("SPECIAL EVENT CLICK!");
        if (ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        if (e.Content.IsAllFilesFound())
        {
            GameRuntime.Log.Info("SPECIAL EVENT - ALL FILES FOUND");
            openSpecialEvent();
            return;
        }
        // The opening step is passed as a callback, not called here, so this method goes on to
        // show the loading view.
        ContentLoader.LoadAllContentSpecialEvent(openSpecialEvent);
        UIManager.ShowLoadingWhileMonoDownloading(DownloadTimeout, null);
    }

    public static void OnComingSoonButtonClick()
    {
        if (ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        NavigationController.PushViewControllerPopUp(new CharacterInfoViewController(e.Texts.Announce, "OK", () =>
        {
            e.IsFirstShow = false;
            NavigationController.PopViewController();
        }));
    }

    private static void openSpecialEvent()
    {
        GameRuntime.Log.Info("OPEN SPECIAL EVENT!");
        // Read again rather than passed in, because after a download this runs later than the
        // click and the selection may have changed or been cleared.
        if (ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        if (!e.IsFirstShow)
        {
            NavigationController.PushViewControllerPopUp(new SpecialEventViewController());
            return;
        }
        NavigationController.PushViewControllerPopUp(new CharacterInfoViewController(e.Texts.Tutorial, "Start!", () =>
        {
            // The flag is cleared before the save so that the configuration written already
            // reflects it.
            e.IsFirstShow = false;
            ManagerSpecialEvents.Instance.SaveEvents();
            // The tutorial is popped before the page is pushed; in the reverse order the pop would
            // hit the new page.
            NavigationController.PopViewController();
            NavigationController.PushViewControllerPopUp(new SpecialEventViewController());
        }));
    }
}
