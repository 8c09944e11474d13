/*
 * Checks that the store remembers an item's kind from one run to the next. The first half
 * registers an item as MULTIPLE and gives some of it; the second starts the runtime again over the
 * same context and registers it without that mark.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Tests.Content;

namespace Jigsaw.Game.Tests.Economy;

public sealed class RegistryKindsTests : CatalogueTestBase
{
    [Fact]
    public void An_item_once_single_use_stays_so_in_later_runs_with_its_balance()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "hint", ProductID = "hint", VirtualCost = 5, UsageType = TIUsageType.MULTIPLE });
        StoreUpdateService.UpdateStore();
        ItemInventory.Instance.GiveItem("hint", 3);

        // The next run: a fresh registry, and a catalogue that now lists the item for single usage.
        GameRuntime.Start(Context);
        // The built-in items go in before the catalogue is read and the store updated, as the new
        // registry starts fresh.
        ItemInventory.Instance.Initialize(QuarlexStore.BuiltInItems);
        root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "hint", ProductID = "hint", VirtualCost = 5 });
        // "set" is the control: listed the same way but not known from the earlier run, it becomes
        // LIFETIME, while "hint" stays SINGLE_USE and keeps its 3.
        root.AddTradingItemToInstance(new TradingItem { ItemID = "set", ProductID = "set", VirtualCost = 50 });
        StoreUpdateService.UpdateStore();

        Assert.Equal(StoreItemKind.SINGLE_USE, ItemInventory.Instance.FindItem("hint").Kind);
        Assert.Equal(StoreItemKind.LIFETIME, ItemInventory.Instance.FindItem("set").Kind);
        Assert.Equal(3, QuarlexStore.GetItemBalance("hint"));
    }
}
