namespace Jigsaw.Game.Content;

/// <summary>The progress mark of one difficulty of a picture.</summary>
public enum PictureStatusState
{
    UNDEFINED = -1,
    DEFAULT = 0,
    STARTED = 1,
    COMPLETED = 2,
    RESTARTED = 3,
    LOCKED = 4,
}
