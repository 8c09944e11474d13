using System.Numerics;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// Everything the player did since the last frame, as plain data: the window back end fills it from the devices,
/// the headless host from a test's script. The engine reads it at the start of the frame.
/// </summary>
public sealed class FrameInput
{
    /// <summary>Pointer id of the mouse; touches use 1 and up.</summary>
    public const int MouseId = 0;

    public List<PointerState> Pointers { get; } = new();

    /// <summary>Wheel movement in notches since the last frame (positive away from the player).</summary>
    public float WheelDelta { get; set; }

    /// <summary>Keys that went down since the last frame.</summary>
    public List<Key> KeysPressed { get; } = new();

    /// <summary>Keys held down now.</summary>
    public HashSet<Key> KeysHeld { get; } = new();

    /// <summary>Characters typed since the last frame (for text fields).</summary>
    public List<char> TextTyped { get; } = new();

    public bool HasFocus { get; set; } = true;

    /// <summary>True while the window is minimised (the game counts it as paused).</summary>
    public bool Minimised { get; set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    /// <summary>The window asked to close.</summary>
    public bool QuitRequested { get; set; }

    /// <summary>A test script asks the window for a new drawing-area size; the window applies it before the frame
    /// runs (and updates <see cref="ScreenWidth"/> and <see cref="ScreenHeight"/>), then clears it.</summary>
    public (int Width, int Height)? WindowSizeRequest { get; set; }

    /// <summary>Clears the per-frame parts (presses, wheel, text); pointers and held keys persist.</summary>
    public void ClearTransient()
    {
        WheelDelta = 0;
        KeysPressed.Clear();
        TextTyped.Clear();
    }
}
