using System.Numerics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// Callbacks for the pointer events of one object, for code that reacts to an object it does not own a component
/// on: <c>UIEventListener.Get(obj).OnClick = o => ...</c>. Each callback gets the object.
/// </summary>
public sealed class UIEventListener : Component, IPointerHandler
{
    public Action<GameObject, bool>? OnPress { get; set; }

    public Action<GameObject>? OnRelease { get; set; }

    public Action<GameObject>? OnClick { get; set; }

    public Action<GameObject>? OnDoubleClick { get; set; }

    public Action<GameObject>? OnDragStart { get; set; }

    /// <summary>With the move in screen pixels (y down).</summary>
    public Action<GameObject, Vector2>? OnDrag { get; set; }

    public Action<GameObject>? OnDragEnd { get; set; }

    /// <summary>With the object dropped on this one.</summary>
    public Action<GameObject, GameObject>? OnDrop { get; set; }

    public Action<GameObject, bool>? OnHover { get; set; }

    public Action<GameObject, bool>? OnSelect { get; set; }

    public Action<GameObject, float>? OnScroll { get; set; }

    /// <summary>The listener of an object, added when it has none.</summary>
    public static UIEventListener Get(GameObject obj) => obj.GetComponent<UIEventListener>() ?? obj.AddComponent<UIEventListener>();

    public void OnPointerEvent(in PointerEvent e)
    {
        var obj = GameObject;
        switch (e.Kind)
        {
            case PointerEventKind.Press: OnPress?.Invoke(obj, true); break;
            case PointerEventKind.Release:
                OnPress?.Invoke(obj, false);
                OnRelease?.Invoke(obj);
                break;
            case PointerEventKind.Click: OnClick?.Invoke(obj); break;
            case PointerEventKind.DoubleClick: OnDoubleClick?.Invoke(obj); break;
            case PointerEventKind.DragStart: OnDragStart?.Invoke(obj); break;
            case PointerEventKind.Drag: OnDrag?.Invoke(obj, e.Delta); break;
            case PointerEventKind.DragEnd: OnDragEnd?.Invoke(obj); break;
            case PointerEventKind.Drop when e.Other != null: OnDrop?.Invoke(obj, e.Other); break;
            case PointerEventKind.HoverEnter: OnHover?.Invoke(obj, true); break;
            case PointerEventKind.HoverExit: OnHover?.Invoke(obj, false); break;
            case PointerEventKind.Select: OnSelect?.Invoke(obj, true); break;
            case PointerEventKind.Deselect: OnSelect?.Invoke(obj, false); break;
            case PointerEventKind.Scroll: OnScroll?.Invoke(obj, e.Delta.Y); break;
        }
    }
}
