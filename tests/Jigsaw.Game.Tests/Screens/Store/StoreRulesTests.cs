/*
 * Checks the store's decisions mostly through static functions, without opening the store itself:
 * sorting, badges, row kinds, banner modes and slots, grid order, button states and zoom height.
 * The constructor adds four trading items to the running menu's catalogue and gives the player one
 * of them, and the cases refer to these by ID. Sets are built on the fly by Set and tied to an
 * item by that ID. The banner test also depends on the order kept in the catalogue between calls,
 * so its calls must stay in sequence.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens.Store;

/// <summary>The store's rules on a small catalogue in the running menu (3000 first-run coins): which sections
/// make rows, the order and badges of tiles, banner modes and rotation, the preview's grid and buy button, and
/// the zoom's pinch.</summary>
public sealed class StoreRulesTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public StoreRulesTests()
    {
        var root = CatalogueRoot.Instance!;
        root.AddTradingItemToInstance(new TradingItem { ItemID = "paid", ProductID = "shop.paid", VirtualCost = 1000 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "held", ProductID = "shop.held", VirtualCost = 500 });
        // This price equals the player's 3000 coins and the next is one coin more, so the two sit
        // on either side of what can be bought.
        root.AddTradingItemToInstance(new TradingItem { ItemID = "equal", ProductID = "shop.equal", VirtualCost = 3000 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "dear", ProductID = "shop.dear", VirtualCost = 3001 });
        // Runs once the items are in the catalogue, so that the store takes in all four.
        StoreUpdateService.UpdateStore();
        // From here on the player owns this item, so a set or banner tied to it has nothing left
        // to sell.
        ItemInventory.Instance.GiveItem("held", 1);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Makes a set with a given state that is not added to the catalogue. The item ID must be one
    /// from the constructor for the set to have a price; by default the set is tied to no item and
    /// counts as free.
    /// </summary>
    private static PictureSet Set(string alias, string item = "", PictureSetStatus status = PictureSetStatus.NOT_DOWNLOADED)
    {
        var set = new PictureSet(alias, PictureSetType.REGULAR) { Status = status };
        set.EnforceItemID(item);
        return set;
    }

    [Fact]
    public void Sets_to_buy_come_first_then_sets_to_download_then_sets_on_the_device()
    {
        // The set to buy stands last here and must come out first. The two on the device keep the
        // order they have in this list.
        var sets = new[]
        {
            Set("availablePaid", "paid", PictureSetStatus.AVAILABLE), Set("availableFree", status: PictureSetStatus.AVAILABLE),
            Set("free"), Set("paid", "paid"),
        };

        Assert.Equal(new[] { "paid", "free", "availablePaid", "availableFree" }, StoreSectionHolder.SortSets(sets).Select(s => s.Alias));
    }

    /// <summary>
    /// An owned item counts as free as long as the set still has to be downloaded. A set that only
    /// waits to be unpacked is already past that point and gets no badge.
    /// </summary>
    [Theory]
    [InlineData("", PictureSetStatus.AVAILABLE, StorePackageItem.Badge.None)]
    [InlineData("paid", PictureSetStatus.NOT_DOWNLOADED, StorePackageItem.Badge.Price)]
    [InlineData("", PictureSetStatus.NOT_DOWNLOADED, StorePackageItem.Badge.Free)]
    [InlineData("held", PictureSetStatus.NOT_DOWNLOADED, StorePackageItem.Badge.Free)]
    [InlineData("held", PictureSetStatus.NOT_UNPACKED, StorePackageItem.Badge.None)]
    public void A_tile_shows_the_price_of_a_set_to_buy_and_free_for_one_to_download(string item, PictureSetStatus status, StorePackageItem.Badge badge) =>
        Assert.Equal(badge, StorePackageItem.BadgeFor(Set("set", item, status)));

    /// <summary>
    /// A null row means the section is left out. A BANNER section makes no row even with an open
    /// banner, and a BANNERS_SET needs a banner that still has something to offer, which heldBanner
    /// has not, as the player owns its item.
    /// </summary>
    [Theory]
    [InlineData(StoreSectionContentType.SET, "Lakes", StoreSectionContentType.SET)]
    [InlineData(StoreSectionContentType.SET, "", null)]
    [InlineData(StoreSectionContentType.BANNER, "open", null)]
    [InlineData(StoreSectionContentType.BANNERS_SET, "open", StoreSectionContentType.BANNERS_SET)]
    [InlineData(StoreSectionContentType.BANNERS_SET, "heldBanner", null)]
    [InlineData(StoreSectionContentType.BANNERS_SET, "", null)]
    public void Only_set_sections_with_content_and_banner_sections_with_an_active_banner_make_rows(StoreSectionContentType kind, string id, StoreSectionContentType? row)
    {
        var root = CatalogueRoot.Instance!;
        root.AddBannerToInstance(new StoreBanner { BannerID = "open", PackageAlias = "Lakes" });
        root.AddBannerToInstance(new StoreBanner { BannerID = "heldBanner", ItemID = "held" });
        var section = new StoreSection { SectionID = "s", ContentType = kind, ContentIDs = id.Length == 0 ? [] : [id] };

        Assert.Equal(row, StorePackageBuilder.RowKindFor(section));
    }

    /// <summary>
    /// The name is matched with regard to case: "New" gets the popular background, but "new" falls
    /// back to the usual one, like a name that is not known.
    /// </summary>
    [Theory]
    [InlineData("New", StoreSectionHolder.popularSectionSpritenName)]
    [InlineData("new", StoreSectionHolder.usualSectionSpriteName)]
    [InlineData("EXCLUSIVE", StoreSectionHolder.exclusiveSectionSpritenName)]
    [InlineData("", StoreSectionHolder.usualSectionSpriteName)]
    public void A_row_title_takes_its_background_from_the_section_name(string name, string sprite) =>
        Assert.Equal(sprite, StoreSectionHolder.BackgroundFor(name));

    /// <summary>
    /// Exactly one of item, address and set may be filled in. Two together give UNDEFINED, and so
    /// does an item that is not in the catalogue.
    /// </summary>
    [Theory]
    [InlineData("paid", "", "", BannerBehaviour.BANNER_MODE.BUY_ITEM)]
    [InlineData("", "https://example.org/", "", BannerBehaviour.BANNER_MODE.OPEN_URL)]
    [InlineData("", "", "Lakes", BannerBehaviour.BANNER_MODE.OPEN_PACKAGE)]
    [InlineData("", "https://example.org/", "Lakes", BannerBehaviour.BANNER_MODE.UNDEFINED)]
    [InlineData("unknown", "", "", BannerBehaviour.BANNER_MODE.UNDEFINED)]
    [InlineData("paid", "", "Lakes", BannerBehaviour.BANNER_MODE.UNDEFINED)]
    public void A_banner_acts_by_the_one_thing_it_carries(string item, string url, string alias, BannerBehaviour.BANNER_MODE mode) =>
        Assert.Equal(mode, BannerBehaviour.ModeOf(new StoreBanner { ItemID = item, OpenUrl = url, PackageAlias = alias }));

    [Fact]
    public void Each_store_opening_shows_the_next_three_banners_of_one_random_order_until_their_number_changes()
    {
        // The fixed seed makes the drawn order the same on each run.
        var random = new SharedRandom(7);
        var first = StoreSectionBanner.PickSlots(5, random);
        // Copied, because the shared order is drawn anew further down.
        var order = CatalogueRoot.orderBanner.ToArray();
        var second = StoreSectionBanner.PickSlots(5, random);
        var third = StoreSectionBanner.PickSlots(5, random);

        Assert.Equal(Enumerable.Range(0, 5), order.Order());
        Assert.Equal(new[] { order[0], order[1], order[2] }, first);
        // The place in the order carries on between calls: the first took positions 0 to 2, so
        // this one takes 3 and 4 and wraps to 0, and the third goes on from 1.
        Assert.Equal(new[] { order[3], order[4], order[0] }, second);
        Assert.Equal(new[] { order[1], order[2], order[3] }, third);
        // Four banners no longer match the stored order of five, so a new order is drawn and read
        // from its start.
        var redrawn = StoreSectionBanner.PickSlots(4, random);
        Assert.Equal(4, CatalogueRoot.orderBanner.Count);
        Assert.Equal(CatalogueRoot.orderBanner.Take(3), redrawn);
        // Two banners do not fill the three slots, so they come in plain order and the result is
        // shorter than three.
        Assert.Equal(new[] { 0, 1 }, StoreSectionBanner.PickSlots(2, random));
        Assert.Equal(new[] { 0, 1 }, CatalogueRoot.orderBanner);
    }

    /// <summary>
    /// The first column takes the extra picture when the count is odd: of 7 pictures it gets 0 to 3
    /// and the second gets 4 to 6. Read row by row, that is 0, 4, 1, 5, 2, 6, 3.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 0, 4, 1, 5, 2, 6, 3 })]
    [InlineData(4, new[] { 0, 2, 1, 3 })]
    [InlineData(1, new[] { 0 })]
    [InlineData(0, new int[0])]
    public void The_preview_fills_its_two_columns_column_by_column(int count, int[] rowByRow) =>
        Assert.Equal(rowByRow, PreviewBuilder.GridOrder(count));

    /// <summary>
    /// The button shows only for a set still to be bought, and works when the coins cover the
    /// price: 3000 against 3000 is enough, 3001 is not. A set that is owned or has no item shows no
    /// button.
    /// </summary>
    [Theory]
    [InlineData("equal", true, true)]
    [InlineData("dear", true, false)]
    [InlineData("held", false, false)]
    [InlineData("", false, false)]
    public void The_preview_buy_button_weighs_the_coins_against_the_coin_price(string item, bool showBuy, bool canBuy) =>
        Assert.Equal((showBuy, canBuy), PreviewPackageViewController.ButtonStates(Set("set", item), StoreHelper.GetCurrencyCoinsCount()));

    /// <summary>
    /// The height grows by ten times the change in spread: 600 + (125 - 100) * 10 = 850. A change
    /// of 0.05 comes to half a unit and leaves 600 as it is. 2900 + 500 is held at the limit of
    /// 3000, and 700 - 1000 at the resting height of 600.
    /// </summary>
    [Theory]
    [InlineData(600, 100f, 125f, 850)]
    [InlineData(600, 100f, 100.05f, 600)]
    [InlineData(600, 100f, 99.95f, 600)]
    [InlineData(2900, 0f, 50f, 3000)]
    [InlineData(700, 100f, 0f, 600)]
    public void A_pinch_resizes_by_ten_times_the_spread_within_the_resting_height_and_the_limit(int height, float before, float after, int expected) =>
        Assert.Equal(expected, ZoomViewController.ResizedHeight(height, before, after, 10f, 600, 3000));
}
