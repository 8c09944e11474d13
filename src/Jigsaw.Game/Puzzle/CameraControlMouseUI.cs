using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The mouse control fed by the pointer events of its object (the drag surface it sits on): a drag pans, a wheel
/// turn zooms about the mouse, a double click is reported. Events of objects outside the active camera's
/// <see cref="ControllableCamera.RaycastLayers"/> are ignored. Attaching picks the handlers that the enabled
/// features need; detaching drops them all.
/// </summary>
public sealed class CameraControlMouseUI : AbstractCameraControlMouse, IPointerHandler
{
    private int eventLayer = -1;
    private bool pressSubscribed, dragSubscribed, scrollSubscribed, doubleClickSubscribed;

    protected override void Awake()
    {
        if (ActiveCamera is { } camera && camera)
            eventLayer = camera.RaycastLayers;
        base.Awake();
    }

    public override void Attach()
    {
        base.Attach();
        pressSubscribed = true;
        dragSubscribed = DragEnabled;
        scrollSubscribed = ZoomEnabled;
        doubleClickSubscribed = DoubleClickEnabled;
    }

    public override void Detach()
    {
        base.Detach();
        pressSubscribed = dragSubscribed = scrollSubscribed = doubleClickSubscribed = false;
    }

    /// <summary>The layer test of the toolkit-fed controls.</summary>
    public bool isSignalCatched(GameObject target) => (eventLayer & (1 << target.Layer)) != 0;

    public void OnPointerEvent(in PointerEvent e)
    {
        if (!isSignalCatched(e.Target))
            return;
        switch (e.Kind)
        {
            case PointerEventKind.Press when pressSubscribed: onMouseBtnDown(e.Position); break;
            case PointerEventKind.Release when pressSubscribed: onMouseBtnUp(); break;
            case PointerEventKind.Drag when dragSubscribed: PanTo(e.Position); break;
            case PointerEventKind.Scroll when scrollSubscribed: ZoomAt(e.Position, e.Delta.Y); break;
            case PointerEventKind.DoubleClick when doubleClickSubscribed: RaiseDoubleClickTap(e.Target); break;
        }
    }
}
