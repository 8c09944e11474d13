using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The base of the input components that drive a <see cref="ControllableCamera"/>. A control attaches when it
/// wakes (with <see cref="AutoAttachment"/>) and detaches when destroyed; while attached it turns its input into
/// pans and zooms. <see cref="isInteractionStatic"/> stays true while the current press has neither panned nor
/// zoomed, so that its release counts as a tap.
/// </summary>
public abstract class AbstractCameraControl : Component
{
    public ControllableCamera? ActiveCamera { get; set; }

    public float ZoomSpeed { get; set; } = 1f;

    public bool ZoomEnabled { get; set; } = true;

    public bool DragEnabled { get; set; } = true;

    public bool DoubleClickEnabled { get; set; }

    public bool AutoAttachment { get; set; } = true;

    protected bool dragStarted;
    protected bool zoomStarted;
    protected bool isInteractionStatic;
    protected Vector2 lastZoomCenter;
    protected bool attached;

    /// <summary>A tap, with its world point.</summary>
    public event Action<Vector2>? onClickTap;

    /// <summary>A double click, with the object that was double-clicked.</summary>
    public event Action<GameObject>? onDoubleClickTap;

    public bool IsAttached => attached;

    public bool IsInteractionStatic => isInteractionStatic;

    protected override void Awake()
    {
        if (AutoAttachment)
            Attach();
    }

    public virtual void Attach()
    {
        Detach();
        attached = true;
    }

    public virtual void Detach() => attached = false;

    public virtual void SubscribeClickTap(Action<Vector2> handler) => onClickTap += handler;

    public virtual void UnsubscribeClickTap(Action<Vector2> handler) => onClickTap -= handler;

    public virtual void SubscribeDoubleClickTap(Action<GameObject> handler) => onDoubleClickTap += handler;

    public virtual void UnsubscribeDoubleClickTap(Action<GameObject> handler) => onDoubleClickTap -= handler;

    protected void RaiseClickTap(Vector2 world) => onClickTap?.Invoke(world);

    protected void RaiseDoubleClickTap(GameObject target) => onDoubleClickTap?.Invoke(target);

    protected override void OnDestroy() => Detach();
}
