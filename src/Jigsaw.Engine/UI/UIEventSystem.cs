using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Input;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// The pointer event system of a host: one running instance (put it on the UI root's object) handles the UI-events
/// step of every frame, before the per-frame callbacks. For each pointer it finds the topmost collider under it
/// (<see cref="Raycast"/>) and sends <see cref="PointerEvent"/>s to the <see cref="IPointerHandler"/>s of that
/// collider's object:
/// <list type="bullet">
/// <item>HoverEnter and HoverExit when the object under the pointer changes (the mouse always, a touch while
/// down; a touch that lifts leaves its object);</item>
/// <item>on going down: Deselect of the selected object and Select of the new one (when they differ), then Press;</item>
/// <item>once the pressed pointer moved more than the drag threshold from where it went down: DragStart, then a
/// Drag carrying the whole move so far, and a Drag with each further move;</item>
/// <item>on coming up: Release to the pressed object; after a drag, DragEnd to it and Drop to the object under the
/// pointer; otherwise, when the pointer is still over the pressed object, Click, and DoubleClick when the last
/// click of this pointer was on the same object within <see cref="DoubleClickTime"/> (unscaled seconds);</item>
/// <item>Scroll to the object under the mouse when the wheel turns.</item>
/// </list>
/// When the window loses focus every press is cancelled (Release, and DragEnd after a drag; no click). An
/// exception thrown by a handler is reported like any failing callback and the other events still go out.
/// </summary>
public sealed partial class UIEventSystem : Component, IInputHandler
{
    private readonly Dictionary<int, PointerTrack> _tracks = new();
    private readonly List<int> _gone = new();
    private readonly Stack<List<IPointerHandler>> _handlerLists = new();
    private GameObject? _selected;

    /// <summary>How far (screen pixels) the mouse must move while down before a drag starts.</summary>
    public float MouseDragThreshold { get; set; } = 5f;

    /// <summary>How far a touch must move before a drag starts.</summary>
    public float TouchDragThreshold { get; set; } = 20f;

    /// <summary>Longest time between two clicks that make a double click, in unscaled seconds.</summary>
    public float DoubleClickTime { get; set; } = 0.35f;

    /// <summary>The selected object (the last one pressed), for keyboard focus; null when the last press hit nothing.</summary>
    public GameObject? Selected
    {
        get => _selected is { } s && s ? s : null;
        set => Select(value, FrameInput.MouseId, Vector2.Zero, null);
    }

    /// <summary>The object under the mouse, or null.</summary>
    public GameObject? HoveredObject => _tracks.TryGetValue(FrameInput.MouseId, out var t) ? Alive(t.Hovered) : null;

    /// <summary>The running event system of a host, or null.</summary>
    public static UIEventSystem? Find(EngineContext context) => context.Scenes.FindObjectOfType<UIEventSystem>();

    /// <summary>The object a pointer went down on and is still held on, or null.</summary>
    public GameObject? PressedObject(int pointerId = FrameInput.MouseId) => _tracks.TryGetValue(pointerId, out var t) ? Alive(t.Pressed) : null;

    public bool IsDragging(int pointerId = FrameInput.MouseId) => _tracks.TryGetValue(pointerId, out var t) && t.Dragging && Alive(t.Pressed) != null;

    /// <summary>Whether a collider was under the pointer in this frame's UI-events step.</summary>
    public bool IsOverCollider(int pointerId = FrameInput.MouseId) => _tracks.TryGetValue(pointerId, out var t) && Alive(t.Hit) != null;

    /// <summary>Ends a pointer's press now: Release (and DragEnd after a drag) without a click; the pointer does
    /// nothing more until it comes up.</summary>
    public void CancelPress(int pointerId = FrameInput.MouseId)
    {
        if (_tracks.TryGetValue(pointerId, out var track))
            Cancel(track);
    }

    protected internal override void OnEnable()
    {
        var other = Context.Scenes.FindObjectsOfType<UIEventSystem>().FirstOrDefault(s => s != this && s.IsActiveAndEnabled);
        if (other != null)
        {
            Context.Log.Warning($"A second pointer event system on '{Name}' stays idle; '{other.Name}' has one already");
            return;
        }
        Context.Input.AddHandler(this);
    }

    protected internal override void OnDisable()
    {
        Context.Input.RemoveHandler(this);
        _tracks.Clear();
        _selected = null;
    }

    void IInputHandler.HandleInput(InputState input)
    {
        if (!IsActiveAndEnabled)
            return;
        _collectedFrame = -1;
        if (!input.HasFocus)
        {
            foreach (var track in _tracks.Values)
                Cancel(track);
            return;
        }
        foreach (var pointer in input.Pointers)
        {
            if (!_tracks.TryGetValue(pointer.Id, out var track))
            {
                track = new PointerTrack(pointer.Id);
                _tracks.Add(pointer.Id, track);
            }
            Process(track, pointer.Position, pointer.Down);
        }
        _gone.Clear();
        foreach (var (id, track) in _tracks)
        {
            if (!input.TryGetPointer(id, out _))
                _gone.Add(id);
        }
        foreach (int id in _gone)
        {
            var track = _tracks[id];
            Process(track, track.Position, false);
            _tracks.Remove(id);
        }
        if (input.WheelDelta != 0f && HoveredObject is { } hovered)
            Send(hovered, PointerEventKind.Scroll, _tracks[FrameInput.MouseId], new Vector2(0f, input.WheelDelta));
    }

    private static GameObject? Alive(GameObject? obj) => obj is { } o && o && o.ActiveInHierarchy ? o : null;

    /// <summary>What the event system knows of one pointer between frames.</summary>
    private sealed class PointerTrack
    {
        public PointerTrack(int id)
        {
            Id = id;
        }

        public int Id { get; }

        public Vector2 Position { get; set; }

        public bool Down { get; set; }

        /// <summary>Down but cancelled: ignored until it comes up.</summary>
        public bool Cancelled { get; set; }

        public GameObject? Hit { get; set; }

        public Graphics.Camera? HitCamera { get; set; }

        public GameObject? Hovered { get; set; }

        public GameObject? Pressed { get; set; }

        public Graphics.Camera? PressCamera { get; set; }

        public Vector2 PressPosition { get; set; }

        public bool Dragging { get; set; }

        public GameObject? LastClicked { get; set; }

        public double LastClickTime { get; set; } = double.NegativeInfinity;
    }
}
