/*
 * Binds a picture set to its strip tile and keeps the tile current until disposal. Init wires the
 * clicks and the language events, then either marks a month set as loaded at once or starts the
 * cover. A cover file already on disk is requested from the texture loader; a missing one is
 * downloaded first and requested when the download succeeds. The loader answers through
 * LocalTextureLoaded, which hides the loading label. Dispose takes back both language
 * subscriptions and the download before destroying the object.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// One tile of the picture-set strip: the set's cover and name, a marker while it is the set on display, the
/// no-adverts ribbon of the shipped set, the lock ribbon of a month set not held, and a delete button (not for
/// the shipped set or month sets). A tap switches the main play screen to the set.
/// </summary>
public sealed class PackageItem : Component, IHaveTexture, IComparableByCreationDate
{
    public PictureSet? pictureSet;
    public UITexture packageTexture = null!;
    public UILabel packageText = null!;
    public UILabel labelDailyPuzzle = null!;
    public UILabel labelLoading = null!;
    public GameObject panelSelectorOpenPackage = null!;
    public GameObject _ribonnNOADS = null!;
    public GameObject _ribonnIOTDLocked = null!;
    public UIButton btnDelete = null!;
    public UIButton btnTile = null!;
    public CoverLoader coverLoader = null!;
    /// <summary>
    /// Set when the loader delivers the cover, or already in Init for a month set; while a download
    /// is pending or after it has failed it stays false.
    /// </summary>
    public bool _textureLoaded;

    private string _alias = "";
    private string _name = "";
    private Action<PictureSet>? onPackagesClickCallback;
    private Action<PictureSet>? onPackageDeleteCallback;
    private DownloaderTask? _coverDownload;

    public string Alias => _alias;

    public string PackageName => _name;

    public string? CoverPath => pictureSet?.CoverPath;

    /// <summary>
    /// Compared afresh at each read, but the marker on screen follows only when
    /// SetStateCurrentPackage is called after the alias in GameState has changed.
    /// </summary>
    public bool IsOpenPackage => pictureSet != null && pictureSet.Alias == GameState.PictureSetAlias;

    public DateTime CreationDateTime => pictureSet?.DateCreation ?? DateTime.MinValue;

    public void Init(PictureSet set, Action<PictureSet>? onClick, Action<PictureSet>? onDelete)
    {
        pictureSet = set;
        onPackagesClickCallback = onClick;
        onPackageDeleteCallback = onDelete;
        // Emptied before adding, so a tap runs one handler even if the button already carried
        // some.
        btnTile.OnClick.Clear();
        btnTile.OnClick.Add(() => onPackagesClickCallback?.Invoke(set));
        btnDelete.OnClick.Clear();
        btnDelete.OnClick.Add(onPackageDelete);
        Context.Localization.LanguageChanged += OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated += OnLanguageChanged;
        _ribonnNOADS.SetActive(set.Alias == Constants.EMBEDED_PACKAGE);
        updatePurchaseStatus();
        GameObject.Name = "Package " + set.Alias;
        _alias = set.Alias ?? "";
        _name = set.Name ?? "";
        OnLanguageChanged();
        SetStateCurrentPackage();
        // A month set shows its translated name in place of a cover. No texture is requested for
        // it, so nothing would call LocalTextureLoaded and the flag is set here.
        if (set.IsImageOfTheDay)
        {
            labelLoading.GameObject.SetActive(false);
            labelDailyPuzzle.GameObject.SetActive(true);
            packageText.GameObject.SetActive(false);
            _textureLoaded = true;
        }
        else
        {
            labelDailyPuzzle.GameObject.SetActive(false);
            initCover();
        }
        // Has to come after the delete handler is bound above, because it takes that handler away
        // again for the two kinds of set that cannot be deleted.
        if (set.Alias == Constants.EMBEDED_PACKAGE || set.IsImageOfTheDay)
        {
            btnDelete.OnClick.Clear();
            onPackageDeleteCallback = null;
            btnDelete.GameObject.SetActive(false);
        }
    }

    public void SetStateCurrentPackage() => panelSelectorOpenPackage.SetActive(IsOpenPackage);

    public void updatePurchaseStatus()
    {
        // The pattern also rejects a null set, so the lock ribbon of any other tile is left as it
        // was.
        if (pictureSet is not { IsImageOfTheDay: true } set)
            return;
        set.UpdatePurchaseStatus();
        _ribonnIOTDLocked.SetActive(set.CouldBePurchased());
    }

    /// <summary>Asks the texture loader for the cover, for a live tile of a set that is not a month set.</summary>
    public void UpdateCover()
    {
        if (!IsAlive || pictureSet == null || pictureSet.IsImageOfTheDay || !packageTexture || CoverPath is not { } path)
            return;
        LocalTextureLoader.Instance.RequestTexture(this, path, packageTexture);
    }

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        // The loader may answer after the tile has been destroyed; its widgets must not be touched
        // then.
        if (!IsAlive)
            return;
        TextureFit.Cover(packageTexture);
        labelLoading.GameObject.SetActive(false);
        labelDailyPuzzle.GameObject.SetActive(false);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => coverLoader && coverLoader.Visible();

    public void Dispose()
    {
        btnTile.OnClick.Clear();
        btnDelete.OnClick.Clear();
        onPackagesClickCallback = null;
        onPackageDeleteCallback = null;
        Context.Localization.LanguageChanged -= OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated -= OnLanguageChanged;
        _coverDownload?.DestroyEvent();
        _coverDownload = null;
        RuntimeTextures.Release(packageTexture);
        // With the set gone, OnLanguageChanged, UpdateCover and the delete question return early
        // if something still calls them.
        pictureSet = null;
        GameObject.Destroy();
    }

    /// <summary>
    /// Serves both language events and the direct call from Init. Both labels get the name,
    /// although Init leaves only one of them active.
    /// </summary>
    private void OnLanguageChanged(LocalizationStore? _ = null)
    {
        if (pictureSet == null)
            return;
        packageText.Text = pictureSet.TranslatedName;
        labelDailyPuzzle.Text = pictureSet.TranslatedName;
    }

    /// <summary>
    /// Without a cover path, or with neither a file nor an external path, nothing is requested and
    /// the loading label stays.
    /// </summary>
    private void initCover()
    {
        if (pictureSet?.CoverPath is not { } path)
            return;
        if (File.Exists(path))
        {
            UpdateCover();
            return;
        }
        if (pictureSet.ExternalCoverPath is not { } from)
            return;
        // The file is saved under the path UpdateCover reads, so success only has to request it.
        // Without a downloader instance no task starts and the field stays null.
        _coverDownload = MonoDownloader.Instance?.StartDownload(from, path, task =>
        {
            if (task.IsSuccesfull)
                UpdateCover();
        });
    }

    /// <summary>The delete question; yes hands the set on without closing (the menu rebuild closes it).</summary>
    private void onPackageDelete()
    {
        if (pictureSet is not { } set)
            return;
        var popUp = new PopUpYesNoViewController(Constants.DELETE_PICTURE_TITLE, Constants.DELETE_PICTURE_MSG);
        popUp.onYesClick = () =>
        {
            // Unhooked before the callback runs, so this pop-up hands the set on only once.
            popUp.onYesClick = null;
            onPackageDeleteCallback?.Invoke(set);
        };
        popUp.onNoClick = () =>
        {
            popUp.onNoClick = null;
            NavigationController.PopViewController();
        };
        NavigationController.PushViewControllerPopUp(popUp);
    }
}
