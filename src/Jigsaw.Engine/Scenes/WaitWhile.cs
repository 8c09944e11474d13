namespace Jigsaw.Engine.Scenes;

/// <summary>Yielded by a routine: resume in the first routine pass (from the next frame on) where the condition is false.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
