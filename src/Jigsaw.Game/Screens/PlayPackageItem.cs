using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// One page of the picture carousel: the picture large, its description, and the play button that opens the
/// difficulty selector. The page reacts to presses only once its picture was requested.
/// </summary>
public sealed partial class PlayPackageItem : Component, IHaveTexture, IComparableByUserLike, IComparableByCreationDate
{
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
    public CoverLoader coverLoader = null!;
    public BlackoutTextureColorUpdater? colorUpdater;

    public bool isDownloading;
    public bool isDailyPlay;

    private Picture? _picture;
    private IPackageBuilder? _builder;
    private Action<Picture>? onPicturePressCallback;
    private DownloaderTask? _download;
    private bool _textureLoaded;

    public Picture? Picture => _picture;

    public Picture.LIKE_PICTURE_STATES PicturesLikeState => (Picture.LIKE_PICTURE_STATES)(_picture?.PicturesLikeState ?? 0);

    public DateTime CreationDateTime => _picture?.DateCreation ?? DateTime.MinValue;

    public void Init(IPackageBuilder builder, Picture picture, Action<Picture>? onPress, bool isDaily = false)
    {
        _builder = builder;
        _picture = picture;
        onPicturePressCallback = onPress;
        OnLanguageChanged();
        Context.Localization.LanguageChanged += OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated += OnLanguageChanged;
        BtnPlay.GameObject.SetActive(true);
        BtnPlayVideo.GameObject.SetActive(false);
        BtnPlay.OnClick.Clear();
        BtnPlay.OnClick.Add(OnPlayBtnClick);
        labelLoading.SetActive(true);
        labelDailyPuzzle.SetActive(false);
        initCover();
    }

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        if (!IsAlive)
            return;
        labelLoading.SetActive(false);
        labelDailyPuzzle.SetActive(false);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => coverLoader && coverLoader.Visible();

    /// <summary>Unbinds the page from its picture but keeps it for another; <paramref name="releaseTexture"/>
    /// destroys a texture made at run time for the old picture at once.</summary>
    public void DisposeWithinDeleteObject(bool releaseTexture = false)
    {
        isDownloading = false;
        _textureLoaded = false;
        BtnPlay.OnClick.Clear();
        BtnPlayVideo.OnClick.Clear();
        Context.Localization.LanguageChanged -= OnLanguageChanged;
        LanguageFilesManager.OnLanguageUpdated -= OnLanguageChanged;
        _download?.DestroyEvent();
        _download = null;
        _picture = null;
        onPicturePressCallback = null;
        if (releaseTexture)
            ReleaseTexture();
    }

    public void Dispose()
    {
        _builder = null;
        DisposeWithinDeleteObject();
        ReleaseTexture();
        GameObject.Destroy();
    }

    private void ReleaseTexture() => RuntimeTextures.Release(packageTexture);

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
            if (task.IsSuccesfull)
                UpdateCover();
        });
    }

    private void UpdateCover()
    {
        if (!IsAlive || _picture == null || !packageTexture)
            return;
        LocalTextureLoader.Instance.RequestTexture(this, _picture.TexturePath, packageTexture);
        isDownloading = true;
    }

    private void OnPlayBtnClick()
    {
        GCCollector.GCCollect();
        if (!isDownloading || _picture == null)
            return;
        onPicturePressCallback?.Invoke(_picture);
    }
}
