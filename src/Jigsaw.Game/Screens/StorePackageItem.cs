using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// A store tile: the set's cover and name, with a price badge while the set must be bought with coins and a
/// free badge while it only needs downloading. The badge is derived again on every raise of
/// <see cref="UpdatePackageStateAction"/> while the tile's row is enabled.
/// </summary>
public sealed class StorePackageItem : CoverHolder
{
    public enum Badge
    {
        None,
        Free,
        Price,
    }

    /// <summary>Tells every enabled tile to derive its badge again.</summary>
    public static Action? UpdatePackageStateAction;

    public UILabel packageText = null!;
    public GameObject spriteFree = null!;
    public GameObject spritePaid = null!;
    public UILabel labelPrice = null!;
    public UIButton btnTile = null!;
    public PictureSet? pictureSet;
    public string _alias = "";
    public string _name = "";
    public Action<PictureSet>? onPackagesClickCallback;

    private bool _subscribed;

    static StorePackageItem()
    {
        GameRuntime.RegisterReset(() => UpdatePackageStateAction = null);
    }

    public string Alias => _alias;

    /// <summary>Setting it shows the set's translated name, whatever is given.</summary>
    public string PackageName
    {
        get => _name;
        set
        {
            _name = value;
            packageText.Text = pictureSet?.TranslatedName ?? value;
        }
    }

    public override string? CoverPath => SafePath(() => pictureSet?.CoverPath);

    /// <summary>The badge of a set: none on the device, the price while it must be bought, free while it
    /// only needs downloading (also a bought set whose download was left).</summary>
    public static Badge BadgeFor(PictureSet set)
    {
        if (set.isAvailable)
            return Badge.None;
        if (set.IsPaid && set.CouldBePurchased())
            return Badge.Price;
        if (!set.IsPaid || set.Status == PictureSetStatus.NOT_DOWNLOADED)
            return Badge.Free;
        return Badge.None;
    }

    public void Init(PictureSet set, Action<PictureSet>? onClick)
    {
        pictureSet = set;
        onPackagesClickCallback = onClick;
        btnTile.OnClick.Clear();
        btnTile.OnClick.Add(() => onPackagesClickCallback?.Invoke(set));
        Context.Localization.LanguageChanged += OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated += OnLanguageChanged;
        GameObject.Name = "Package " + set.Alias;
        _alias = set.Alias ?? "";
        PackageName = set.Name ?? "";
        StartCover();
        setPrice();
    }

    public void setPrice()
    {
        if (pictureSet == null)
            return;
        var badge = BadgeFor(pictureSet);
        spriteFree.SetActive(badge == Badge.Free);
        spritePaid.SetActive(badge == Badge.Price);
        if (badge == Badge.Price)
            labelPrice.Text = pictureSet.Cost;
    }

    public void Subscribe()
    {
        if (_subscribed)
            return;
        UpdatePackageStateAction += setPrice;
        _subscribed = true;
    }

    public void Unsubscribe()
    {
        UpdatePackageStateAction -= setPrice;
        _subscribed = false;
    }

    public void Dispose()
    {
        Unsubscribe();
        btnTile.OnClick.Clear();
        onPackagesClickCallback = null;
        Context.Localization.LanguageChanged -= OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated -= OnLanguageChanged;
        ReleaseCover();
        pictureSet = null;
        GameObject.Destroy();
    }

    private void StartCover()
    {
        if (pictureSet is { } set)
            StartCover(SafePath(() => set.ExternalCoverPath), set.UpdateCover, () => set.UpdateCover = false);
    }

    private void OnLanguageChanged(LocalizationStore? _ = null) => PackageName = _name;

    /// <summary>A path the catalogue's text makes unsafe is treated as no path.</summary>
    internal static string? SafePath(Func<string?> path)
    {
        try
        {
            return path();
        }
        catch (UnsafePathException e)
        {
            GameRuntime.Log.Warning("Cover skipped: " + e.Message);
            return null;
        }
    }
}
