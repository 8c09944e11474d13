using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>Letting a list item's picture go: a texture made at run time (it has no name) is the item's own
/// and is destroyed; a named one is shared (a shipped resource) and only detached.</summary>
public static class RuntimeTextures
{
    public static void Release(UITexture? widget)
    {
        if (widget == null || !widget || widget.Texture is not { } texture)
            return;
        if (string.IsNullOrEmpty(texture.Name))
            texture.Destroy();
        widget.Texture = null;
    }
}
