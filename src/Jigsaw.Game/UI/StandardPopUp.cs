using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.UI;

/// <summary>The pop-ups that more than one place shows.</summary>
public static class StandardPopUp
{
    /// <summary>The notice that the pieces unlocked for the event's mini game are used up; it closes on any input.</summary>
    public static void ShowPopUpAboutNotAvailabelPiecies()
    {
        string game = ManagerSpecialEvents.ActiveEvent?.Texts.MiniGameName ?? "";
        string message = TextFormatter.SafeFormat(Constants.SPECIAL_EVENT_MSG_OUT_PIECES, game);
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController("", message, null));
    }

    /// <summary>When the catalogue marks this version as deprecated, offers the update: yes opens the store page,
    /// and every answer closes the pop-up. Nothing while the catalogue is not loaded or not deprecated.</summary>
    public static void ShowGameObsoletePopUp()
    {
        if (Content.Content.Current is not { AppVersionDeprecated: true })
            return;
        var popUp = new PopUpYesNoViewController(Constants.UpdatePopUpPositiveBtnText, Constants.UpdatePopUpText)
        {
            YesButtonText = Constants.UpdatePopUpPositiveBtnText,
            NoButtonText = Constants.UpdatePopUpNegativeBtnText,
        };
        popUp.onYesClick = () =>
        {
            new UrlOpener(GameRuntime.Log).Open(Constants.RATE_US_URL);
            NavigationController.PopViewController();
        };
        popUp.onNoClick = NavigationController.PopViewController;
        NavigationController.PushViewControllerPopUp(popUp);
    }
}
