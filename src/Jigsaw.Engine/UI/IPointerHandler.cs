namespace Jigsaw.Engine.UI;

/// <summary>A component that takes the pointer events of its object. Every running component of the object that
/// implements it gets each event, in the order the components were added.</summary>
public interface IPointerHandler
{
    void OnPointerEvent(in PointerEvent e);
}
