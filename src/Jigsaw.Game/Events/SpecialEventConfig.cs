namespace Jigsaw.Game.Events;

/// <summary>The root of the special-event configuration, as both the shipped "events" and "eventsConfig.json" hold it.</summary>
public sealed class SpecialEventConfig
{
    public List<SpecialEventInfo> SpecialEvents = new();
}
