/*
 * Parses two generated documents into the same catalogue root and checks which one's value
 * survives. Cases lists the kinds and the expected outcome, Document builds a one-entry JSON
 * document for a kind, and Field reads the same value back from the parsed root. The entry always
 * has the id "e", so the second document meets the first one's entry. A new kind needs a branch in
 * both Document and Field as well as a place in Cases.
 */
using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content;

/// <summary>A stored entry takes over a newer one only when its version is higher, except the kinds that always
/// follow the catalogue.</summary>
public sealed class MergeVersionRuleTests : CatalogueTestBase
{
    public static TheoryData<string, int, bool> Cases()
    {
        var data = new TheoryData<string, int, bool>();
        // The stored entry has version 2, so for these kinds a later document with version 1 or 2
        // leaves "old" in place and only 3 brings "new".
        string[] versioned = { "sections", "banners", "trading_items", "bundles", "offers", "ribbons", "networks", "backgrounds", "Localization" };
        foreach (string kind in versioned)
        {
            data.Add(kind, 1, false);
            data.Add(kind, 2, false);
            data.Add(kind, 3, true);
        }
        foreach (string kind in new[] { "soundtracks", "string_sets" })
        {
            // Version 1 is below the stored 2 and still replaces it, which shows that the version
            // is ignored for these kinds.
            data.Add(kind, 1, true);
            data.Add(kind, 3, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Newer_versions_replace_stored_entries(string kind, int newerVersion, bool replaced)
    {
        var root = NewCurrentRoot();
        ContentStoreParser.Parse(Document(kind, 2, "old"), root);
        // Confirms that the first document was really stored; otherwise a kept "old" and a failed
        // parse could not be told apart.
        Assert.Equal("old", Field(root, kind));
        ContentStoreParser.Parse(Document(kind, newerVersion, "new"), root);
        Assert.Equal(replaced ? "new" : "old", Field(root, kind));
    }

    private static string Document(string kind, int version, string value)
    {
        // The value goes into a field that Field can read back; the remaining fields supply the id
        // and other details of the entry, such as the product and coin price of a trading item.
        string entry = kind switch
        {
            "sections" => $"\"section_id\":\"e\",\"content_type\":\"SET\",\"items\":[],\"name\":\"{value}\"",
            "banners" => $"\"banner_id\":\"e\",\"image_url\":\"{value}.png\"",
            "trading_items" => $"\"item_id\":\"e\",\"product_id\":\"p\",\"virtual_cost\":1,\"name\":\"{value}\"",
            "bundles" => $"\"bundle_id\":\"e\",\"item_id\":\"{value}\"",
            "offers" => $"\"offer_id\":\"e\",\"type\":\"PURCHASE\",\"text\":\"{value}\"",
            "ribbons" => $"\"ribbon_id\":\"e\",\"image_url\":\"{value}\"",
            "networks" => $"\"network_name\":\"e\",\"placement_id\":\"{value}\"",
            "backgrounds" => $"\"name\":\"e\",\"filename\":\"b.jpg\",\"url_location\":\"{value}\"",
            "Localization" => $"\"name\":\"e\",\"path\":\"{value}\"",
            "soundtracks" => $"\"track_id\":\"e\",\"filename\":\"{value}.ogg\"",
            "string_sets" => $"\"set_id\":\"e\",\"items\":[{{\"key\":\"k\",\"value\":\"{value}\"}}]",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        // The kind doubles as the name of the JSON array. For "networks", 2 and "old" the result
        // is {"success":true,"networks":[{"version":2,"network_name":"e","placement_id":"old"}]}.
        return $"{{\"success\":true,\"{kind}\":[{{\"version\":{version},{entry}}}]}}";
    }

    /// <summary>
    /// Undoes what Document or the parser put around the value: "new.png" becomes "new", and a
    /// localization path is cut to its last segment. An unlisted kind gives null, which matches
    /// neither expected value.
    /// </summary>
    private static string? Field(CatalogueRoot root, string kind) => kind switch
    {
        "sections" => root.StoreSections["e"].Name,
        "banners" => root.StoreBanners["e"].ImageURL.Replace(".png", "", StringComparison.Ordinal),
        "trading_items" => root.TradingItems["e"].Name,
        "bundles" => root.StoreBundles["e"].TradingItemID,
        "offers" => root.StoreOffers["e"].Text,
        "ribbons" => root.StoreCoverRibbons["e"].ImageURL,
        "networks" => root.Networks["e"].PlacementId,
        "backgrounds" => root.GameBackgrounds["e"].Url,
        "Localization" => root.LocalizationFiles["e"].path!.Split('/')[^1],
        "soundtracks" => root.SoundTracks["e"].FileName.Replace(".ogg", "", StringComparison.Ordinal),
        "string_sets" => root.StringSetsStorage["e"].Items["k"],
        _ => null,
    };
}
