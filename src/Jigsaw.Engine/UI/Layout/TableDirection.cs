namespace Jigsaw.Engine.UI.Layout;

/// <summary>Which way a table's rows go from its origin.</summary>
public enum TableDirection
{
    Down,
    Up,
}
