using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// One page of the picture carousel: the picture large, its description and progress badge, the play button
/// that opens the difficulty selector (holding the picture does the same), and the like, zoom-out, mail and
/// wallpaper buttons (PlayPackageItem.Buttons.cs). The page reacts to presses only once its picture was
/// requested.
/// </summary>
public sealed partial class PlayPackageItem : Component, IHaveTexture, IComparableByUserLike, IComparableByCreationDate
{
    /// <summary>The longest side a page keeps of its picture: enough for the page on a large screen, a quarter
    /// of the memory of a whole picture.</summary>
    public const int PageTextureSide = 1024;

    /// <summary>Holding a page this long opens its selector.</summary>
    public const float LongPressSeconds = 0.2f;

    public UILabel Description = null!;
    public UITexture packageTexture = null!;
    public GameObject labelLoading = null!;
    public GameObject labelDailyPuzzle = null!;
    public UIButton BtnPlay = null!;
    public UIButton BtnPlayVideo = null!;
    public UIButton BtnSendMail = null!;
    public UIButton BtnSave = null!;
    public UIButton btnZoomOut = null!;
    public UIToggle btnLikeImage = null!;
    public ButtonDeleteMyImagesPicture btnDelete = null!;
    public StarsPanelBehaviour starPanel = null!;
    public CoverLoader coverLoader = null!;
    public BlackoutTextureColorUpdater? colorUpdater;

    /// <summary>The picture was requested (or the page shows a locked one): presses count from then on.</summary>
    public bool isDownloading;

    /// <summary>Play needs a rewarded video first (today's picture of a month set not held).</summary>
    public bool isDailyPlay;

    private Picture? _picture;
    private IPackageBuilder? _builder;
    private Action<Picture>? onPicturePressCallback;
    private DownloaderTask? _download;
    private bool _textureLoaded;
    private int _likeGroupBase = -1;
    private double _startPressTime;
    private bool isCallbackSend;
    private bool _dragging;

    public Picture? Picture => _picture;

    public Picture.LIKE_PICTURE_STATES PicturesLikeState => (Picture.LIKE_PICTURE_STATES)(_picture?.PicturesLikeState ?? 0);

    public DateTime CreationDateTime => _picture?.DateCreation ?? DateTime.MinValue;

    public void Init(IPackageBuilder builder, Picture picture, Action<Picture>? onPress, bool isDaily = false)
    {
        _builder = builder;
        _picture = picture;
        OnLanguageChanged();
        Context.Localization.LanguageChanged += OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated += OnLanguageChanged;
        onPicturePressCallback = onPress;
        var listener = UIEventListener.Get(GameObject);
        listener.OnPress = (_, pressed) => OnPicturePress(pressed);
        listener.OnDragStart = _ => OnPictureDragStarted();
        listener.OnDragEnd = _ => OnPictureDragEnd();
        isDailyPlay = isDaily && !AdsManager.IsPackagesWithNoAds && AdsManager.RewardedVideoEnabled;
        BtnPlay.GameObject.SetActive(!isDailyPlay);
        BtnPlayVideo.GameObject.SetActive(isDailyPlay);
        BindButtons();
        if (picture.isBlockedPicture)
        {
            isDownloading = true;
            labelLoading.SetActive(false);
            labelDailyPuzzle.SetActive(true);
            _textureLoaded = true;
            starPanel.Disable();
        }
        else
        {
            labelLoading.SetActive(true);
            labelDailyPuzzle.SetActive(false);
            starPanel.SetVisualStateCurrentPicture(picture.PictureSetAlias, picture.IndexInPictureSet);
            initCover();
        }
        UpdateVisibleComponents();
        btnDelete.Init(picture.PictureSet is { IsMyImages: true }, showDeletePicturePopUp);
    }

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        if (!IsAlive)
            return;
        TextureFit.Cover(packageTexture);
        labelLoading.SetActive(false);
        labelDailyPuzzle.SetActive(false);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => coverLoader && coverLoader.Visible();

    /// <summary>Unbinds the page from its picture but keeps it for another.</summary>
    public void DisposeWithinDeleteObject()
    {
        isDownloading = false;
        _textureLoaded = false;
        starPanel.Dispose();
        ClearButtons();
        var listener = UIEventListener.Get(GameObject);
        listener.OnPress = null;
        Context.Localization.LanguageChanged -= OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated -= OnLanguageChanged;
        _download?.DestroyEvent();
        _download = null;
        _picture = null;
        onPicturePressCallback = null;
        _startPressTime = 0;
        isCallbackSend = false;
    }

    public void Dispose()
    {
        _builder = null;
        btnDelete.Dispose();
        var listener = UIEventListener.Get(GameObject);
        listener.OnDragStart = null;
        listener.OnDragEnd = null;
        DisposeWithinDeleteObject();
        RuntimeTextures.Release(packageTexture);
        GameObject.Destroy();
    }

    /// <summary>Holding the page acts as its play button, once per press, unless a drag begins.</summary>
    protected override void Update()
    {
        if (isCallbackSend || _dragging || _startPressTime <= 0 || onPicturePressCallback == null)
            return;
        if (Context.Time.Time > _startPressTime)
        {
            isCallbackSend = true;
            OnPlayBtnClick();
        }
    }

    private void OnPicturePress(bool pressed)
    {
        if (!isDownloading)
            return;
        if (pressed && !_dragging)
        {
            _startPressTime = Context.Time.Time + LongPressSeconds;
            return;
        }
        _startPressTime = 0;
        isCallbackSend = false;
    }

    private void OnPictureDragStarted()
    {
        colorUpdater?.DisableButton();
        _startPressTime = 0;
        isCallbackSend = false;
        _dragging = true;
    }

    private void OnPictureDragEnd()
    {
        _dragging = false;
        colorUpdater?.EnableButton();
    }

    private void OnLanguageChanged(LocalizationStore? _ = null)
    {
        if (_picture != null)
            Description.Text = _picture.TranslatedDescription;
    }

    private void initCover()
    {
        if (_picture is not { } picture)
            return;
        string path = picture.TexturePath;
        if (File.Exists(path))
        {
            UpdateCover();
            return;
        }
        _download = MonoDownloader.Instance?.StartDownload(picture.ExternalTexturePath, path, task =>
        {
            if (task.IsSuccesfull && _picture == picture)
                UpdateCover();
        });
    }

    private void UpdateCover()
    {
        if (!IsAlive || _picture == null || !packageTexture)
            return;
        LocalTextureLoader.Instance.RequestTexture(this, _picture.TexturePath, packageTexture, PageTextureSide);
        isDownloading = true;
    }

    /// <summary>Own photos and month pictures have no like and no way to the thumbnails; other pages show the like.</summary>
    private void UpdateVisibleComponents()
    {
        bool plain = _picture?.PictureSet is not ({ IsImageOfTheDay: true } or { IsMyImages: true });
        btnZoomOut.GameObject.SetActive(plain);
        btnLikeImage.GameObject.SetActive(plain);
        if (!plain || _picture == null)
            return;
        // The group belongs to this page alone (the page is its own toggle scope): the image index is added at
        // every binding, as before, but no other page's or screen's toggle ever shares it.
        if (_likeGroupBase < 0)
            _likeGroupBase = btnLikeImage.Group;
        btnLikeImage.Group += _picture.ImageFileIndex;
        btnLikeImage.Set(PicturesLikeState == Picture.LIKE_PICTURE_STATES.LIKED, notify: false);
    }
}
