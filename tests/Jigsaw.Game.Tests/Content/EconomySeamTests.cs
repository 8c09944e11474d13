/*
 * Checks how catalogue trading items become inventory items and what the store then says about
 * owning and buying them. Each test fills the current catalogue root and calls
 * StoreUpdateService.UpdateStore, which has to come before any inventory lookup. Items are found
 * and given by ItemID, while balances are read by ProductID.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;

namespace Jigsaw.Game.Tests.Content;

/// <summary>The little of the item inventory that the catalogue relies on.</summary>
public sealed class EconomySeamTests : CatalogueTestBase
{
    [Fact]
    public void The_registry_takes_the_valid_coin_priced_items_only()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "set", ProductID = "prod.set", VirtualCost = 100 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "many", ProductID = "prod.many", VirtualCost = 5, UsageType = TIUsageType.MULTIPLE });
        // This item is sold for market money and the next one is the coin product itself, so
        // neither may reach the inventory even though the latter has a coin price.
        root.AddTradingItemToInstance(new TradingItem { ItemID = "money", ProductID = "prod.money", Cost = 1, PurchaseType = TIPurchaseType.MARKET });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "coinpack", ProductID = QuarlexStore.CoinItemId, VirtualCost = 1 });
        StoreUpdateService.UpdateStore();

        var inventory = ItemInventory.Instance;
        Assert.Equal(StoreItemKind.LIFETIME, inventory.FindItem("set").Kind);
        Assert.Equal(StoreItemKind.SINGLE_USE, inventory.FindItem("many").Kind);
        Assert.Throws<ItemNotFoundException>(() => inventory.FindItem("money"));
        Assert.Throws<ItemNotFoundException>(() => inventory.FindItem("coinpack"));
        Assert.Equal("100", StoreUpdateService.GetPriceText("prod.set"));

        inventory.GiveItem("set", 3);
        // Three were given but the balance is 1, because a lifetime item is either held or not.
        // Holding it also blocks another purchase, while the MULTIPLE item stays purchasable.
        Assert.Equal(1, QuarlexStore.GetItemBalance("prod.set"));
        Assert.False(QuarlexStore.isItemCanPurchase("set"));
        Assert.True(QuarlexStore.isItemCanPurchase("many"));
        Assert.True(QuarlexStore.isItemCanPurchase(QuarlexStore.CoinItemId));
        Assert.False(QuarlexStore.isItemCanPurchase("money"));
        Assert.False(QuarlexStore.isItemPurchased("nothing"));
    }

    [Fact]
    public void A_held_bundle_gives_its_lifetime_members_again()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "bundle", ProductID = "bundle", VirtualCost = 500 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "a", ProductID = "a", VirtualCost = 100 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "b", ProductID = "b", VirtualCost = 100, UsageType = TIUsageType.MULTIPLE });
        // The member "gone" has no trading item, so the handler must get past it without throwing.
        root.AddBundleToInstance(new StoreBundle { BundleID = "all", TradingItemID = "bundle", ItemsID = new[] { "a", "b", "gone" } });
        StoreUpdateService.UpdateStore();
        var handler = new StoreEventHandler();

        handler.onContentLoaded();
        // The bundle is not held yet, so loading content gives nothing.
        Assert.Equal(0, QuarlexStore.GetItemBalance("a"));

        ItemInventory.Instance.GiveItem("bundle", 1);
        handler.onContentLoaded();
        // Only "a" is restored; giving "b" again at each content load would hand out a consumable
        // repeatedly.
        Assert.Equal((1, 0), (QuarlexStore.GetItemBalance("a"), QuarlexStore.GetItemBalance("b")));
    }
}
