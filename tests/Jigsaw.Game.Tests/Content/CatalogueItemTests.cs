/*
 * Exercises the small catalogue entries (trading items, store sections, banners, backgrounds,
 * string sets, networks, ribbons) one at a time, built in memory or from one line of JSON. Tests
 * that look entries up by id first make a root current with NewCurrentRoot and register entries on
 * it, because sections, banners and price labels are read without being handed a root. Price and
 * active-banner tests also run StoreUpdateService.UpdateStore after registering the items and
 * before reading results. The base class sets up a new runtime for each test case, so each test
 * registers the entries it needs.
 */
using System.Text.Json;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

public sealed class CatalogueItemTests : CatalogueTestBase
{
    /// <summary>
    /// RootElement reads from the JsonDocument's own memory, so the document must stay undisposed
    /// while the element is in use; a using here would make later reads throw.
    /// </summary>
    private static JsonElement Json(string json) => JsonDocument.Parse(json).RootElement;

    /// <summary>
    /// One price is enough: 0.99 with 0 coins passes, and so does 0 with 1 coin. An empty item or
    /// product id fails even when both prices are 1, and negative prices do not count as a price.
    /// </summary>
    [Theory]
    [InlineData("i", "p", 0f, 0, false)]
    [InlineData("i", "p", 0.99f, 0, true)]
    [InlineData("i", "p", 0f, 1, true)]
    [InlineData("i", "", 1f, 1, false)]
    [InlineData("", "p", 1f, 1, false)]
    [InlineData("i", "p", -1f, -5, false)]
    public void Trading_items_are_valid_with_both_ids_and_a_positive_price(string item, string product, float cost, int coins, bool valid) =>
        Assert.Equal(valid, new TradingItem { ItemID = item, ProductID = product, Cost = cost, VirtualCost = coins }.IsValid);

    /// <summary>
    /// Matching is case-sensitive. A missing key or an empty text counts as coins, while "Virtual"
    /// differs only in its capital and lands on MARKET.
    /// </summary>
    [Theory]
    [InlineData(null, TIPurchaseType.VIRTUAL_CURRENCY)]
    [InlineData("", TIPurchaseType.VIRTUAL_CURRENCY)]
    [InlineData("virtual", TIPurchaseType.VIRTUAL_CURRENCY)]
    [InlineData("Virtual", TIPurchaseType.MARKET)]
    [InlineData("market", TIPurchaseType.MARKET)]
    public void Purchase_type_is_coins_only_for_virtual_exactly(string? text, TIPurchaseType expected)
    {
        // A null row leaves the key out of the JSON altogether, which is a separate case from the
        // empty text in the second row.
        string field = text == null ? "" : $",\"purchase_type\":\"{text}\"";
        Assert.Equal(expected, new TradingItem(Json("{\"item_id\":\"i\"" + field + "}")).PurchaseType);
    }

    /// <summary>
    /// A text that is not exactly "single" falls to MULTIPLE, as the "Single" row shows, but a
    /// missing key gives SINGLE.
    /// </summary>
    [Theory]
    [InlineData(null, TIUsageType.SINGLE)]
    [InlineData("single", TIUsageType.SINGLE)]
    [InlineData("multi", TIUsageType.MULTIPLE)]
    [InlineData("Single", TIUsageType.MULTIPLE)]
    public void Usage_type_is_single_only_for_single_exactly(string? text, TIUsageType expected)
    {
        string field = text == null ? "" : $",\"usage_type\":\"{text}\"";
        Assert.Equal(expected, new TradingItem(Json("{\"item_id\":\"i\"" + field + "}")).UsageType);
    }

    [Fact]
    public void The_price_label_comes_from_the_registry()
    {
        var root = NewCurrentRoot();
        var coins = new TradingItem { ItemID = "item.a", ProductID = "prod.a", VirtualCost = 250 };
        var money = new TradingItem { ItemID = "item.m", ProductID = "prod.m", Cost = 1.99f, PurchaseType = TIPurchaseType.MARKET };
        root.AddTradingItemToInstance(coins);
        root.AddTradingItemToInstance(money);
        // The item is already registered, yet its label stays empty and an error is logged until
        // the store has been updated.
        Assert.Equal("", coins.LocalizedCost);
        Assert.True(Log.Contains("Error localized cost "));

        // After the update the coin item shows its VirtualCost as text, 250. The MARKET item's
        // label is still empty although its Cost is 1.99, so the label is not made from Cost.
        StoreUpdateService.UpdateStore();
        Assert.Equal("250", coins.LocalizedCost);
        Assert.Equal("", money.LocalizedCost);
    }

