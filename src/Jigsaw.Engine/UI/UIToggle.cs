using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// An on/off switch: a click flips it. Toggles with the same non-zero <see cref="Group"/> below the same scope
/// (the nearest parent with an <see cref="IToggleScope"/> component; the whole scene without one) are radio
/// buttons: switching one on switches the others off, and a click does not switch off the one that is on unless
/// <see cref="OptionCanBeNone"/>. <see cref="Checkmark"/>, when set, shows while on.
/// </summary>
public class UIToggle : Component, IPointerHandler
{
    private bool _value;

    /// <summary>0 for a toggle on its own.</summary>
    public int Group { get; set; }

    public bool OptionCanBeNone { get; set; }

    /// <summary>A widget shown at full alpha while on and hidden while off.</summary>
    public UIWidget? Checkmark { get; set; }

    /// <summary>Run after the value changed (also for a toggle switched off by its group).</summary>
    public CallbackList OnChange { get; } = new();

    /// <summary>Disabled toggles ignore clicks.</summary>
    public bool IsEnabled { get; set; } = true;

    public bool Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The toggle of the group that is on, in this toggle's scope, or null.</summary>
    public UIToggle? ActiveInGroup()
    {
        if (Group == 0)
            return _value ? this : null;
        foreach (var peer in Peers())
        {
            if (peer._value)
                return peer;
        }
        return null;
    }

    /// <summary>Sets the value; without <paramref name="notify"/> the change callbacks do not run.</summary>
    public void Set(bool value, bool notify)
    {
        if (_value == value)
            return;
        if (value && Group != 0)
        {
            foreach (var peer in Peers())
            {
                if (peer != this)
                    peer.Set(false, notify);
            }
        }
        _value = value;
        ShowCheckmark();
        if (notify)
            OnChange.Invoke();
    }

    public void OnPointerEvent(in PointerEvent e)
    {
        if (e.Kind != PointerEventKind.Click || !IsEnabled)
            return;
        if (_value && Group != 0 && !OptionCanBeNone)
            return;
        Value = !_value;
    }

    protected internal override void OnEnable() => ShowCheckmark();

    private void ShowCheckmark()
    {
        if (Checkmark is { } mark && mark)
            mark.Alpha = _value ? 1f : 0f;
    }

    /// <summary>The toggles of this group in this toggle's scope, this one included.</summary>
    private List<UIToggle> Peers()
    {
        var scope = ScopeOf(this);
        var found = new List<UIToggle>();
        var candidates = scope == null ? Context.Scenes.FindObjectsOfType<UIToggle>() : scope.GameObject.GetComponentsInChildren<UIToggle>(includeInactive: true);
        foreach (var toggle in candidates)
        {
            if (toggle.Group == Group && ScopeOf(toggle) == scope)
                found.Add(toggle);
        }
        return found;
    }

    private static Component? ScopeOf(UIToggle toggle)
    {
        for (var t = toggle.Transform.Parent; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is IToggleScope && c.IsAlive)
                    return c;
            }
        }
        return null;
    }
}
