namespace Jigsaw.Engine.Scenes;

/// <summary>
/// Base of waits that know themselves when they are over (a scene load, a web request): a routine that yields
/// one resumes in the first routine pass, from the next frame on, where <see cref="KeepWaiting"/> is false.
/// </summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
