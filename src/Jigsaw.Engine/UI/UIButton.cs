using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A button's behaviour: pointer events on its object (give it a collider) make its state (normal, hover, pressed
/// while held on it, disabled while <see cref="IsEnabled"/> is off), and a click while enabled runs
/// <see cref="OnClick"/>. How each state looks is up to its <see cref="Looks"/> (tints, sprite swaps), which
/// follow the state on unscaled time. A button that is disabled or deactivated forgets its press and hover.
/// </summary>
public class UIButton : Component, IPointerHandler
{
    private readonly List<IButtonLook> _looks = new();
    private bool _enabled = true;
    private bool _pressed;
    private bool _hovered;

    public CallbackList OnClick { get; } = new();

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<ButtonState>? StateChanged;

    public IReadOnlyList<IButtonLook> Looks => _looks;

    public ButtonState State { get; private set; } = ButtonState.Normal;

    /// <summary>A disabled button shows its disabled look and ignores clicks; it still takes the pointer, so a
    /// press on it does not reach what lies below.</summary>
    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Refresh(false);
        }
    }

    public void AddLook(IButtonLook look)
    {
        _looks.Add(look);
        look.Apply(State, true);
    }

    /// <summary>Shows a state now (the pointer may change it again); <paramref name="immediate"/> skips the looks' transitions.</summary>
    public void SetState(ButtonState state, bool immediate)
    {
        bool changed = State != state;
        State = state;
        foreach (var look in _looks)
            look.Apply(state, immediate);
        if (changed)
            StateChanged?.Invoke(state);
    }

    public virtual void OnPointerEvent(in PointerEvent e)
    {
        switch (e.Kind)
        {
            case PointerEventKind.HoverEnter: _hovered = true; break;
            case PointerEventKind.HoverExit: _hovered = false; break;
            case PointerEventKind.Press: _pressed = true; break;
            case PointerEventKind.Release: _pressed = false; break;
            case PointerEventKind.Click:
                if (_enabled)
                    Click();
                return;
            default: return;
        }
        Refresh(false);
    }

    /// <summary>Runs the click callbacks as a click on the button would.</summary>
    protected virtual void Click() => OnClick.Invoke();

    protected internal override void OnEnable() => Refresh(true);

    protected internal override void OnDisable()
    {
        _pressed = _hovered = false;
        SetState(_enabled ? ButtonState.Normal : ButtonState.Disabled, true);
    }

    protected internal override void Update()
    {
        float dt = Context.Time.UnscaledDeltaTime;
        foreach (var look in _looks)
            look.Tick(dt);
    }

    private void Refresh(bool immediate)
    {
        var state = !_enabled ? ButtonState.Disabled
            : _pressed && _hovered ? ButtonState.Pressed
            : _hovered && !_pressed ? ButtonState.Hover
            : ButtonState.Normal;
        if (state != State || immediate)
            SetState(state, immediate);
    }
}
