namespace Jigsaw.Engine.UI.Tweens;

public enum TweenStyle
{
    /// <summary>Plays to the end in its direction, then stops (disables itself) and runs its finished-callbacks.</summary>
    Once,

    /// <summary>Starts over at the end, forever.</summary>
    Loop,

    /// <summary>Turns round at each end, forever.</summary>
    PingPong,
}
