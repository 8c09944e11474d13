namespace Jigsaw.Engine.UI.Layout;

/// <summary>Which way a grid fills a line before it starts the next.</summary>
public enum GridArrangement
{
    /// <summary>Left to right, lines going down.</summary>
    Horizontal,

    /// <summary>Top to bottom, lines going right.</summary>
    Vertical,
}
