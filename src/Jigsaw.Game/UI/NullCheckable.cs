namespace Jigsaw.Game.UI;

/// <summary>A base whose objects test true when they exist, so "if (thing)" reads as "if it is there".</summary>
public abstract class NullCheckable
{
    public static implicit operator bool(NullCheckable? value) => value is not null;
}
