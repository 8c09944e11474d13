using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>One thumbnail of the set's grid: the picture's cover; a tap centres the carousel on it. Reused for
/// another picture when the grid is filled again.</summary>
public sealed partial class ThumbnailsPackageItem : Component, IHaveTexture
{
    public UITexture packageTexture = null!;
    public UIButton button = null!;
    public GameObject labelLoading = null!;
    public CoverLoader coverLoader = null!;

    private Picture? _picture;
    private Action<Picture>? _onTap;
    private bool _textureLoaded;
    private DownloaderTask? _download;

    public Picture? Picture => _picture;

    public void Init(Picture picture, Action<Picture>? onTap)
    {
        _picture = picture;
        _onTap = onTap;
        _textureLoaded = false;
        labelLoading.SetActive(true);
        button.OnClick.Clear();
        button.OnClick.Add(() =>
        {
            if (_picture != null)
                _onTap?.Invoke(_picture);
        });
        RequestCover();
    }

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        if (!IsAlive)
            return;
        TextureFit.Cover(packageTexture);
        labelLoading.SetActive(false);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => coverLoader && coverLoader.Visible();

    /// <summary>Lets the picture go and hands back its texture, which stays on show until the next picture's
    /// arrives; the caller releases it.</summary>
    public Texture? Unbind()
    {
        button.OnClick.Clear();
        _download?.DestroyEvent();
        _download = null;
        _picture = null;
        _onTap = null;
        return packageTexture ? packageTexture.Texture : null;
    }

    public void Dispose()
    {
        Unbind();
        RuntimeTextures.Release(packageTexture);
        GameObject.Destroy();
    }

    /// <summary>Asks for the cover again (it arrived on disk since).</summary>
    public void UpdateCover()
    {
        if (IsAlive && _picture != null && packageTexture)
            LocalTextureLoader.Instance.RequestTexture(this, _picture.CoverPath, packageTexture);
    }

    private void RequestCover()
    {
        if (_picture is not { } picture)
            return;
        string path = picture.CoverPath;
        if (File.Exists(path))
        {
            LocalTextureLoader.Instance.RequestTexture(this, path, packageTexture);
            return;
        }
        _download = MonoDownloader.Instance?.StartDownload(picture.ExternalCoverPath, path, task =>
        {
            if (task.IsSuccesfull && IsAlive && _picture == picture)
                LocalTextureLoader.Instance.RequestTexture(this, path, packageTexture);
        });
    }
}
