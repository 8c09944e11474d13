using System.Xml.Serialization;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Content;

/// <summary>
/// The root of the content catalogue: thirteen tables by id and the app-version-deprecated flag, persisted
/// whole in "Content_v2.xml" (<see cref="ContentCache"/>). Beside it, for the run only, the two well-known sets
/// built at run time, the last downloaded set, the last used picture and the shared banner order. Merging is
/// in Content.Merge.cs, look-ups in Content.Lookups.cs.
/// </summary>
[XmlRoot("Content")]
public partial class Content
{
    public const string StartedAlias = "Started";
    public const string MyImagesAlias = PictureSet.MyImagesAliasText;

    private static Content? _instance;
    private static int _currentIndexBanner;
    public bool AppVersionDeprecated;
    public SerializableDictionary<string, TradingItem> TradingItems = new();
    public SerializableDictionary<string, StoreBundle> StoreBundles = new();
    public SerializableDictionary<string, StoreBanner> StoreBanners = new();
    public SerializableDictionary<string, PictureSet> PictureSets = new();
    public SerializableDictionary<string, StoreSection> StoreSections = new();
    public SerializableDictionary<string, StoreCoverRibbon> StoreCoverRibbons = new();
    public SerializableDictionary<string, Soundtrack> SoundTracks = new();
    public SerializableDictionary<string, StoreOffer> StoreOffers = new();
    public SerializableDictionary<string, StringSets> StringSetsStorage = new();
    public SerializableDictionary<string, NetworkInfo> Networks = new();
    public SerializableDictionary<string, Background> GameBackgrounds = new();
    public SerializableDictionary<string, LocalizationLanguage> LocalizationFiles = new();
    public SerializableDictionary<string, PackagesListContent> PackagesDirectoriesContent = new();

    static Content()
    {
        GameRuntime.RegisterReset(ResetRun);
    }

    /// <summary>The set of started pictures (built by the main menu).</summary>
    public static PictureSet? Started { get; set; }

    /// <summary>The own-photo set (built by the gallery bridge).</summary>
    public static PictureSet? MyImages { get; set; }

    /// <summary>The set whose download the preview screen finished last.</summary>
    public static PictureSet? DownloadedPackage { get; set; }

    /// <summary>The last picture a game was started with.</summary>
    public static Picture? LastUsed { get; set; }

    /// <summary>The shared display order of the store banners.</summary>
    public static List<int> orderBanner { get; private set; } = new();

    /// <summary>Position in <see cref="orderBanner"/>; a value outside it (past its end, or negative) is stored as 0.</summary>
    public static int CurrentIndexBanner
    {
        get => _currentIndexBanner;
        set => _currentIndexBanner = value >= 0 && value < orderBanner.Count ? value : 0;
    }

    /// <summary>The current root; read before any root exists, it first loads the cache file, which always
    /// leaves a root in place.</summary>
    [XmlIgnore]
    public static Content Instance
    {
        get
        {
            if (_instance == null)
                CatalogueServices.LoadCatalogue();
            return _instance ??= new Content();
        }
        set => _instance = value;
    }

    /// <summary>The current root without loading: none while no catalogue is in memory.</summary>
    internal static Content? Current => _instance;

    public static SerializableDictionary<string, PictureSet> Regular => _instance?.PictureSets ?? new();

    public static SerializableDictionary<string, StoreBundle> Bundles => _instance?.StoreBundles ?? new();

    public static SerializableDictionary<string, Background> Backgrounds => _instance?.GameBackgrounds ?? new();

    public static SerializableDictionary<string, Soundtrack> Tracks => _instance?.SoundTracks ?? new();

    [XmlIgnore]
    public bool isEmpty => PictureSets.Count == 0;

    public static bool IsEmpty => _instance == null || _instance.isEmpty;

    private static void ResetRun()
    {
        _instance = null;
        _currentIndexBanner = 0;
        Started = null;
        MyImages = null;
        DownloadedPackage = null;
        LastUsed = null;
        orderBanner = new List<int>();
    }
}
