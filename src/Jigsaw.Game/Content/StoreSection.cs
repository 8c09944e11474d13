using System.Globalization;
using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Game.Economy;

namespace Jigsaw.Game.Content;

/// <summary>A section of the store: a row of picture sets or of banners, ordered by priority then name.</summary>
public class StoreSection : IComparable
{
    public int Version;
    public string SectionID = "";
    public string Name = "";

    /// <summary>Sort weight; higher comes first.</summary>
    public int OrderPriority;
    public StoreSectionContentType ContentType;
    public string LocalizationNameId = "";

    [XmlAttribute]
    public bool AlwaysShowInFilter;

    /// <summary>Picture-set aliases (for a set section) or banner ids, in display order.</summary>
    [XmlElement("Content")]
    public string[] ContentIDs = System.Array.Empty<string>();

    public StoreSection()
    {
    }

    public StoreSection(JsonElement json)
    {
        SectionID = CatalogueJson.Text(json, "section_id") ?? "";
        Version = CatalogueJson.Int(json, "version");
        LocalizationNameId = CatalogueJson.Text(json, "translation_name_id") ?? "";
        Name = CatalogueJson.Text(json, "name") ?? "";
        OrderPriority = CatalogueJson.Int(json, "order");
        AlwaysShowInFilter = CatalogueJson.Flag(json, "ignore_filters");
        ContentType = CatalogueJson.Enum<StoreSectionContentType>(json, "content_type");
        ContentIDs = CatalogueJson.TextArray(json, "items")
            ?? throw new CatalogueFormatException($"section \"{SectionID}\": \"items\" is not an array");
    }

    public string TranslatedSectionName => CatalogueServices.TranslateOr(LocalizationNameId, Name);

    public string SectionUIObjectName => "StoreSection " + SectionID;

    public string ComparableName => string.IsNullOrEmpty(Name) ? "" : Name;

    /// <summary>The sets of a set section in order. Ids the catalogue does not know are left out, so a screen
    /// never meets an empty entry.</summary>
    [XmlIgnore]
    public List<PictureSet> PictureSets
    {
        get
        {
            var sets = new List<PictureSet>();
            if (ContentType != StoreSectionContentType.SET)
                return sets;
            foreach (string id in ContentIDs)
            {
                if (Content.GetPictureSet(id) is { } set)
                    sets.Add(set);
            }
            return sets;
        }
    }

    [XmlIgnore]
    public List<StoreBanner> Banners
    {
        get
        {
            var banners = new List<StoreBanner>();
            if (ContentType == StoreSectionContentType.SET)
                return banners;
            foreach (string id in ContentIDs)
            {
                if (Content.GetBanner(id) is { } banner)
                    banners.Add(banner);
            }
            return banners;
        }
    }

    /// <summary>Banners with nothing to sell, or whose item is not held and can still be bought.</summary>
    public List<StoreBanner> GetActiveBanners() =>
        Banners.Where(b => string.IsNullOrEmpty(b.ItemID) || (!IsHeld(b.ItemID) && b.isContentCanPurchased)).ToList();

    /// <summary>An item sold for money counts as held by every player.</summary>
    private static bool IsHeld(string itemId)
    {
        var item = Content.GetTradingItemByItemID(itemId);
        if (item is { IsPurchasedWithMarket: true })
            return true;
        return QuarlexStore.isItemPurchased(itemId);
    }

    public void Update(StoreSection newer)
    {
        if (newer.Version <= Version)
            return;
        SectionID = newer.SectionID;
        Name = newer.Name;
        LocalizationNameId = newer.LocalizationNameId;
        AlwaysShowInFilter = newer.AlwaysShowInFilter;
        OrderPriority = newer.OrderPriority;
        ContentType = newer.ContentType;
        ContentIDs = newer.ContentIDs;
        Version = newer.Version;
    }

    public int CompareTo(object? obj)
    {
        if (obj == null)
            return 1;
        if (obj is not StoreSection other)
            throw new ArgumentException("Object is not a Section");
        if (OrderPriority != other.OrderPriority)
            return other.OrderPriority.CompareTo(OrderPriority);
        return string.Compare(ComparableName, other.ComparableName, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}
