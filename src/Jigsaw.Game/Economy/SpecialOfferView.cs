/*
 * Holds the pop-up's widgets and swaps the loading label for the cover picture once its texture
 * has arrived.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Economy;

/// <summary>The special-offer pop-up's widgets, set by its template.</summary>
public sealed class SpecialOfferView : ViewBase, IHaveTexture
{
    public UIButton btnClose = null!;
    public UIButton btnOverlay = null!;
    public UIButton btnGet = null!;
    public UILabel labelGet = null!;
    public UILabel labelTitle = null!;
    public UILabel labelLoading = null!;
    public UITexture image = null!;
    public bool _textureLoaded;

    public void LocalTextureLoaded(List<UITexture> widgets)
    {
        // The load can finish after the view is gone; its widgets must not be touched then, and
        // _textureLoaded stays false.
        if (!IsAlive)
            return;
        TextureFit.Cover(image);
        labelLoading.GameObject.SetActive(false);
        image.GameObject.SetActive(true);
        _textureLoaded = true;
    }

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => true;
}
