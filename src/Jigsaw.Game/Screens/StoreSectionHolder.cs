using System.Collections;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// A store row of picture-set tiles under its title. Sets to be bought come first, then sets to download, then
/// sets already on the device. Tiles are keyed by the set's alias: two sets may share a name, never an alias.
/// </summary>
public sealed class StoreSectionHolder : StoreSectionBase
{
    public const string popularSectionSpritenName = "sectionBgPopular";
    public const string usualSectionSpriteName = "sectionBgUsual";
    public const string exclusiveSectionSpritenName = "sectionBgExclusive";

    /// <summary>The title colour of the exclusive row.</summary>
    public static readonly Color ExclusiveTitleColor = new(0f, 41 / 255f, 34 / 255f, 1f);

    public UISprite _spriteSectionBg = null!;
    public UIGrid _packageGrid = null!;
    public UIScrollView _scroll = null!;
    public UICenterOnChild _centerOnChild = null!;
    public UILabel _sectionLabelName = null!;

    /// <summary>Makes a tile under the grid; set by the template.</summary>
    public Func<Transform, StorePackageItem> createTile = null!;

    /// <summary>What a tap on a tile does; set by the builder before <see cref="Init"/>.</summary>
    public Action<PictureSet>? onPackageClick;

    public StoreSection? section;
    public StoreSectionContentType _sectionType;
    public readonly Dictionary<string, StorePackageItem> _buildedPackages = new();
    public List<PictureSet> sets = new();

    /// <summary>Sets to buy 0, sets to download 1, sets on the device 2.</summary>
    public static int Rank(PictureSet set)
    {
        if (set.isAvailable)
            return 2;
        return set.IsPaid ? 0 : 1;
    }

    /// <summary>The row's order: by rank, the catalogue's order kept inside a rank.</summary>
    public static List<PictureSet> SortSets(IEnumerable<PictureSet> sets) => sets.OrderBy(Rank).ToList();

    /// <summary>Which title background a row's name asks for.</summary>
    public static string BackgroundFor(string? name) =>
        name == "New" ? popularSectionSpritenName
        : string.Equals(name, "exclusive", StringComparison.OrdinalIgnoreCase) ? exclusiveSectionSpritenName
        : usualSectionSpriteName;

    /// <summary>Whether a set gets a tile in the store.</summary>
    public static bool IsShown(PictureSet set) => set.ShouldBeDisplayed && !set.IsImageOfTheDay;

    public override void Init(StoreSection storeSection)
    {
        section = storeSection;
        _sectionType = storeSection.ContentType;
        Context.Localization.LanguageChanged += OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated += OnLanguageChanged;
        SetTitle();
        sets = SortSets(storeSection.PictureSets);
        foreach (var set in sets)
        {
            if (!IsShown(set) || string.IsNullOrEmpty(set.Alias) || _buildedPackages.ContainsKey(set.Alias))
                continue;
            var tile = createTile(_packageGrid.Transform);
            set.UpdateStatus();
            tile.Init(set, onPackageClick);
            _buildedPackages[set.Alias] = tile;
        }
        Ready = true;
    }

    /// <summary>Lays the tiles out once they exist, over three frame ends as the grid and the scroll view settle.</summary>
    public void StartAlignment() => StartCoroutine(Align());

    public override void UpdatePackagesStatus()
    {
        foreach (var tile in _buildedPackages.Values)
            tile.setPrice();
    }

    public override void UpdatePackagesCover(string coverPath)
    {
        foreach (var tile in _buildedPackages.Values)
        {
            if (tile.CoverPath == coverPath)
                tile.RequestCover();
        }
    }

    public override void _OnEnable()
    {
        foreach (var tile in _buildedPackages.Values)
            tile.Subscribe();
    }

    public override void _OnDisable()
    {
        foreach (var tile in _buildedPackages.Values)
            tile.Unsubscribe();
    }

    public override void Dispose()
    {
        Context.Localization.LanguageChanged -= OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated -= OnLanguageChanged;
        StopAllCoroutines();
        foreach (var tile in _buildedPackages.Values)
            tile.Dispose();
        _buildedPackages.Clear();
        onPackageClick = null;
    }

    /// <summary>The tiles in the order they were made.</summary>
    public IEnumerable<StorePackageItem> Tiles => _buildedPackages.Values;

    private void SetTitle()
    {
        if (section is not { ContentType: StoreSectionContentType.SET } s)
            return;
        _sectionLabelName.Text = s.TranslatedSectionName;
        string background = BackgroundFor(s.Name);
        _spriteSectionBg.Color = background switch
        {
            popularSectionSpritenName => Templates.UISkin.Coral,
            exclusiveSectionSpritenName => Templates.UISkin.Amber,
            _ => Templates.UISkin.Blue,
        };
        _spriteSectionBg.GameObject.Name = background;
        if (background == exclusiveSectionSpritenName)
            _sectionLabelName.Color = ExclusiveTitleColor;
    }

    private void OnLanguageChanged(LocalizationStore? _ = null) => SetTitle();

    private IEnumerator Align()
    {
        yield return WaitForEndOfFrame.Instance;
        _packageGrid.Reposition();
        yield return WaitForEndOfFrame.Instance;
        _scroll.ResetPosition();
        yield return WaitForEndOfFrame.Instance;
        // A row that fits the window stays centred as laid out; only a longer one springs to its nearest tile.
        if (_scroll.CanMoveHorizontally)
            _centerOnChild.Recenter();
    }
}
