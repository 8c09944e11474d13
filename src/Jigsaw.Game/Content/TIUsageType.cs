namespace Jigsaw.Game.Content;

public enum TIUsageType
{
    SINGLE = 0,

    /// <summary>Can be bought more than once.</summary>
    MULTIPLE = 1,
}
