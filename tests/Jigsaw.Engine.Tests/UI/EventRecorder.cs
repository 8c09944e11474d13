/*
 * Keeps pointer events in arrival order, the full event in one list and a short text in the other,
 * so that a test can compare a whole sequence at once.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

/// <summary>Records the pointer events its object gets, as "Kind" or "Kind(x,y)" for moves.</summary>
public sealed class EventRecorder : Component, IPointerHandler
{
    public List<string> Seen { get; } = new();

    public List<PointerEvent> Events { get; } = new();

    public void OnPointerEvent(in PointerEvent e)
    {
        Events.Add(e);
        Seen.Add(e.Kind is PointerEventKind.Drag ? $"Drag({e.Delta.X:0},{e.Delta.Y:0})"
            : e.Kind is PointerEventKind.Drop ? $"Drop({e.Other?.Name})"
            : e.Kind.ToString());
    }

    /// <summary>
    /// Empties only Seen, so successive calls return separate stretches of the log while Events
    /// keeps growing.
    /// </summary>
    public string[] Take()
    {
        var seen = Seen.ToArray();
        Seen.Clear();
        return seen;
    }
}
