namespace Jigsaw.Engine.Scenes;

/// <summary>Yielded by a routine: resume after the late per-frame callbacks of this frame (of the next frame when
/// yielded between frames or at the end of a frame), before drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>One shared instance: the wait has no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
