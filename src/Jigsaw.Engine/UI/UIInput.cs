using System.Globalization;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A one-line text field. A press on its object (give it a collider) gives it the keyboard focus; a press
/// anywhere else, Enter, or disabling it takes the focus away. While focused, typed characters are added (up
/// to <see cref="CharacterLimit"/> characters), Backspace removes the last character, and Enter runs
/// <see cref="OnSubmit"/>. Its <see cref="Label"/> shows the value, with a blinking caret while focused, or
/// <see cref="DefaultText"/> while empty and not focused. Code that reacts to letter keys (a back key on Q)
/// asks <see cref="AnyHasFocus"/> first.
/// </summary>
public class UIInput : Component, IPointerHandler
{
    private string _value = "";
    private string _defaultText = "";
    private string _caret = "|";
    private string? _valueWithCaret;
    private bool _focused;
    private double _focusTime;

    public UILabel? Label { get; set; }

    public string Value
    {
        get => _value;
        set
        {
            string v = Limit(value ?? "");
            if (v == _value)
                return;
            _value = v;
            _valueWithCaret = null;
            ShowText();
            OnChange.Invoke();
        }
    }

    /// <summary>Shown while the value is empty and the field has no focus.</summary>
    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? "";
            ShowText();
        }
    }

    /// <summary>0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public string Caret
    {
        get => _caret;
        set
        {
            _caret = value ?? "";
            _valueWithCaret = null;
        }
    }

    public CallbackList OnSubmit { get; } = new();

    public CallbackList OnChange { get; } = new();

    public bool HasFocus => _focused && IsActiveAndEnabled;

    /// <summary>Gives or takes the focus; giving it makes this the event system's selected object.</summary>
    public bool IsSelected
    {
        get => HasFocus;
        set
        {
            var events = UIEventSystem.Find(Context);
            if (events != null)
                events.Selected = value ? GameObject : events.Selected == GameObject ? null : events.Selected;
            SetFocus(value && IsActiveAndEnabled);
        }
    }

    /// <summary>Whether any text field of the host has the keyboard focus.</summary>
    public static bool AnyHasFocus(EngineContext context)
    {
        foreach (var input in context.Scenes.FindObjectsOfType<UIInput>())
        {
            if (input.HasFocus)
                return true;
        }
        return false;
    }

    public void OnPointerEvent(in PointerEvent e)
    {
        if (e.Kind == PointerEventKind.Select)
            SetFocus(true);
        else if (e.Kind == PointerEventKind.Deselect)
            SetFocus(false);
    }

    protected internal override void OnEnable() => ShowText();

    protected internal override void OnDisable() => SetFocus(false);

    protected internal override void Update()
    {
        if (!_focused)
            return;
        var input = Context.Input;
        string value = _value;
        foreach (var key in input.KeysPressed)
        {
            if (key == Key.Backspace && value.Length > 0)
                value = value[..StartOfLastElement(value)];
        }
        foreach (char c in input.TextTyped)
        {
            if (!char.IsControl(c))
                value += c;
        }
        Value = value;
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke();
            IsSelected = false;
            return;
        }
        ShowText();
    }

    private void SetFocus(bool focused)
    {
        if (_focused == focused)
            return;
        _focused = focused;
        _focusTime = GameObject != null ? Context.Time.UnscaledTime : 0;
        ShowText();
    }

    private void ShowText()
    {
        if (Label is not { } label || !label)
            return;
        if (_focused)
        {
            bool caretOn = ((int)((Context.Time.UnscaledTime - _focusTime) * 2.0) & 1) == 0;
            // A focused field shows its text every frame; the text with the caret is built once per value.
            label.Text = caretOn ? _valueWithCaret ??= _value + _caret : _value;
        }
        else
        {
            label.Text = _value.Length > 0 ? _value : _defaultText;
        }
    }

    private string Limit(string value)
    {
        if (CharacterLimit <= 0)
            return value;
        var info = new StringInfo(value);
        return info.LengthInTextElements <= CharacterLimit ? value : info.SubstringByTextElements(0, CharacterLimit);
    }

    private static int StartOfLastElement(string value)
    {
        int last = 0;
        var e = StringInfo.GetTextElementEnumerator(value);
        while (e.MoveNext())
            last = e.ElementIndex;
        return last;
    }
}
