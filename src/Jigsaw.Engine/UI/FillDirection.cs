namespace Jigsaw.Engine.UI;

public enum FillDirection
{
    /// <summary>From the left edge (the right one when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top one when inverted).</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock, a quarter at a time; the quarter being filled grows as a strip
    /// from its edge on the centre line (anticlockwise when inverted).</summary>
    Radial360,
}
