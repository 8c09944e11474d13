namespace Jigsaw.Engine.UI;

public enum UISpriteType
{
    /// <summary>The sprite stretched over the widget.</summary>
    Simple,

    /// <summary>Nine parts: the corners keep their size, the edges and the centre stretch (see <see cref="UISprite.Border"/>).</summary>
    Sliced,

    /// <summary>Part of the sprite, by <see cref="UISprite.FillAmount"/> in <see cref="UISprite.FillDirection"/>.</summary>
    Filled,
}
