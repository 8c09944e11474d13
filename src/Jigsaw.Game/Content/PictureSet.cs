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

    private string? name;

    [XmlElement("Version")]
    public int Version;

    /// <summary>Slot of the picture whose cover is the set's cover.</summary>
    [XmlElement("CoverIndex")]
    public int CoverIndex;

    [XmlElement("CoverIndexIsRandomized")]
    public bool CoverIndexIsRandomized;

    [XmlElement("LocalizationNameId")]
    public string LocalizationNameId = "";

    [XmlElement("LocalizationDescriptionId")]
    public string LocalizationDescriptionId = "";

    /// <summary>Days on which the set is on sale and current.</summary>
    [XmlElement("DateFrame")]
    public DateFrame DateFrame = new();

    /// <summary>First time the set became available on this device.</summary>
    [XmlElement("DateCreation")]
    public DateTime DateCreation = DateTime.MinValue;

    [XmlAttribute("Alias")]
    public string? Alias;

    [XmlElement("Description")]
    public string Description = "";

    [XmlElement("Status")]
    public PictureSetStatus Status;

    [XmlElement("PictureSetType")]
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

    [XmlElement("HideLocked")]
    public bool HideLocked;

    [XmlElement("ShowLockIcon")]
    public bool ShowLockIcon;

    [XmlElement("SuppressStatusPaid")]
    public bool SuppressStatusPaid;

    [XmlElement("_ribbonID")]
    public string _ribbonID = "";

    [XmlElement("_itemID")]
    public string _itemID = "";

    /// <summary>The set may be shown at all.</summary>
    [XmlElement("Availability")]
    public bool Availability = true;

    [XmlAttribute("_freePictures")]
    public int _freePictures;

    /// <summary>Cached result of <see cref="CouldBePurchased"/>.</summary>
    [XmlAttribute("_couldBePurchased")]
    public bool _couldBePurchased;

    [XmlIgnore]
    public int _presetCoverIndex = -1;

    /// <summary>The slots; an empty slot holds no picture.</summary>
    [XmlArray("Pictures")]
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

    [XmlElement("UpdateCover")]
    public bool UpdateCover { get; set; }

    [XmlElement("Name")]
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
