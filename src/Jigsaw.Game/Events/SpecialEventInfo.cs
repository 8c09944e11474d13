namespace Jigsaw.Game.Events;

/// <summary>One special event, as far as the generic screens read it: its texts.</summary>
public sealed class SpecialEventInfo
{
    public SpecialEventTextKeys Texts = new();
}
