using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.DragDrop;

/// <summary>Marks the object that dragged items are lifted under while they are dragged (the first running one of
/// the scene), so they draw above everything they pass over.</summary>
public sealed class UIDragDropRoot : Component
{
    public static Transform? Find(EngineContext context) => context.Scenes.FindObjectOfType<UIDragDropRoot>()?.Transform;
}
