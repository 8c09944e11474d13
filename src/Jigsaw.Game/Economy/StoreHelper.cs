using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>The buy entry points the screens call, and the coin and magnet balance readers (0 on any failure).</summary>
public static class StoreHelper
{
    public static int GetCurrencyCoinsCount() => SafeBalance(QuarlexStore.CoinItemId);

    public static int CurrencyMagnetCount => SafeBalance(QuarlexStore.MagnetItemId);

    public static int MagnetCost => QuarlexStore.Magnet.CoinPrice ?? 0;

    /// <summary>Buys the product with coins when the inventory is ready, the entry is priced in coins and the coins
    /// cover it; otherwise nothing is bought. An unknown id throws <see cref="ItemNotFoundException"/>.</summary>
    public static void PurchaseConfirmed(string productID)
    {
        var inventory = ItemInventory.Instance;
        if (!inventory.IsInitialized)
            return;
        GameRuntime.Log.Info("PurchaseConfirmed " + productID);
        var entry = inventory.FindItemByProductId(productID);
        if (entry.CoinPrice != null && inventory.CanAfford(entry))
            PurchaseItem(productID);
    }

    public static void PurchaseItem(string productID)
    {
        GameRuntime.Log.Info("PurchaseItem " + productID);
        StoreEventHandler.StartPurchase(productID);
    }

    /// <summary>The buy button of previews, banners and offers: buys when affordable, else the out-of-coins pop-up.</summary>
    public static void PurchaseItemFromStorePreview(string productId)
    {
        var inventory = ItemInventory.Instance;
        if (inventory.CanAfford(inventory.FindItemByProductId(productId)))
            PurchaseConfirmed(productId);
        else
            ShowOutOfCoinsPopUp();
    }

    /// <summary>
    /// Power-ups in quantity: gives them and takes their price in one write, then lets the coin counter start from
    /// the new balance. Nothing happens for an entry not priced in coins or a price the coins do not cover; errors
    /// are logged. No item-bought event follows. Whether the power-ups were bought.
    /// </summary>
    public static bool BuyPowerUp(string itemId, int amount)
    {
        try
        {
            var inventory = ItemInventory.Instance;
            var entry = inventory.FindItem(itemId);
            if (entry.Kind is not (StoreItemKind.SINGLE_USE or StoreItemKind.LIFETIME) || entry.CoinPrice is not { } price)
                return false;
            if (amount <= 0 || GetCurrencyCoinsCount() < amount * price)
                return false;
            using (SettingsManager.BeginBatch())
            {
                inventory.GiveItem(itemId, amount);
                inventory.TakeItem(QuarlexStore.CoinItemId, amount * price);
            }
            CoinsCounterUpdater.updateScoreAfterSpendingInGame();
            GameRuntime.Log.Info("BALANCE " + inventory.GetItemBalance(itemId) + " item : " + itemId);
            return true;
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("BuyPowerUp " + itemId, e);
            return false;
        }
    }

    /// <summary>The out-of-coins notice: an OK pop-up that its OK button closes.</summary>
    public static void ShowOutOfCoinsPopUp()
    {
        PopUpOKViewViewController? popUp = null;
        popUp = new PopUpOKViewViewController(Constants.OUT_OF_GOLDEN_PUZZLE_TITLE, Constants.OUT_OF_GOLDEN_PUZZLE_MSG,
            () => NavigationController.PopViewController(), "", mayClose: true);
        NavigationController.PushViewControllerPopUp(popUp);
    }

    private static int SafeBalance(string itemId)
    {
        try
        {
            return ItemInventory.Instance.GetItemBalance(itemId);
        }
        catch (Exception)
        {
            return 0;
        }
    }
}
