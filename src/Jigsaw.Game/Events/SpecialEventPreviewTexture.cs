/*
 * Shows a picture's cover in a widget and forwards clicks to a callback. Init stores both, wires
 * the button and passes this component to the shared loader with the widget to fill;
 * LocalTextureLoaded then sets the flag that TextureLoaded reports. Dispose clears the click
 * handler and destroys the texture.
 */
using System.Collections;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Events;

/// <summary>The cover of an event picture in a texture widget, loaded in the background; a click on it runs the
/// optional callback.</summary>
public sealed class SpecialEventPreviewTexture : Component, IHaveTexture
{
    public UITexture? image;
    public UIButton? button;

    private bool _textureLoaded;
    private Picture? _picture;
    private Action? _clickPicture;

    public void Init(Picture? picture, Action? clickPicture)
    {
        _picture = picture;
        _clickPicture = clickPicture;
        // Set before the early return, so the button still runs the callback when there is no
        // picture or widget.
        button?.OnClick.Set(OnPictureClick);
        if (image == null || picture == null)
            return;
        try
        {
            LocalTextureLoader.Instance.RequestTexture(this, picture.CoverPath, image);
        }
        catch (Jigsaw.Engine.Services.UnsafePathException e)
        {
            GameRuntime.Log.Warning("Special event: the picture's cover is not shown: " + e.Message);
        }
    }

    public void OnPictureClick() => _clickPicture?.Invoke();

    public void LocalTextureLoaded(List<UITexture> victims) => _textureLoaded = true;

    public bool TextureLoaded() => _textureLoaded;

    public bool Visible() => true;

    public void UpdateImage() => StartCoroutine(Redraw());

    public void Dispose()
    {
        button?.OnClick.Clear();
        if (image != null)
        {
            image.Texture?.Destroy();
            image.Texture = null;
        }
        // With image null, a second Dispose skips the texture and a Redraw still waiting for its
        // frame's end does nothing.
        image = null;
    }

    private IEnumerator Redraw()
    {
        yield return new WaitForEndOfFrame();
        image?.MarkAsChanged();
    }
}
