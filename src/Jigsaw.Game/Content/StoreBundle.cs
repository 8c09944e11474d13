using System.Text.Json;
using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>A bundle: one trading item that gives several others.</summary>
public class StoreBundle
{
    public int Version;
    public string BundleID = "";

    /// <summary>The bundle's own trading item.</summary>
    public string TradingItemID = "";
    public bool SuppressAutoload;

    /// <summary>The trading items the bundle gives; absent when the catalogue lists none.</summary>
    [XmlElement("Items")]
    public string[]? ItemsID;

    public StoreBundle()
    {
    }

    public StoreBundle(JsonElement json)
    {
        BundleID = CatalogueJson.Text(json, "bundle_id") ?? "";
        Version = CatalogueJson.Int(json, "version");
        SuppressAutoload = CatalogueJson.Flag(json, "suppress_autoload");
        TradingItemID = CatalogueJson.Text(json, "item_id") ?? "";
        ItemsID = CatalogueJson.TextArray(json, "items");
    }

    public TradingItem? TradingItem => Content.GetTradingItemByItemID(TradingItemID);

    /// <summary>The member items in order, an empty entry for an id the catalogue does not know.</summary>
    [XmlIgnore]
    public List<TradingItem?> TradingItems =>
        ItemsID == null ? new List<TradingItem?>() : ItemsID.Select(Content.GetTradingItemByItemID).ToList();

    public void Update(StoreBundle newer)
    {
        if (newer.Version <= Version)
            return;
        BundleID = newer.BundleID;
        SuppressAutoload = newer.SuppressAutoload;
        TradingItemID = newer.TradingItemID;
        ItemsID = newer.ItemsID;
        Version = newer.Version;
    }
}
