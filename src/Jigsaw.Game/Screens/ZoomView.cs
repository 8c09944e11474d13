using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The zoom preview's widgets, set by its template; it receives the picture's texture.</summary>
public sealed class ZoomView : ViewBase, IHaveTexture
{
    public UIButton btnOverlay = null!;
    public UIButton btnClose = null!;
    public UIButton btnPurchase = null!;
    public UIButton btnDownloading = null!;
    public UITexture image = null!;
    public UIPanel PanelForPicture = null!;
    /// <summary>Whether dragging moves the picture: only while it is enlarged.</summary>
    public bool dragEnabled;
    public UISprite IconDownload = null!;
    public GameObject rootView = null!;
    public GameObject loadingSprite = null!;
    public UILabel labelCost = null!;
    public bool _textureLoaded;

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        if (!IsAlive)
            return;
        loadingSprite.SetActive(false);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => true;

    public void Dispose() => RuntimeTextures.Release(image);
}
