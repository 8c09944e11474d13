using System.Collections;
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// The strip of the player's picture sets on the main play screen: one tile per set on the device, newest
/// first, then the "to store" tile. A tile's tap switches the screen to its set; its delete removes the set's
/// downloaded pictures and reopens the menu on the shipped set.
/// </summary>
public sealed class MainMenuPackageBuilder : Component
{
    /// <summary>Raised when a layout pass of the strip has finished.</summary>
    public static Action? OnPackagesBuilded;

    public UIScrollView _packagesScroll = null!;
    public UILayout _packageHolderTable = null!;
    public UICenterOnChild? _centerOnChild;
    public UIScrollView? _mainScroll;

    /// <summary>Makes a tile under the given holder; set by the screen's template.</summary>
    public Func<Transform, PackageItem> createTile = null!;

    /// <summary>Makes the "to store" tile under the given holder; set by the screen's template.</summary>
    public Func<Transform, PackageToStore> createToStoreTile = null!;

    private readonly Dictionary<string, PackageItem> _buildedPackages = new(StringComparer.Ordinal);
    private PackageToStore? _toStorePackage;

    static MainMenuPackageBuilder()
    {
        GameRuntime.RegisterReset(() => OnPackagesBuilded = null);
    }

    public IReadOnlyDictionary<string, PackageItem> BuildedPackages => _buildedPackages;

    public void Init()
    {
        _buildedPackages.Clear();
        _packageHolderTable.Sorting = LayoutSorting.Custom;
        _packageHolderTable.OnCustomSort = Comparision.SortByCreationPictureSetTimeReverse;
        _centerOnChild ??= _packageHolderTable.GameObject.GetComponent<UICenterOnChild>();
        ContentLoader.OnCoverReady += updatePackageCover;
    }

    /// <summary>The sets that get a tile, in catalogue order: every set on the device (refreshed first) that is
    /// neither a month set of the image of the day nor a special-event set.</summary>
    public static List<PictureSet> getBuildedPictureSets()
    {
        var sets = new List<PictureSet>();
        foreach (var set in Content.Content.Regular.Values)
        {
            set.UpdateStatus();
            if (set.Status == PictureSetStatus.AVAILABLE && !set.IsImageOfTheDay && !set.isSpecialEventPackage)
                sets.Add(set);
        }
        return sets;
    }

    public void Build(Action<PictureSet> onPackageClick)
    {
        foreach (var set in getBuildedPictureSets())
            createPackage(set, onPackageClick);
        _toStorePackage = createToStoreTile(_packageHolderTable.Transform);
        _toStorePackage.Init();
        StartLayoutPass();
    }

    /// <summary>Adds tiles for sets that became available meanwhile. The sets themselves are compared, not their
    /// number: a set that came while another went still gets its tile.</summary>
    public void UpdateBuilder(Action<PictureSet> onPackageClick)
    {
        if (_buildedPackages.Count == 0)
            return;
        var missing = getBuildedPictureSets().Where(s => !_buildedPackages.ContainsKey(s.Alias ?? "")).ToList();
        if (missing.Count == 0)
            return;
        UIManager.ShowLoadingView();
        foreach (var set in missing)
            createPackage(set, onPackageClick);
        StartLayoutPass();
        UIManager.HideLoadingViewWithDelay(1.5f);
    }

    public void SetStateCurrentPackage()
    {
        foreach (var tile in _buildedPackages.Values)
            tile.SetStateCurrentPackage();
    }

    public void UpdatePackagesPurchaseStatus()
    {
        foreach (var tile in _buildedPackages.Values)
            tile.updatePurchaseStatus();
    }

    /// <summary>Centres the tile of the set on display, unless the main scroll shows the collection.</summary>
    public void CenteredPackages()
    {
        if (_mainScroll != null && _mainScroll.Transform.LocalPosition.Y >= PlayScrollHelper.SizeSpring)
            return;
        var open = _buildedPackages.Values.FirstOrDefault(t => t.IsOpenPackage);
        if (open != null && _centerOnChild != null)
            _centerOnChild.CenterOn(open.Transform);
    }

    /// <summary>
    /// Removes a set's downloaded pictures, saves and progress, then reopens the menu on the shipped set. Only
    /// files of the set's own pictures, under the data folder's pictures root, are touched; the shipped set and
    /// month sets are never deleted.
    /// </summary>
    public static void onPackageDelete(PictureSet? set)
    {
        if (set == null || string.IsNullOrEmpty(set.Alias))
            return;
        if (set.Alias == Constants.EMBEDED_PACKAGE || set.IsImageOfTheDay || set.isSpecialEventPackage)
        {
            GameRuntime.Log.Warning($"Set '{set.Alias}' cannot be deleted.");
            return;
        }
        foreach (var picture in set.Pictures)
        {
            if (picture == null || picture.PictureSetAlias != set.Alias)
                continue;
            set.Status = PictureSetStatus.NOT_DOWNLOADED;
            SavedGamesLoader.DeleteSaveFile(set.Alias, picture.IndexInPictureSet);
            DeletePictureFiles(picture);
            set.UpdatePicturesAvailability();
            ContentLoader.TrySave();
        }
        GameState.PictureSetAlias = Constants.EMBEDED_PACKAGE;
        SettingsManager.SetString(SettingsManager.LastPackageCode, Constants.EMBEDED_PACKAGE);
        GameManager.TriggerMenu();
    }

    public void Dispose()
    {
        OnPackagesBuilded = null;
        ContentLoader.OnCoverReady -= updatePackageCover;
        if (_packageHolderTable)
            _packageHolderTable.OnCustomSort = null;
        _toStorePackage?.Dispose();
        _toStorePackage = null;
        foreach (var tile in _buildedPackages.Values)
        {
            if (tile)
                tile.Dispose();
        }
        _buildedPackages.Clear();
    }

    protected override void OnDestroy() => ContentLoader.OnCoverReady -= updatePackageCover;

    /// <summary>The picture's image and cover, each only when its guarded path lies in the pictures root.</summary>
    private static void DeletePictureFiles(Picture picture)
    {
        try
        {
            foreach (string path in new[] { picture.TexturePath, picture.CoverPath })
            {
                if (SafePath.IsInside(URLManager.PicturesRoot, path) && File.Exists(path))
                    File.Delete(path);
            }
        }
        catch (Exception e) when (e is UnsafePathException or IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Warning($"Picture files of {picture.PictureName} not deleted: {e.Message}");
        }
    }

    private void createPackage(PictureSet set, Action<PictureSet> onPackageClick)
    {
        if (string.IsNullOrEmpty(set.Alias) || _buildedPackages.ContainsKey(set.Alias))
            return;
        var tile = createTile(_packageHolderTable.Transform);
        tile.Init(set, onPackageClick, onPackageDelete);
        _buildedPackages[set.Alias] = tile;
    }

    private void updatePackageCover(string path)
    {
        foreach (var tile in _buildedPackages.Values)
        {
            if (tile.CoverPath == path)
                tile.UpdateCover();
        }
    }

    private void StartLayoutPass() => StartCoroutine(LayoutPass());

    private IEnumerator LayoutPass()
    {
        yield return WaitForEndOfFrame.Instance;
        _packageHolderTable.Reposition();
        yield return WaitForEndOfFrame.Instance;
        _packagesScroll.ResetPosition();
        yield return WaitForEndOfFrame.Instance;
        CenteredPackages();
        OnPackagesBuilded?.Invoke();
    }
}
