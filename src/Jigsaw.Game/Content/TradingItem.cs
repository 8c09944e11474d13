using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Game.Economy;

namespace Jigsaw.Game.Content;

/// <summary>Something the store sells, and at what price: for money or for coins.</summary>
public class TradingItem
{
    public string ItemID = "";
    public string Name = "";
    public string Description = "";
    public int Version;

    /// <summary>Id of the product in the item inventory and the store item registry.</summary>
    public string ProductID = "";

    /// <summary>Price in money.</summary>
    public float Cost;

    /// <summary>Price in coins.</summary>
    public int VirtualCost;

    /// <summary>Coins that a coin pack gives.</summary>
    public int CurrencyCount;
    public bool IsAvailable;
    public TIPurchaseType PurchaseType = TIPurchaseType.VIRTUAL_CURRENCY;
    public TIUsageType UsageType = TIUsageType.SINGLE;

    public TradingItem()
    {
    }

    public TradingItem(JsonElement json)
    {
        ItemID = CatalogueJson.Text(json, "item_id") ?? "";
        Version = CatalogueJson.Int(json, "version");
        ProductID = CatalogueJson.Text(json, "product_id") ?? "";
        Name = CatalogueJson.Text(json, "name") ?? "";
        Description = CatalogueJson.Text(json, "description") ?? "";
        Cost = CatalogueJson.Float(json, "purchase_cost");
        VirtualCost = CatalogueJson.Int(json, "virtual_cost");
        CurrencyCount = CatalogueJson.Int(json, "currency_count");
        IsAvailable = CatalogueJson.Flag(json, "available");
        PurchaseType = CatalogueJson.Text(json, "purchase_type") is { Length: > 0 } purchase && purchase != "virtual"
            ? TIPurchaseType.MARKET
            : TIPurchaseType.VIRTUAL_CURRENCY;
        UsageType = CatalogueJson.Text(json, "usage_type") is { Length: > 0 } usage && usage != "single"
            ? TIUsageType.MULTIPLE
            : TIUsageType.SINGLE;
    }

    /// <summary>Only valid items enter the catalogue and the store item registry.</summary>
    public bool IsValid =>
        !string.IsNullOrEmpty(ItemID) && !string.IsNullOrEmpty(ProductID) && (Cost > 0 || VirtualCost > 0);

    public bool IsMultipleUsage => UsageType == TIUsageType.MULTIPLE;

    public bool IsPurchasedWithMarket => PurchaseType == TIPurchaseType.MARKET;

    public bool IsItemCurrencyPack => CurrencyCount > 0;

    /// <summary>The price label: the registry's coin price for a coin-priced item, "" for one sold for money.</summary>
    public string LocalizedCost
    {
        get
        {
            if (string.IsNullOrEmpty(ProductID) || IsPurchasedWithMarket)
                return "";
            try
            {
                string price = StoreUpdateService.GetPriceText(ProductID);
                return price.Length > 0 ? price : "$";
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                GameRuntime.Log.Error("Error localized cost " + e.Message);
                return "";
            }
        }
    }

    public PictureSet? SinglePictureSet => Content.GetPictureSetByProductID(ProductID);

    public void Update(TradingItem newer)
    {
        if (newer.Version <= Version)
            return;
        ProductID = newer.ProductID;
        Name = newer.Name;
        Description = newer.Description;
        Cost = newer.Cost;
        VirtualCost = newer.VirtualCost;
        CurrencyCount = newer.CurrencyCount;
        PurchaseType = newer.PurchaseType;
        UsageType = newer.UsageType;
        Version = newer.Version;
    }

    public override string ToString() => ProductID;
}
