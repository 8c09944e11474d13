namespace Jigsaw.Engine.Scenes;

/// <summary>Yielded by a routine: resume once this many seconds of unscaled frame time have passed.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
