namespace Jigsaw.Game.Economy;

/// <summary>The store's entry points on the item inventory, by item id.</summary>
public static class QuarlexStore
{
    public const string CoinItemId = "puzzle.currency.coin";
    public const string MagnetItemId = "puzzle.powerups.magnet";

    public static readonly StoreItem Coin = new(CoinItemId, "Coin", "Coin currency", StoreItemKind.CURRENCY, null, CoinItemId);
    public static readonly StoreItem Magnet = new(MagnetItemId, "Magnet", "Special Power Up", StoreItemKind.SINGLE_USE, 20, MagnetItemId);

    public static IReadOnlyList<StoreItem> BuiltInItems { get; } = new[] { Coin, Magnet };

    /// <summary>The inventory balance; an id the registry does not know throws <see cref="ItemNotFoundException"/>.</summary>
    public static int GetItemBalance(string itemId) => ItemInventory.Instance.GetItemBalance(itemId);

    /// <summary>Held: a balance that is not 0. A failed query is logged and counts as not held.</summary>
    public static bool isItemPurchased(string itemId)
    {
        try
        {
            return GetItemBalance(itemId) != 0;
        }
        catch (ItemNotFoundException e)
        {
            GameRuntime.Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>False for an item the registry does not hold; true for the coin and single-use goods; otherwise
    /// true while it is not held.</summary>
    public static bool isItemCanPurchase(string itemId)
    {
        var inventory = ItemInventory.Instance;
        StoreItem item;
        try
        {
            item = inventory.FindItem(itemId);
        }
        catch (ItemNotFoundException)
        {
            return false;
        }
        if (item.Kind is StoreItemKind.CURRENCY or StoreItemKind.SINGLE_USE)
            return true;
        return !isItemPurchased(itemId);
    }
}
