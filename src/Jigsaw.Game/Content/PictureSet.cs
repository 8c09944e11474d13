using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>
/// One picture set: the unit the catalogue lists, the store sells, the download queue fetches and the play
/// screens page through. The fields keep their catalogue-cache names; the rules live in the partial files by
/// concern (availability, status and catalogue updates, own-photo pictures, the catalogue JSON form).
/// </summary>
public partial class PictureSet
{
    public const string MyImagesAliasText = "MyImages";

    private bool _UpdateCover;
    private string? name;

    [XmlElement("Version", Order = 0)]
    public int Version;

    /// <summary>Slot of the picture whose cover is the set's cover.</summary>
    [XmlElement("CoverIndex", Order = 1)]
    public int CoverIndex;

    [XmlElement("CoverIndexIsRandomized", Order = 2)]
    public bool CoverIndexIsRandomized;

    [XmlElement("LocalizationNameId", Order = 3)]
    public string LocalizationNameId = "";

    [XmlElement("LocalizationDescriptionId", Order = 4)]
    public string LocalizationDescriptionId = "";

    /// <summary>Days on which the set is on sale and current.</summary>
    [XmlElement("DateFrame", Order = 5)]
    public DateFrame DateFrame = new();

    /// <summary>First time the set became available on this device.</summary>
    [XmlElement("DateCreation", Order = 6)]
    public DateTime DateCreation = DateTime.MinValue;

    [XmlAttribute("Alias")]
    public string? Alias;

    [XmlElement("Description", Order = 7)]
    public string Description = "";

    [XmlElement("Status", Order = 8)]
    public PictureSetStatus Status;

    [XmlElement("PictureSetType", Order = 9)]
    public PictureSetType PictureSetType;

    /// <summary>Number of picture slots.</summary>
    [XmlAttribute("Size")]
    public int Size;

    [XmlAttribute("Autoload")]
    public bool Autoload;

    [XmlAttribute("PackageFavorite")]
    public bool PackageFavorite;

    [XmlIgnore]
    public int _availableSize = -1;

    [XmlElement("HideLocked", Order = 10)]
    public bool HideLocked;

    [XmlElement("ShowLockIcon", Order = 11)]
    public bool ShowLockIcon;

    [XmlElement("SuppressStatusPaid", Order = 12)]
    public bool SuppressStatusPaid;

    [XmlElement("_ribbonID", Order = 13)]
    public string _ribbonID = "";

    [XmlElement("_itemID", Order = 14)]
    public string _itemID = "";

    /// <summary>The set may be shown at all.</summary>
    [XmlElement("Availability", Order = 15)]
    public bool Availability = true;

    [XmlAttribute("_freePictures")]
    public int _freePictures;

    /// <summary>Cached result of <see cref="CouldBePurchased"/>.</summary>
    [XmlAttribute("_couldBePurchased")]
    public bool _couldBePurchased;

    [XmlIgnore]
    public int _presetCoverIndex = -1;

    /// <summary>The slots; an empty slot holds no picture.</summary>
    [XmlArray("Pictures", Order = 16)]
    [XmlArrayItem("Picture", IsNullable = true)]
    public Picture?[] Pictures = System.Array.Empty<Picture?>();

    [XmlIgnore]
    public Dictionary<int, int> _availablePictures = new();

    /// <summary>An empty set, for the cache reader.</summary>
    public PictureSet()
    {
        UpdatePurchaseStatus();
    }

    /// <summary>A set built at run time (the own-photo set): alias and name both the given name.</summary>
    public PictureSet(string name, PictureSetType type)
    {
        Alias = name;
        this.name = name;
        PictureSetType = type;
        _couldBePurchased = false;
    }

    [XmlElement("UpdateCover", Order = 17)]
    public bool UpdateCover
    {
        get => _UpdateCover;
        set => _UpdateCover = value;
    }

    [XmlElement("Name", Order = 18)]
    public string? Name
    {
        get => name;
        set => name = value;
    }

    public string TranslatedName => CatalogueServices.TranslateOr(LocalizationNameId, name);

    public string TranslatedDescription => CatalogueServices.TranslateOr(LocalizationDescriptionId, Description);

    [XmlIgnore]
    public TradingItem? TradingItem
    {
        get => Content.GetTradingItemByItemID(_itemID);
        set => _itemID = value?.ItemID ?? "";
    }

    [XmlIgnore]
    public StoreCoverRibbon? CoverRibbon
    {
        get => Content.GetStoreCoverRibbon(_ribbonID);
        set => _ribbonID = value?.RibbonID ?? "";
    }

    public bool IsPaid => !string.IsNullOrEmpty(_itemID);

    public string? ProductID => TradingItem?.ProductID;

    public string Cost => TradingItem?.LocalizedCost ?? "";

    public bool IsExclusive => TradingItem is { IsPurchasedWithMarket: true };

    public bool IsImageOfTheDay => PictureSetType == PictureSetType.IMAGE_OF_THE_DAY;

    public bool isSpecialEventPackage => PictureSetType == PictureSetType.SPECIAL_EVENT;

    public bool IsMyImages => PictureSetType == PictureSetType.MY_IMAGES || Alias == MyImagesAliasText;

    public void EnforceItemID(string id) => _itemID = id;

    public override string ToString() => Alias ?? "";
}