    /// <summary>
    /// The higher OrderPriority comes first and equal priorities go by name, so a and b (both 50)
    /// precede low (10). The list starts in exactly the opposite order, so a sort that did nothing
    /// would fail.
    /// </summary>
    [Fact]
    public void Sections_sort_by_priority_then_name()
    {
        var sections = new List<StoreSection>
        {
            new() { SectionID = "low", OrderPriority = 10, Name = "c" },
            new() { SectionID = "b", OrderPriority = 50, Name = "b" },
            new() { SectionID = "a", OrderPriority = 50, Name = "a" },
        };
        sections.Sort();
        Assert.Equal(new[] { "a", "b", "low" }, sections.Select(s => s.SectionID));
        // An instance sorts after null, as the IComparable convention asks, while an argument of
        // another type throws instead of being ranked.
        Assert.Equal(1, sections[0].CompareTo(null));
        Assert.Equal("Object is not a Section", Assert.Throws<ArgumentException>(() => sections[0].CompareTo("x")).Message);
    }

    [Fact]
    public void Sections_leave_out_ids_the_catalogue_does_not_know()
    {
        var root = NewCurrentRoot();
        root.AddPictureSetToInstance(new PictureSet("Animals", PictureSetType.REGULAR));
        root.AddBannerToInstance(new StoreBanner { BannerID = "b1" });
        // The unknown id stands first in this list and last in the next one, so skipping it has to
        // work at either end. ContentType picks which list the ids resolve to; the other list
        // stays empty.
        var sets = new StoreSection { ContentType = StoreSectionContentType.SET, ContentIDs = new[] { "nope", "Animals" } };
        var banners = new StoreSection { ContentType = StoreSectionContentType.BANNERS_SET, ContentIDs = new[] { "b1", "nope" } };

        Assert.Equal(new[] { "Animals" }, sets.PictureSets.Select(s => s.Alias));
        Assert.Empty(sets.Banners);
        Assert.Equal(new[] { "b1" }, banners.Banners.Select(b => b.BannerID));
        Assert.Empty(banners.PictureSets);
    }

    [Fact]
    public void Active_banners_follow_what_can_still_be_bought()
    {
        var root = NewCurrentRoot();
        root.AddTradingItemToInstance(new TradingItem { ItemID = "item.set", ProductID = "item.set", VirtualCost = 100 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "item.bundle", ProductID = "item.bundle", VirtualCost = 300 });
        root.AddTradingItemToInstance(new TradingItem { ItemID = "item.money", ProductID = "item.money", Cost = 2, PurchaseType = TIPurchaseType.MARKET });
        root.AddBundleToInstance(new StoreBundle { BundleID = "bundle", TradingItemID = "item.bundle", ItemsID = System.Array.Empty<string>() });
        StoreUpdateService.UpdateStore();
        foreach (string id in new[] { "plain", "set", "bundle", "money" })
        {
            // The plain banner gets an empty ItemID and so is tied to nothing for sale; the others
            // point to item.set, item.bundle and item.money.
            string item = id == "plain" ? "" : "item." + id;
            root.AddBannerToInstance(new StoreBanner { BannerID = id, ItemID = item });
        }
        var section = new StoreSection { ContentType = StoreSectionContentType.BANNER, ContentIDs = new[] { "plain", "set", "bundle", "money" } };

        // The money banner is missing before anything is owned; its item is the only MARKET one
        // here.
        Assert.Equal(new[] { "plain", "set", "bundle" }, section.GetActiveBanners().Select(b => b.BannerID));
        // Once the inventory holds both items their banners disappear, and only the banner without
        // an item remains.
        ItemInventory.Instance.GiveItem("item.set", 1);
        ItemInventory.Instance.GiveItem("item.bundle", 1);
        Assert.Equal(new[] { "plain" }, section.GetActiveBanners().Select(b => b.BannerID));
    }

    [Fact]
    public void A_newer_background_keeps_the_players_choice_and_asks_for_its_cover()
    {
        var stored = new Background { Name = "wood", FileName = "oak.jpg", Version = 1, IsActive = true };
        // The incoming version equals the stored one, 1, so the update changes nothing and oak.jpg
        // stays. Version 2 below brings the new file name and raises UpdateCover, while IsActive
        // stays true although the incoming background never sets it.
        stored.Update(new Background { Name = "wood", FileName = "pine.jpg", Version = 1 });
        Assert.Equal("oak.jpg", stored.FileName);
        stored.Update(new Background { Name = "wood", FileName = "pine.jpg", Version = 2 });
        Assert.Equal(("pine.jpg", true, true), (stored.FileName, stored.IsActive, stored.UpdateCover));
    }

