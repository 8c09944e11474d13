using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Economy;

/// <summary>
/// What follows a purchase or a balance change: the picture-set states, the coin sync with the game server, the
/// items of a bought bundle and the re-grant of the lifetime items of held bundles. One instance per run, made by
/// the content start-up; it becomes the inventory's listener. Screens add handlers to <see cref="OnItemPurchased"/>
/// while they show.
/// </summary>
public sealed partial class StoreEventHandler : IInventoryListener
{
    /// <summary>The delay between a purchase and its item-bought handling, in seconds of real time.</summary>
    public const float PurchaseNoticeDelay = 0.1f;

    static StoreEventHandler()
    {
        GameRuntime.RegisterReset(() =>
        {
            OnItemPurchased = null;
            OnGoodBalanceChangedAction = null;
        });
    }

    public StoreEventHandler()
    {
        ItemInventory.Instance.Listener = this;
    }

    /// <summary>An item was bought with coins; the argument is its item id.</summary>
    public static event Action<string>? OnItemPurchased;

    /// <summary>The balance of an item other than the coin changed (also to 0).</summary>
    public static event Action<string, int>? OnGoodBalanceChangedAction;

    /// <summary>
    /// The coin purchase behind the buy buttons: the blocking overlay shows while the buy is in flight. Every way
    /// a buy ends without the item-bought handling (a held lifetime item, too few coins, an unknown id, any other
    /// failure) takes the overlay away at once, so the screen is never left blocked.
    /// </summary>
    public static void StartPurchase(string productID)
    {
        NavigationController.PushViewControllerPopUp(new LoadingOverlayViewController());
        Log("StartPurchase " + productID);
        bool bought = false;
        try
        {
            var inventory = ItemInventory.Instance;
            bought = inventory.BuyItem(inventory.FindItemByProductId(productID).ItemId);
            if (!bought)
                Log("Purchase refused, already held: " + productID);
        }
        catch (Exception e) when (e is ItemNotFoundException or InsufficientFundsException)
        {
            GameRuntime.Log.Error("Purchase of " + productID + " failed: " + e.Message);
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("Purchase of " + productID + " failed", e);
        }
        if (!bought)
            removeLoadintOverlayView();
    }

    /// <summary>Gives the lifetime members of every held bundle that are not held again.</summary>
    public void onContentLoaded()
    {
        var inventory = ItemInventory.Instance;
        foreach (var bundle in ContentRoot.Bundles.Values.ToList())
        {
            if (bundle.TradingItem is not { } own || !IsHeld(inventory, own.ItemID))
                continue;
            if (inventory.TryFindByProductId(own.ProductID) is { } entry)
                _purchaseBundle(entry, BundleGrant.Regrant);
        }
    }

    /// <summary>Refreshes the picture set sold under the product id and tells the store screen.</summary>
    public static void UpdatePictureSetState(string productID)
    {
        try
        {
            if (ContentRoot.GetPictureSetByProductID(productID) is not { } set)
                return;
            set.UpdateStatus();
            StoreViewController.UpdatePackageStateAction?.Invoke();
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("UpdatePictureSetState " + productID, e);
        }
    }

    public void onCurrencyBalanceChanged(int balance, int amountAdded)
    {
        if (!InternetStatus.IsInternetAvailable)
            return;
        ServerManager.TrackUserCoins(amountAdded);
        ServerManager.ChangeBalance(balance, CurrencyRewardManager.CurrentPiggyBankBalance);
    }

    public void onGoodBalanceChanged(string itemId, int balance, int amountAdded)
    {
        if (balance > 0)
            UpdatePictureSetState(itemId);
        OnGoodBalanceChangedAction?.Invoke(itemId, balance);
    }

    public void onItemPurchaseStarted(string itemId) => Log("onItemPurchaseStarted " + itemId);

    /// <summary>The item-bought handling runs a moment later, on the routine host of the scene.</summary>
    public void onItemBought(StoreItem entry)
    {
        if (ServiceLocator.StartCoroutineFunc(DelayedPurchaseNotice(entry)) == null)
            onItemPurchased(entry);
    }

    public void onItemPurchased(StoreItem entry)
    {
        Log("PURCHASED : " + QuarlexStore.CoinItemId);
        _purchaseBundle(entry, BundleGrant.NewPurchase);
        _purchaseItem(entry);
        removeLoadintOverlayView();
        OnItemPurchased?.Invoke(entry.ItemId);
    }

    private IEnumerator DelayedPurchaseNotice(StoreItem entry)
    {
        yield return new WaitForSecondsRealtime(PurchaseNoticeDelay);
        onItemPurchased(entry);
    }

    /// <summary>An entry priced in coins has the coin's id as purchase id, which names no set: its set was
    /// refreshed by the balance change already.</summary>
    private static void _purchaseItem(StoreItem entry) => UpdatePictureSetState(QuarlexStore.CoinItemId);

    private static void removeLoadintOverlayView()
    {
        if (NavigationController.TopViewController() is LoadingOverlayViewController)
            NavigationController.PopViewController();
    }

    private static bool IsHeld(ItemInventory inventory, string itemId)
    {
        try
        {
            return inventory.GetItemBalance(itemId) > 0;
        }
        catch (ItemNotFoundException)
        {
            return false;
        }
    }

    private static void Log(string line) => GameRuntime.Log.Info(line);
}
