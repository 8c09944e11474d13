namespace Jigsaw.Engine.UI;

/// <summary>What a label does with text that does not fit its widget.</summary>
public enum LabelOverflow
{
    /// <summary>Wraps to the width and makes the font smaller until the lines fit the height.</summary>
    ShrinkContent,

    /// <summary>Wraps to the width and drops the lines below the height.</summary>
    ClampContent,

    /// <summary>No wrapping: the widget takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wraps to the width; the widget's height follows the lines.</summary>
    ResizeHeight,
}
