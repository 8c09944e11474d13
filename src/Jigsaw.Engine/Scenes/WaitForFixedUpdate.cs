namespace Jigsaw.Engine.Scenes;

/// <summary>Yielded by a routine: resume after the next fixed step (fixed steps run at the start of a frame and
/// follow scaled time, so none run while the time scale is 0).</summary>
public sealed class WaitForFixedUpdate
{
    /// <summary>One shared instance: the wait has no state.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}
