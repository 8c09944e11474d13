/*
 * Holds the banner pop-up's widgets and stands as the requester of its picture, noting when the
 * texture has loaded and releasing it on Dispose.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Screens;

/// <summary>The full-screen banner's widgets, set by its template.</summary>
public sealed class FullScreenBannerView : ViewBase, IHaveTexture
{
    public UIButton btnBuy = null!;
    public UIButton btnClose = null!;
    public UIButton btnOverlay = null!;
    public UILabel labelCost = null!;
    public UITexture image = null!;
    public GameObject goldPuzzle = null!;
    public bool _textureLoaded;

    public void LocalTextureLoaded(List<UITexture> widgets) => _textureLoaded = true;

    public bool TextureLoaded() => _textureLoaded;

    /// <summary>
    /// Answers true even before the picture has loaded; TextureLoaded tells that apart.
    /// </summary>
    public bool Visible() => true;

    public void Dispose() => RuntimeTextures.Release(image);
}
