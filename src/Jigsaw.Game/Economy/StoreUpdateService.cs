using Jigsaw.Game.Content;

namespace Jigsaw.Game.Economy;

/// <summary>Keeps the store item registry in line with the catalogue's trading items.</summary>
public static class StoreUpdateService
{
    /// <summary>Registers every valid coin-priced trading item of the current catalogue. An item that is
    /// multiple-use, or was registered as single-use in this run or an earlier one, is single-use; any other is
    /// lifetime. A trading item whose product id names the coin is passed over. Entries of items that left the
    /// catalogue stay.</summary>
    public static void UpdateStore()
    {
        var inventory = ItemInventory.Instance;
        var pending = new List<StoreItem>();
        foreach (var item in Content.Content.Instance.TradingItems.Values)
        {
            if (!item.IsValid || item.PurchaseType != TIPurchaseType.VIRTUAL_CURRENCY)
                continue;
            var known = inventory.TryFindByProductId(item.ProductID);
            if (known is { Kind: StoreItemKind.CURRENCY })
                continue;
            bool singleUse = item.IsMultipleUsage || inventory.WasSingleUse(item.ItemID);
            pending.Add(new StoreItem(item.ItemID, item.Name, item.Description,
                singleUse ? StoreItemKind.SINGLE_USE : StoreItemKind.LIFETIME, item.VirtualCost, item.ProductID));
        }
        inventory.Register(pending);
    }

    /// <summary>The registry's price text of a product; an unknown product id throws
    /// <see cref="ItemNotFoundException"/>.</summary>
    public static string GetPriceText(string productId) => ItemInventory.Instance.FindItemByProductId(productId).PriceText;
}
