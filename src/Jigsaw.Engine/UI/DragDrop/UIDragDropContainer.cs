using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.DragDrop;

/// <summary>An object (with a collider) that takes the drag-and-drop items dropped on it or on anything below
/// it: they are put under <see cref="ReparentTarget"/>, or under the container itself when that is not set.</summary>
public sealed class UIDragDropContainer : Component
{
    public Transform? ReparentTarget { get; set; }

    /// <summary>Where an item dropped on this container goes.</summary>
    public Transform Target => ReparentTarget is { } t && t.GameObject ? t : Transform;
}
