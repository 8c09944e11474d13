namespace Jigsaw.Desktop.Scripting;

/// <summary>What one script line does; the words are the script's own ("down", "keydown", …).</summary>
public enum ScriptAction
{
    /// <summary>"down X Y": the mouse moves to (X, Y) and its button goes down.</summary>
    Down,

    /// <summary>"move X Y": the mouse moves, its button as it was.</summary>
    Move,

    /// <summary>"up X Y": the mouse moves to (X, Y) and its button goes up.</summary>
    Up,

    /// <summary>"wheel N": the wheel turns N notches (positive away from the player).</summary>
    Wheel,

    /// <summary>"key NAME": the key is pressed and released within the frame.</summary>
    Key,

    /// <summary>"keydown NAME": the key is pressed and stays held.</summary>
    KeyDown,

    /// <summary>"keyup NAME": a held key is let go.</summary>
    KeyUp,

    /// <summary>"text ANY TEXT": the rest of the line is typed.</summary>
    Text,

    /// <summary>"screenshot FILE": the frame is saved as a PNG once drawn.</summary>
    Screenshot,

    /// <summary>"quit": the window closes once the frame is drawn.</summary>
    Quit,

    /// <summary>"close": the player closes the window: the game gets this frame to save, as on a real close.</summary>
    Close,

    /// <summary>"resize W H": the window's drawing area becomes W × H pixels from this frame on.</summary>
    Resize,

    /// <summary>"clock MINUTES": the game's wall clock moves forward by that many minutes.</summary>
    Clock,
}
