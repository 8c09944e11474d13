using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Events;

/// <summary>
/// The special-event manager, as far as the generic screens and the board reach it: the active event and the
/// out-of-pieces bookkeeping. Reading the event configuration and choosing the active event come with the
/// live-events screens; until then no event is active unless one is set.
/// </summary>
public sealed class ManagerSpecialEvents : AbstractSingleton<ManagerSpecialEvents>
{
    private static SpecialEventInfo? _activeEvent;

    public bool isOutAvailablePieces;
    public int lastLenghtGroup;

    static ManagerSpecialEvents()
    {
        GameRuntime.RegisterReset(() => _activeEvent = null);
    }

    /// <summary>The active special event; none when no event is active.</summary>
    public static SpecialEventInfo? ActiveEvent
    {
        get => _activeEvent;
        set => _activeEvent = value;
    }
}
