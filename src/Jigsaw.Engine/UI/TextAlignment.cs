namespace Jigsaw.Engine.UI;

public enum TextAlignment
{
    /// <summary>By the widget's pivot: a left pivot aligns left, a centre pivot centres, a right pivot aligns right.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
