namespace Jigsaw.Game.Economy;

/// <summary>What the item inventory tells about its changes; <c>amountAdded</c> is negative for a take.</summary>
public interface IInventoryListener
{
    void onCurrencyBalanceChanged(int balance, int amountAdded);

    void onGoodBalanceChanged(string itemId, int balance, int amountAdded);

    void onItemPurchaseStarted(string itemId);

    /// <summary>A purchase landed (coins taken, item given); the item-bought handling is the listener's to run.</summary>
    void onItemBought(StoreItem entry);
}
