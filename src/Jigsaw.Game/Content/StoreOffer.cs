/*
 * Holds one catalogue offer as ids and texts. TradingItem and PictureSet look their ids up in
 * Content on each access, so no resolved object is stored here. Update refreshes the offer in
 * place when a higher version arrives.
 */
using System.Text.Json;
using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>A special offer of the catalogue.</summary>
public class StoreOffer
{
    public string Alias = "";
    public int Version;
    public StoreOfferType Type;

    /// <summary>The trading item on offer.</summary>
    public string ItemID = "";
    public string Text = "";
    public string Button = "";

    /// <summary>The picture set of an unlock offer.</summary>
    public string PackageID = "";

    public StoreOffer()
    {
    }

    public StoreOffer(JsonElement json)
    {
        Alias = CatalogueJson.Text(json, "offer_id") ?? "";
        Version = CatalogueJson.Int(json, "version");
        Type = CatalogueJson.Enum<StoreOfferType>(json, "type");
        ItemID = CatalogueJson.Text(json, "item_id") ?? "";
        PackageID = CatalogueJson.Text(json, "package_id") ?? "";
        Text = CatalogueJson.Text(json, "text") ?? "";
        Button = CatalogueJson.Text(json, "button") ?? "";
    }

    public TradingItem? TradingItem => Content.GetTradingItemByItemID(ItemID);

    /// <summary>
    /// PackageID is looked up for this one type only; a PURCHASE offer gives null even when its
    /// PackageID is filled.
    /// </summary>
    public PictureSet? PictureSet =>
        Type == StoreOfferType.UNLOCK_ACTIVE_PICTURE_VUNGLE ? Content.GetPictureSet(PackageID) : null;

    public void Update(StoreOffer newer)
    {
        // With version 2 stored, 3 is taken but 2 is not. Alias is not copied, so newer has to be
        // the same offer.
        if (newer.Version <= Version)
            return;
        Type = newer.Type;
        ItemID = newer.ItemID;
        PackageID = newer.PackageID;
        Text = newer.Text;
        Button = newer.Button;
        Version = newer.Version;
    }
}
