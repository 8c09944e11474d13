/*
 * Connects the main play screen's buttons to the screens and pop-ups they open. subscribeButtons
 * binds them, mostly through Bind, and unsubscribeButtons empties the same buttons again. Most
 * handlers push their target directly, while the store and the image of the day go through
 * PushAfterServerPing, which shows the loading view, waits for the ping and then pushes either the
 * screen or the no-connection notice.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Events;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The main play screen's buttons: bound while the screen is the visible top, cleared under a pop-up.</summary>
public sealed partial class PlayPackageViewController
{
    private void subscribeButtons()
    {
        var v = _playView;
        Bind(v.btnBack, OnBackClick);
        Bind(v.btnStore, OnStoreClick);
        Bind(v.btnImageOfTheDay, OnImageOfTheDayClick);
        Bind(v.btnMyImages, OnMyImagesBtnClick);
        Bind(v.btnSettings, OnSettingsClick);
        Bind(v.btnPiggyBank, OnPiggyBankBtnClick);
        Bind(v.btnSpecialOffer, OnSpecialOfferClick);
        Bind(v.btnSpecialEvent, OnSpecialEventClick);
        // This button and the two scroll buttons skip Bind, so no collection runs ahead of their
        // handlers.
        v.ComingSoonButton.OnClick.Clear();
        v.ComingSoonButton.OnClick.Add(SpecialEventButtons.OnComingSoonButtonClick);
        v.btnOpenMyPuzzleCollection.OnClick.Clear();
        v.btnOpenMyPuzzleCollection.OnClick.Add(v.playScrollHelper.ChangeStateMainScroll);
        v.btnOpenSelectPicture.OnClick.Clear();
        v.btnOpenSelectPicture.OnClick.Add(v.playScrollHelper.SpringPanelDefaultState);
    }

    private void unsubscribeButtons()
    {
        var v = _playView;
        // Must list every button that subscribeButtons binds; one left out would keep its handler
        // after the others are cleared.
        foreach (var button in new[] { v.btnBack, v.btnStore, v.btnImageOfTheDay, v.btnMyImages, v.btnSettings, v.btnPiggyBank,
                     v.btnSpecialOffer, v.btnSpecialEvent, v.ComingSoonButton, v.btnOpenMyPuzzleCollection, v.btnOpenSelectPicture })
            button.OnClick.Clear();
    }

    /// <summary>Every handler but the scroll buttons' frees memory first: the next screen loads pictures.</summary>
    private static void Bind(UIButton button, Action handler)
    {
        button.OnClick.Clear();
        button.OnClick.Add(() =>
        {
            GCCollector.GCCollect();
            handler();
        });
    }

    private void OnBackClick() => HandleBackAction();

    private void OnStoreClick() => PushAfterServerPing(() => new StoreViewController());

    private void OnImageOfTheDayClick() => PushAfterServerPing(() => new ImageOfTheDayViewController());

    private void OnMyImagesBtnClick() => NavigationController.PushViewController(new MyImagesPlayPackageViewController());

    private void OnSettingsClick() => NavigationController.PushViewControllerPopUp(new SettingsViewController());

    private void OnPiggyBankBtnClick() => NavigationController.PushViewControllerPopUp(new PiggyBankViewController());

    private void OnSpecialOfferClick()
    {
        // The offer is read at the click, so a tap after it has ended does nothing.
        if (ManagerSpecialOffer.Instance.ActiveOffer is { } offer)
            NavigationController.PushViewControllerPopUp(new SpecialOfferViewController(offer));
    }

    private void OnSpecialEventClick() => SpecialEventButtons.OnSpecialEventClick();

    /// <summary>The store and the image of the day need the content server: a ping (bounded by its time-out)
    /// first, the no-connection notice when it fails.</summary>
    private void PushAfterServerPing(Func<ViewControllerBase> screen)
    {
        UIManager.ShowLoadingView();
        // Raised only while the ping runs. The finally block lowers it even when the ping throws,
        // so the flag cannot stay set.
        _isInternetConnectionCheckInProgress = true;
        bool reachable;
        try
        {
            reachable = InternetStatus.IsInternetAvailableByServerPing();
        }
        finally
        {
            _isInternetConnectionCheckInProgress = false;
        }
        if (!reachable)
        {
            onInternetConnectionLost();
            return;
        }
        // Reached only after a successful ping: a failed one leaves the last used picture as it
        // was and never builds the screen, since the factory is called on the next line.
        Content.Content.LastUsed = null;
        NavigationController.PushViewControllerInNextFrame(screen());
    }

    private static void onInternetConnectionLost()
    {
        // The loading view shown before the ping goes first, so that it does not remain up with
        // the notice; the notice's OK then pops it.
        UIManager.HideLoadingView();
        NavigationController.PushViewControllerPopUp(new PopUpOKViewViewController(Constants.NO_INTERNET_CONNECTION_TITLE,
            Constants.NO_INTERNET_CONNECTION_MSG, NavigationController.PopViewController));
    }
}
