namespace Jigsaw.Engine.Scenes;

/// <summary>Yielded by a routine: resume once this many seconds of scaled frame time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
