using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Screens;

/// <summary>A picture of the image of the day that is not bought may be played only on its day: once a minute of
/// play the game checks it, and when the day is over asks whether to buy the set or go back to the menu.</summary>
public sealed partial class AssemblePageUIManager
{
    private bool _dayCheckArmed;
    private PopUpYesNoViewController? _expiredPopUp;
    private string? _expiredProductId;

    private void ArmImageOfTheDayCheck()
    {
        if (ContentRoot.GetActivePictureSet() is not { IsImageOfTheDay: true, DateFrame.IsActive: true } set
            || set.TradingItem is not { } item || QuarlexStore.isItemPurchased(item.ItemID))
            return;
        _dayCheckArmed = true;
        Statistics.OnTimerMinuteTick += CheckImageOfTheDay;
    }

    private void DisarmImageOfTheDayCheck()
    {
        StoreEventHandler.OnItemPurchased -= OnDayBought;
        if (!_dayCheckArmed)
            return;
        _dayCheckArmed = false;
        Statistics.OnTimerMinuteTick -= CheckImageOfTheDay;
    }

    /// <summary>Once a minute while armed: nothing while the played picture's day lasts.</summary>
    public void CheckImageOfTheDay()
    {
        if (ContentRoot.LastUsed is not { } picture || picture.DateFrame.IsActive)
            return;
        picture.PictureSet?.UpdatePicturesAvailability();
        _dayCheckArmed = false;
        Statistics.OnTimerMinuteTick -= CheckImageOfTheDay;
        var popUp = new PopUpYesNoViewController(Constants.TITLE_TIME_EXPIRED_IOTD, Constants.MSG_TIME_EXPIRED_IOTD);
        popUp.onYesClick = BuyExpiredDay;
        popUp.onNoClick = LeaveToMenu;
        popUp.onExitClick = LeaveToMenu;
        _expiredPopUp = popUp;
        NavigationController.PushViewControllerPopUp(popUp);
    }

    private void BuyExpiredDay()
    {
        if (ContentRoot.GetActivePictureSet() is not { IsImageOfTheDay: true, DateFrame.IsActive: true } set || set.TradingItem is not { } item)
            return;
        _expiredProductId = item.ProductID;
        StoreEventHandler.OnItemPurchased -= OnDayBought;
        StoreEventHandler.OnItemPurchased += OnDayBought;
        StoreHelper.PurchaseConfirmed(item.ItemID);
    }

    private void OnDayBought(string itemId)
    {
        if (itemId != _expiredProductId)
            return;
        StoreEventHandler.OnItemPurchased -= OnDayBought;
        ContentRoot.GetActivePictureSet()?.UpdatePurchaseStatus();
        if (_expiredPopUp != null && NavigationController.TopViewController() == _expiredPopUp)
            NavigationController.PopViewController();
        _expiredPopUp = null;
    }

    private static void LeaveToMenu() => UIManager.StartShowingAsyncOperationProgress(SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE));
}
