using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Scripting;

/// <summary>
/// Replays a <see cref="FrameScript"/>: before each frame it puts the script's mouse and keys into the input in
/// place of the real devices' (so a stray real mouse cannot disturb a test), and after each draw it reports the
/// screenshots that are due and whether the script quits.
/// </summary>
public sealed class ScriptPlayer
{
    // Until the script moves it, the mouse is off the window, where it touches nothing.
    private static readonly Vector2 Outside = new(-1f, -1f);

    private readonly IReadOnlyList<ScriptEvent> _events;
    private readonly HashSet<Key> _held = new();
    private int _nextInput;
    private int _nextAfterDraw;
    private Vector2 _pointer = Outside;
    private bool _down;

    private readonly ShiftedClock? _clock;

    public ScriptPlayer(FrameScript script, ShiftedClock? clock = null)
    {
        _events = script.Events;
        _clock = clock;
    }

    public void BeforeFrame(int frame, FrameInput input)
    {
        for (; _nextInput < _events.Count && _events[_nextInput].Frame <= frame; _nextInput++)
            Apply(_events[_nextInput], input);
        input.Pointers.Clear();
        input.Pointers.Add(new PointerState(FrameInput.MouseId, _pointer, _down));
        input.KeysHeld.Clear();
        input.KeysHeld.UnionWith(_held);
    }

    /// <summary>The screenshots due once frame <paramref name="frame"/> is drawn (each given once; a frame that
    /// was never drawn on its own hands its screenshots to the next drawn one), and whether the script quits.</summary>
    public (List<string> Screenshots, bool Quit) AfterDraw(int frame)
    {
        var shots = new List<string>();
        bool quit = false;
        for (; _nextAfterDraw < _events.Count && _events[_nextAfterDraw].Frame <= frame; _nextAfterDraw++)
        {
            var e = _events[_nextAfterDraw];
            if (e.Action == ScriptAction.Screenshot)
                shots.Add(e.Text!);
            else if (e.Action == ScriptAction.Quit)
                quit = true;
        }
        return (shots, quit);
    }

    private void Apply(ScriptEvent e, FrameInput input)
    {
        switch (e.Action)
        {
            case ScriptAction.Down:
                _pointer = e.Position;
                _down = true;
                break;
            case ScriptAction.Move:
                _pointer = e.Position;
                break;
            case ScriptAction.Up:
                _pointer = e.Position;
                _down = false;
                break;
            case ScriptAction.Wheel:
                input.WheelDelta += e.Amount;
                break;
            case ScriptAction.Key:
                input.KeysPressed.Add(e.Key);
                break;
            case ScriptAction.KeyDown:
                if (_held.Add(e.Key))
                    input.KeysPressed.Add(e.Key);
                break;
            case ScriptAction.KeyUp:
                _held.Remove(e.Key);
                break;
            case ScriptAction.Text:
                input.TextTyped.AddRange(e.Text!);
                break;
            case ScriptAction.Close:
                input.QuitRequested = true;
                break;
            case ScriptAction.Resize:
                input.WindowSizeRequest = ((int)e.Position.X, (int)e.Position.Y);
                break;
            case ScriptAction.Clock:
                _clock?.MoveForward(TimeSpan.FromMinutes(e.Amount));
                break;
        }
    }
}
