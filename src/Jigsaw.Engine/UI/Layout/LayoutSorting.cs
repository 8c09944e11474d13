namespace Jigsaw.Engine.UI.Layout;

/// <summary>The order in which a grid or table lays out its children.</summary>
public enum LayoutSorting
{
    /// <summary>Sibling order.</summary>
    None,

    /// <summary>By object name, ordinal.</summary>
    Alphabetic,

    /// <summary>By local x, left first.</summary>
    Horizontal,

    /// <summary>By local y, top first.</summary>
    Vertical,

    /// <summary>By the layout's own comparison.</summary>
    Custom,
}
