using Jigsaw.Game.Content;

namespace Jigsaw.Game.Economy;

/// <summary>What follows changes of the item inventory. So far: handing the items of held bundles to the
/// inventory again after the catalogue is loaded.</summary>
public sealed class StoreEventHandler
{
    /// <summary>For every catalogue bundle whose own trading item is held, gives each lifetime member that the
    /// registry knows again; a give to a held lifetime member changes nothing.</summary>
    public void onContentLoaded()
    {
        var inventory = ItemInventory.Instance;
        foreach (var bundle in Content.Content.Instance.StoreBundles.Values)
        {
            if (bundle.TradingItem is not { } own || !IsHeld(inventory, own.ItemID))
                continue;
            foreach (var member in bundle.TradingItems)
            {
                if (member == null || inventory.TryFindByProductId(member.ProductID) is not { Kind: StoreItemKind.LIFETIME } entry)
                    continue;
                inventory.GiveItem(entry.ItemId, 1);
                Content.Content.GetPictureSetByProductID(entry.ProductId)?.UpdateStatus();
            }
        }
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
}
