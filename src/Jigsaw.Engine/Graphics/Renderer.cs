using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Graphics;

/// <summary>
/// Base of components that draw. Within one camera, items are ordered by <see cref="SortingOrder"/>, then
/// <see cref="Depth"/> (higher draws on top), then texture (so equal depths batch), then the order in which
/// renderers were added. A renderer draws for every camera whose culling mask holds its object's layer.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Coarse order, compared before depth.</summary>
    public int SortingOrder { get; set; }

    public float Depth { get; set; }

    /// <summary>World rectangle outside which nothing of this renderer shows (a clipping panel); null: no clip.</summary>
    public RectF? ClipRect { get; set; }

    /// <summary>Adds this renderer's items for one camera.</summary>
    protected internal abstract void Draw(DrawContext context);
}
