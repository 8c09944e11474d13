namespace Jigsaw.Engine.UI.Sliders;

public enum UISliderOrientation
{
    /// <summary>Value 0 at the left (the right when inverted).</summary>
    Horizontal,

    /// <summary>Value 0 at the bottom (the top when inverted); a scroll bar counts from the top.</summary>
    Vertical,
}
