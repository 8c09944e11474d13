using System.Numerics;
using Jigsaw.Engine.Hosting;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// Turns MonoGame's device states into the engine's <see cref="FrameInput"/>: the mouse as pointer 0 (left
/// button), wheel notches, keys that went down since the last poll, held keys, and typed characters.
/// </summary>
internal sealed class InputReader
{
    // MonoGame reports the wheel in the classic 120-per-notch units.
    private const float WheelUnitsPerNotch = 120f;

    private readonly List<char> _typed = new();
    private readonly HashSet<Key> _held = new();
    private XnaKeys[] _pressedKeys = new XnaKeys[8];
    private int _lastWheel;
    private bool _hasWheel;

    /// <summary>Collects a typed character from the window's text event. Control characters (backspace,
    /// enter, tab) are left out: they arrive as keys.</summary>
    public void OnTextInput(char character)
    {
        if (!char.IsControl(character))
            _typed.Add(character);
    }

    public void Fill(FrameInput input, bool hasFocus, bool minimised, int screenWidth, int screenHeight)
    {
        input.HasFocus = hasFocus;
        input.Minimised = minimised;
        input.ScreenWidth = screenWidth;
        input.ScreenHeight = screenHeight;

        var mouse = Mouse.GetState();
        input.Pointers.Clear();
        input.Pointers.Add(new PointerState(FrameInput.MouseId, new Vector2(mouse.X, mouse.Y), mouse.LeftButton == ButtonState.Pressed));
        if (_hasWheel)
            input.WheelDelta += (mouse.ScrollWheelValue - _lastWheel) / WheelUnitsPerNotch;
        _lastWheel = mouse.ScrollWheelValue;
        _hasWheel = true;

        // Read into a kept buffer and copied with a typed loop: GetPressedKeys() and UnionWith over the
        // interface would each allocate every frame.
        var keyboard = Keyboard.GetState();
        int count = keyboard.GetPressedKeyCount();
        if (_pressedKeys.Length < count)
            _pressedKeys = new XnaKeys[Math.Max(count, _pressedKeys.Length * 2)];
        keyboard.GetPressedKeys(_pressedKeys);
        input.KeysHeld.Clear();
        for (int i = 0; i < count; i++)
        {
            var key = KeyMap.ToEngine(_pressedKeys[i]);
            if (key == Key.None)
                continue;
            input.KeysHeld.Add(key);
            if (!_held.Contains(key))
                input.KeysPressed.Add(key);
        }
        _held.Clear();
        foreach (var key in input.KeysHeld)
            _held.Add(key);

        input.TextTyped.AddRange(_typed);
        _typed.Clear();
    }
}
