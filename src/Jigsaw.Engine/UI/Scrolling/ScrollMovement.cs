namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>The axes a scroll view moves along (the numbers are stable: callers store them).</summary>
public enum ScrollMovement
{
    Horizontal = 0,
    Vertical = 1,
    Unrestricted = 2,
}
