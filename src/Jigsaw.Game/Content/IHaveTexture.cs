using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Content;

/// <summary>An owner of texture requests of the <see cref="LocalTextureLoader"/>: told when its widgets got their
/// texture, and asked (by the loading views) whether it shows its texture and whether it is on screen.</summary>
public interface IHaveTexture
{
    /// <summary>The request's widgets have their texture. The list is the request's own and is cleared right
    /// after the call: use it during the call only.</summary>
    void LocalTextureLoaded(List<UITexture> widgets);

    bool TextureLoaded();

    bool Visible();
}
