namespace Jigsaw.Engine.UI;

/// <summary>What happened to a pointer over an object (see <see cref="UIEventSystem"/> for when each is sent).</summary>
public enum PointerEventKind
{
    /// <summary>The pointer went down on the object.</summary>
    Press,

    /// <summary>The pointer that went down on the object came up (wherever it is now).</summary>
    Release,

    /// <summary>Pressed and released on the object without dragging.</summary>
    Click,

    /// <summary>A second click on the same object soon after the first (sent after its Click).</summary>
    DoubleClick,

    /// <summary>The pressed pointer moved past the drag threshold; sent to the pressed object once.</summary>
    DragStart,

    /// <summary>The pressed pointer moved while dragging; <see cref="PointerEvent.Delta"/> holds the move.</summary>
    Drag,

    /// <summary>The dragging pointer came up or the drag was cancelled; sent to the pressed object.</summary>
    DragEnd,

    /// <summary>A drag ended over this object; <see cref="PointerEvent.Other"/> is the dragged object.</summary>
    Drop,

    /// <summary>The pointer came over the object (the mouse at any time, a touch while down).</summary>
    HoverEnter,

    /// <summary>The pointer left the object.</summary>
    HoverExit,

    /// <summary>The object became the selected one (pressed), for keyboard focus.</summary>
    Select,

    /// <summary>Another object (or nothing) was selected.</summary>
    Deselect,

    /// <summary>The mouse wheel turned over the object; <see cref="PointerEvent.Delta"/>.Y holds the notches.</summary>
    Scroll,
}
