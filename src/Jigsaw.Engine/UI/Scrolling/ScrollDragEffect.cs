namespace Jigsaw.Engine.UI.Scrolling;

/// <summary>What a scroll view does when a drag lets go.</summary>
public enum ScrollDragEffect
{
    /// <summary>Stops where it was let go; content dragged past the bounds is put back at once.</summary>
    None,

    /// <summary>Glides on and slows down; stops hard at the bounds.</summary>
    Momentum,

    /// <summary>Glides on; content past the bounds is pulled back by a spring.</summary>
    MomentumAndSpring,
}
