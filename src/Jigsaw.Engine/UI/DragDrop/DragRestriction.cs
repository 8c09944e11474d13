namespace Jigsaw.Engine.UI.DragDrop;

/// <summary>When a drag-and-drop item lets a drag lift it (the numbers are stable: callers store them).</summary>
public enum DragRestriction
{
    /// <summary>Any drag.</summary>
    None = 0,

    /// <summary>A drag at least half as wide as it is high.</summary>
    Horizontal = 1,

    /// <summary>A drag at least half as high as it is wide; a flatter one is left to the list the item sits in.</summary>
    Vertical = 2,

    /// <summary>Only holding the pointer down for <see cref="UIDragDropItem.PressAndHoldDelay"/>.</summary>
    PressAndHold = 3,
}
