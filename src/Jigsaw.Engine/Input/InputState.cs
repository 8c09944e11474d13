using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.Input;

/// <summary>
/// The player's input for the current frame, read once at its start from the back end's <see cref="FrameInput"/>:
/// pointers in screen pixels (top-left origin, y down) with what changed since the last frame, the wheel, keys,
/// typed text and the window's focus.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerState> _pointers = new();
    private readonly List<PointerState> _previousPointers = new();
    private readonly List<Key> _pressed = new();
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _heldBefore = new();
    private readonly List<char> _text = new();
    private readonly List<IInputHandler> _handlers = new();
    private readonly ListSnapshot<IInputHandler> _handlerSnapshot = new(4);

    public IReadOnlyList<PointerState> Pointers => _pointers;

    /// <summary>The mouse pointer's position, or the first touch's; (0, 0) when there is no pointer.</summary>
    public Vector2 PointerPosition => TryGetPointer(FrameInput.MouseId, out var mouse) ? mouse.Position : _pointers.Count > 0 ? _pointers[0].Position : Vector2.Zero;

    /// <summary>Wheel notches since the last frame (positive away from the player).</summary>
    public float WheelDelta { get; private set; }

    public IReadOnlyList<Key> KeysPressed => _pressed;

    public IReadOnlyList<char> TextTyped => _text;

    public bool HasFocus { get; private set; } = true;

    public bool IsMinimised { get; private set; }

    /// <summary>The player closed the window: this is the last frame.</summary>
    public bool QuitRequested { get; private set; }

    public bool TryGetPointer(int id, out PointerState pointer)
    {
        foreach (var p in _pointers)
        {
            if (p.Id == id)
            {
                pointer = p;
                return true;
            }
        }
        pointer = default;
        return false;
    }

    /// <summary>The pointer is down now.</summary>
    public bool IsPointerDown(int id = FrameInput.MouseId) => TryGetPointer(id, out var p) && p.Down;

    /// <summary>The pointer went down since the last frame.</summary>
    public bool WasPointerPressed(int id = FrameInput.MouseId) => IsPointerDown(id) && !WasDownBefore(id);

    /// <summary>The pointer came up (or went away) since the last frame.</summary>
    public bool WasPointerReleased(int id = FrameInput.MouseId) => !IsPointerDown(id) && WasDownBefore(id);

    /// <summary>The key went down since the last frame.</summary>
    public bool GetKeyDown(Key key) => _pressed.Contains(key);

    /// <summary>The key is held now.</summary>
    public bool GetKey(Key key) => _held.Contains(key);

    /// <summary>The key was held in the last frame and is not now.</summary>
    public bool GetKeyUp(Key key) => _heldBefore.Contains(key) && !_held.Contains(key);

    public void AddHandler(IInputHandler handler)
    {
        if (!_handlers.Contains(handler))
            _handlers.Add(handler);
    }

    public void RemoveHandler(IInputHandler handler) => _handlers.Remove(handler);

    internal void BeginFrame(FrameInput input)
    {
        _previousPointers.Clear();
        _previousPointers.AddRange(_pointers);
        _pointers.Clear();
        _pointers.AddRange(input.Pointers);
        // Typed loops: UnionWith over the interface would box an enumerator every frame.
        _heldBefore.Clear();
        foreach (var key in _held)
            _heldBefore.Add(key);
        _held.Clear();
        foreach (var key in input.KeysHeld)
            _held.Add(key);
        _pressed.Clear();
        _pressed.AddRange(input.KeysPressed);
        _text.Clear();
        _text.AddRange(input.TextTyped);
        WheelDelta = input.WheelDelta;
        HasFocus = input.HasFocus;
        IsMinimised = input.Minimised;
        QuitRequested = input.QuitRequested;
    }

    /// <summary>Runs the handlers over a copy of their list, so one may add or remove handlers as it runs.</summary>
    internal void DispatchHandlers(Action<string, Exception> onFailure)
    {
        int count = _handlerSnapshot.Take(_handlers);
        for (int i = 0; i < count; i++)
        {
            var handler = _handlerSnapshot[i];
            try
            {
                handler.HandleInput(this);
            }
            catch (Exception e)
            {
                onFailure($"Input handler {handler.GetType().Name} threw", e);
            }
        }
        _handlerSnapshot.Release(count);
    }

    private bool WasDownBefore(int id)
    {
        foreach (var p in _previousPointers)
        {
            if (p.Id == id)
                return p.Down;
        }
        return false;
    }
}
