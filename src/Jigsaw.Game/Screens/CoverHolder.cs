using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>
/// A list item that shows one cover: from disk when it is there and current, else downloaded first. The
/// loading word shows until the texture came; a failed download leaves the owner's cover flag as it was, so the
/// next build tries again.
/// </summary>
public abstract class CoverHolder : Component, IHaveTexture
{
    public bool _textureLoaded;
    public UITexture packageTexture = null!;
    public UILabel labelLoading = null!;
    public CoverLoader coverLoader = null!;

    private DownloaderTask? _coverTask;

    /// <summary>The local cover path; none when there is none or the catalogue's text makes it unsafe.</summary>
    public abstract string? CoverPath { get; }

    public void RequestCover()
    {
        if (IsAlive && CoverPath is { } path)
            LocalTextureLoader.Instance.RequestTexture(this, path, packageTexture);
    }

    public virtual void LocalTextureLoaded(List<UITexture> widgets)
    {
        if (!IsAlive)
            return;
        TextureFit.Cover(packageTexture);
        labelLoading.GameObject.SetActive(false);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => coverLoader && coverLoader.Visible();

    /// <param name="server">The cover's server address.</param>
    /// <param name="mustUpdate">The owner's flag that the cover on disk is out of date.</param>
    /// <param name="downloaded">Clears that flag once a new cover is on disk.</param>
    protected void StartCover(string? server, bool mustUpdate, Action downloaded)
    {
        _textureLoaded = false;
        labelLoading.GameObject.SetActive(true);
        if (CoverPath is not { } path)
            return;
        if (File.Exists(path) && !mustUpdate)
        {
            RequestCover();
            return;
        }
        if (server == null)
            return;
        _coverTask?.DestroyEvent();
        _coverTask = MonoDownloader.Instance?.StartDownload(server, path, task =>
        {
            if (!task.IsSuccesfull || !IsAlive)
                return;
            downloaded();
            RequestCover();
        });
    }

    /// <summary>Drops the download's callback and lets the texture go.</summary>
    protected void ReleaseCover()
    {
        _coverTask?.DestroyEvent();
        _coverTask = null;
        RuntimeTextures.Release(packageTexture);
    }
}