    [Fact]
    public void A_newer_string_set_adds_and_overwrites_but_keeps_other_keys()
    {
        var stored = new StringSets { SetId = "tips" };
        stored.Items["a"] = "1";
        stored.Items["b"] = "2";
        var newer = new StringSets { SetId = "tips" };
        newer.Items["b"] = "two";
        newer.Items["c"] = "3";
        // Update merges key by key: b goes from "2" to "two", c is added, and a survives although
        // the incoming set lacks it.
        stored.Update(newer);
        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "two", ["c"] = "3" }, stored.Items);
    }

    [Fact]
    public void Network_weight_is_the_catalogues_value()
    {
        // The weight of 100 belongs only to an instance built without JSON. Reading an entry that
        // has no weight gives 0 instead of keeping 100, and the text "30" is read as a number.
        Assert.Equal(100, new NetworkInfo().weight);
        Assert.Equal(0, new NetworkInfo(Json("{\"network_name\":\"n\"}")).weight);
        Assert.Equal(30, new NetworkInfo(Json("{\"network_name\":\"n\",\"weight\":\"30\"}")).weight);
    }

    [Fact]
    public void A_ribbon_read_from_the_catalogue_takes_its_colour()
    {
        // A ribbon made without JSON is opaque white, but one read from an entry with no colour
        // becomes 0, 0, 0, 0, not white.
        Assert.Equal(new XmlColor32(255, 255, 255, 255), new StoreCoverRibbon().RibbonColor);
        Assert.Equal(new XmlColor32(0, 0, 0, 0), new StoreCoverRibbon(Json("{\"ribbon_id\":\"r\"}")).RibbonColor);
    }

    /// <summary>
    /// The language becomes a folder directly before the file name, however deep the address is; a
    /// bare "summer.png" turns into "fr/summer.png".
    /// </summary>
    [Theory]
    [InlineData("banners/new/summer.png", "de", "banners/new/de/summer.png")]
    [InlineData("banners/summer.png", "en", "banners/en/summer.png")]
    [InlineData("summer.png", "fr", "fr/summer.png")]
    public void Banner_images_are_kept_per_language(string address, string language, string expected)
    {
        CatalogueServices.CurrentLanguage = () => language;
        var banner = new StoreBanner { ImageURL = address };
        Assert.Equal(expected, banner.LocalizedImageUrl(address));
        // The expected address is split on "/" and joined again with Path.Combine, because the
        // local path uses the platform's separator while the server address keeps slashes.
        Assert.Equal(Path.Combine(new[] { DataPath }.Concat(expected.Split('/')).ToArray()), banner.LocalImagePath);
        Assert.EndsWith("/" + expected, banner.ServerImageURL, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_banner_address_falls_back_to_the_image_address()
    {
        var banner = new StoreBanner { ImageURL = "banners/a.png" };
        // With a null address the banner's own ImageURL comes back as it stands, without a
        // language folder, and a log entry records it.
        Assert.Equal("banners/a.png", banner.LocalizedImageUrl(null));
        Assert.True(Log.Contains("Banner image address"));
    }

    /// <summary>
    /// Being absolute is not enough: the javascript, file and market rows have a scheme and still
    /// give null. On Unix .NET can also parse "/relative/page" as an absolute file address, so the
    /// scheme has to be checked too. Accepted addresses come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/summer", "https://example.org/summer")]
    [InlineData("http://example.org/", "http://example.org/")]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("market://details?id=x", null)]
    [InlineData("/relative/page", null)]
    [InlineData("", null)]
    public void Only_absolute_web_addresses_are_opened(string url, string? expected) =>
        Assert.Equal(expected, new StoreBanner { OpenUrl = url }.OpenableUrl);

    [Fact]
    public void Current_index_banner_wraps_to_zero_past_the_order()
    {
        // The order is still empty here, so even a set index of 3 reads as 0. With three entries
        // the usable range is 0 to 2: 2 is kept, while 3 and -1 both read as 0.
        CatalogueRoot.CurrentIndexBanner = 3;
        Assert.Equal(0, CatalogueRoot.CurrentIndexBanner);
        CatalogueRoot.orderBanner.AddRange(new[] { 4, 2, 7 });
        CatalogueRoot.CurrentIndexBanner = 2;
        Assert.Equal(2, CatalogueRoot.CurrentIndexBanner);
        CatalogueRoot.CurrentIndexBanner = 3;
        Assert.Equal(0, CatalogueRoot.CurrentIndexBanner);
        CatalogueRoot.CurrentIndexBanner = -1;
        Assert.Equal(0, CatalogueRoot.CurrentIndexBanner);
    }
}
