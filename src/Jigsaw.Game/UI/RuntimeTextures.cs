using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>
/// Letting a list item's picture go. A picture the texture loader made is counted by the widgets it was given
/// to and destroyed when the last of them lets it go, so an item never destroys what another still shows. Any
/// other texture made at run time (it has no name) is the item's own and is destroyed; a named one is shared (a
/// shipped resource) and only detached.
/// </summary>
public static class RuntimeTextures
{
    private static readonly Dictionary<Texture, int> Shares = new(ReferenceEqualityComparer.Instance);

    static RuntimeTextures()
    {
        GameRuntime.RegisterReset(Shares.Clear);
    }

    /// <summary>How many loaded textures are still held by some widget.</summary>
    public static int Held => Shares.Count;

    /// <summary>The loader gave <paramref name="texture"/> to <paramref name="widgets"/> widgets.</summary>
    public static void Share(Texture texture, int widgets)
    {
        if (widgets > 0)
            Shares[texture] = Shares.GetValueOrDefault(texture) + widgets;
    }

    public static void Release(UITexture? widget)
    {
        if (widget == null || !widget || widget.Texture is not { } texture)
            return;
        widget.Texture = null;
        Release(texture);
    }

    /// <summary>One widget that showed <paramref name="texture"/> no longer does (it was detached already).</summary>
    public static void Release(Texture texture)
    {
        if (Shares.TryGetValue(texture, out int left))
        {
            if (left > 1)
            {
                Shares[texture] = left - 1;
                return;
            }
            Shares.Remove(texture);
            texture.Destroy();
            return;
        }
        if (string.IsNullOrEmpty(texture.Name))
            texture.Destroy();
    }
}
