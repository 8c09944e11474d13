/*
 * Buys catalogue items through StoreHelper and follows what changes: coins, item balances, the
 * overlay on the navigation stack and the purchase event. The constructor fills the catalogue and
 * then updates the store, and each test starts from there. Payment happens inside the purchase
 * call, but the overlay goes and the event comes some frames later, so tests step the host before
 * they look at either. Balances live in the settings under BalanceKeyPrefix plus the item id,
 * which lets a test set them directly.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Economy;

/// <summary>Buying with coins in the running menu (the first-run grant gave 3000 coins and 20 magnets).</summary>
public sealed class PurchaseTests : IDisposable
{
    private readonly MenuUI _ui = new();
    /// <summary>
    /// Product ids in the order in which OnItemPurchased reported them; an empty list shows that no
    /// purchase was announced.
    /// </summary>
    private readonly List<string> _bought = new();

    public PurchaseTests()
    {
        // Items without a UsageType are bought for a lifetime, those marked MULTIPLE can be bought
        // again. The bundle is itself sold through a trading item, and its ItemsID names one
        // member of each kind.
        var root = CatalogueRoot.Instance!;
        root.AddTradingItemToInstance(new TradingItem { ItemID = "set", ProductID = "set", VirtualCost = 1000 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "dear", ProductID = "dear", VirtualCost = 5000 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "hint", ProductID = "hint", VirtualCost = 5, UsageType = TIUsageType.MULTIPLE });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "bundle", ProductID = "bundle", VirtualCost = 500 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "a", ProductID = "a", VirtualCost = 100 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "b", ProductID = "b", VirtualCost = 100, UsageType = TIUsageType.MULTIPLE });
        root.AddBundleToInstance(new StoreBundle { BundleID = "all", TradingItemID = "bundle", ItemsID = new[] { "a", "b" } });
        // Has to come after the catalogue is filled, since it passes the items on to the store.
        StoreUpdateService.UpdateStore();
        StoreEventHandler.OnItemPurchased += _bought.Add;
    }

    public void Dispose() => _ui.Dispose();

    private static int Balance(string id) => QuarlexStore.GetItemBalance(id);

    /// <summary>
    /// Buys and then runs 20 frames, enough for the overlay to go and the event to arrive.
    /// </summary>
    private void Buy(string productId)
    {
        StoreHelper.PurchaseItem(productId);
        _ui.Host.Step(20);
    }

    [Fact]
    public void A_lifetime_set_is_paid_once_the_overlay_goes_and_the_event_names_it()
    {
        // Calls StoreHelper rather than Buy to see the state in between: 3000 - 1000 = 2000 is
        // already paid and the item held, while the overlay is still up and nothing is announced.
        StoreHelper.PurchaseItem("set");
        Assert.IsType<LoadingOverlayViewController>(NavigationController.TopViewController());
        Assert.Equal((2000, 1), (Balance(QuarlexStore.CoinItemId), Balance("set")));
        Assert.Empty(_bought);
        _ui.Host.Step(20);
        Assert.Null(NavigationController.TopViewController());
        Assert.Equal(new[] { "set" }, _bought);

        // A lifetime item that is already held costs nothing the second time and raises no further
        // event.
        Buy("set");
        Assert.Equal((2000, 1), (Balance(QuarlexStore.CoinItemId), Balance("set")));
        Assert.Single(_bought);
        Assert.Null(NavigationController.TopViewController());
    }

    [Theory]
    [InlineData("dear")]
    [InlineData("unknown")]
    public void A_buy_that_fails_takes_the_overlay_away_and_changes_nothing(string productId)
    {
        // "dear" costs 5000 against 3000 coins and "unknown" is not in the catalogue. Both fail
        // within the call, so the overlay is gone without a frame being run.
        StoreHelper.PurchaseItem(productId);
        Assert.Null(NavigationController.TopViewController());
        Assert.Equal(3000, Balance(QuarlexStore.CoinItemId));
        Assert.Empty(_bought);
    }

    [Fact]
    public void A_multiple_use_item_counts_up_and_preview_buys_only_what_the_coins_cover()
    {
        Buy("hint");
        Buy("hint");
        // Two hints at 5 coins each take 10 from 3000, and each purchase adds one to the balance.
        Assert.Equal((2990, 2), (Balance(QuarlexStore.CoinItemId), Balance("hint")));

        // From the preview, a price above the coins held brings up a pop-up with an OK button and
        // takes nothing.
        StoreHelper.PurchaseItemFromStorePreview("dear");
        Assert.IsType<PopUpOKViewViewController>(NavigationController.TopViewController());
        Assert.Equal(2990, Balance(QuarlexStore.CoinItemId));
        Assert.Throws<ItemNotFoundException>(() => StoreHelper.PurchaseConfirmed("unknown"));
    }

    [Fact]
    public void A_bought_bundle_gives_its_members_and_a_held_one_gives_lost_lifetime_members_again()
    {
        Buy("bundle");
        // Just the bundle's own 500 is charged; the 100 each that a and b cost alone is not added.
        Assert.Equal((2500, 1, 1, 1), (Balance(QuarlexStore.CoinItemId), Balance("bundle"), Balance("a"), Balance("b")));
        Assert.Contains(_ui.Game.Log.Entries, e => e.Message.StartsWith("All items purchased all"));

        // With the bundle still held, both members are set to zero. Loading the content gives back
        // the lifetime member a but not b, which is for multiple use.
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + "a", 0);
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + "b", 0);
        new StoreEventHandler().onContentLoaded();
        Assert.Equal((1, 0), (Balance("a"), Balance("b")));
    }

    /// <summary>
    /// A magnet costs 20 coins, so 5 need exactly 100. With 99 the order is refused as a whole
    /// rather than cut to the 4 that could be paid.
    /// </summary>
    [Theory]
    [InlineData(100, 5, 5, 0)]
    [InlineData(99, 5, 0, 99)]
    [InlineData(20, 1, 1, 0)]
    public void Power_ups_in_quantity(int coins, int amount, int magnetsGained, int coinsLeft)
    {
        SettingsManager.SetInt(ItemInventory.BalanceKeyPrefix + QuarlexStore.CoinItemId, coins);
        int magnets = StoreHelper.CurrencyMagnetCount;

        StoreHelper.BuyPowerUp(QuarlexStore.MagnetItemId, amount);

        Assert.Equal(magnets + magnetsGained, StoreHelper.CurrencyMagnetCount);
        Assert.Equal(coinsLeft, StoreHelper.GetCurrencyCoinsCount());
        // A successful order leaves the new balance in scoreBeforeGame, so a counter enabled later
        // has nothing to count up; a refused one leaves it at -1.
        Assert.Equal(magnetsGained > 0 ? coinsLeft : -1f, CoinsCounterUpdater.scoreBeforeGame);
        _ui.Host.Step(20);
        Assert.Empty(_bought);
    }

    [Fact]
    public void A_purchase_reaches_the_settings_file_in_one_write()
    {
        string file = _ui.Host.Context.Preferences.FilePath;
        string before = File.ReadAllText(file);
        // While the batch is open the file must not change, although the purchase has already
        // altered the settings; disposing the batch writes them out.
        using (SettingsManager.BeginBatch())
        {
            ItemInventory.Instance.BuyItem("set");
            Assert.Equal(before, File.ReadAllText(file));
        }
        string after = File.ReadAllText(file);
        // The replacement makes the check hold whether or not the file has a space after the
        // colon.
        Assert.Contains("\"" + ItemInventory.BalanceKeyPrefix + "set\": 1", after.Replace(":1", ": 1"));
    }
}
