using System.Globalization;
using System.Numerics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Desktop.Scripting;

/// <summary>
/// A test script: input to replay and screenshots to take at given frames. One event a line,
/// "frame N ACTION ARGS"; blank lines and lines starting with "#" are skipped. Actions:
/// "down X Y", "move X Y", "up X Y" (mouse in window pixels, top-left origin), "wheel N", "key NAME",
/// "keydown NAME", "keyup NAME" (NAME as in <see cref="Key"/>: "Escape", "A", "D1", "Left"…),
/// "text REST OF LINE", "screenshot FILE" (relative to the current folder), "quit" and "close" (as the player
/// closing the window).
/// A press and its release belong on different frames, as a player's would be.
/// </summary>
public sealed class FrameScript
{
    private FrameScript(IReadOnlyList<ScriptEvent> events)
    {
        Events = events;
    }

    /// <summary>The events in frame order (lines of one frame in the order written).</summary>
    public IReadOnlyList<ScriptEvent> Events { get; }

    public static FrameScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"The script '{path}' cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    public static FrameScript Parse(string text, string source)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            events.Add(ParseLine(line, i + 1, source));
        }
        // A stable sort: lines of the same frame keep their written order.
        return new FrameScript(events.OrderBy(e => e.Frame).ToList());
    }

    private static ScriptEvent ParseLine(string line, int number, string source)
    {
        var words = line.Split((char[]?)null, 4, StringSplitOptions.RemoveEmptyEntries);
        CommandLineException Fail(string why) => new($"{source}:{number}: {why} in '{line}'.");

        if (words.Length < 3 || words[0] != "frame")
            throw Fail("expected 'frame N ACTION ...'");
        if (!int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1)
            throw Fail("the frame must be a whole number from 1");
        var action = ActionNamed(words[2]) ?? throw Fail($"unknown action '{words[2]}'");
        string rest = words.Length > 3 ? words[3] : "";
        var args = rest.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

        float Number(string word) =>
            float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
                ? value
                : throw Fail($"'{word}' is not a number");

        void Expect(int count)
        {
            if (args.Length != count)
                throw Fail($"'{words[2]}' takes {count} argument{(count == 1 ? "" : "s")}");
        }

        var e = new ScriptEvent(frame, action, number);
        switch (action)
        {
            case ScriptAction.Down or ScriptAction.Move or ScriptAction.Up:
                Expect(2);
                return e with { Position = new Vector2(Number(args[0]), Number(args[1])) };
            case ScriptAction.Resize:
                Expect(2);
                var size = new Vector2(Number(args[0]), Number(args[1]));
                if (size.X < 1 || size.Y < 1 || size.X != MathF.Floor(size.X) || size.Y != MathF.Floor(size.Y))
                    throw Fail("a window size is two whole numbers from 1");
                return e with { Position = size };
            case ScriptAction.Wheel or ScriptAction.Clock:
                Expect(1);
                return e with { Amount = Number(args[0]) };
            case ScriptAction.Key or ScriptAction.KeyDown or ScriptAction.KeyUp:
                Expect(1);
                if (!Enum.TryParse<Key>(args[0], ignoreCase: false, out var key) || key == Key.None || key.ToString() != args[0])
                    throw Fail($"unknown key '{args[0]}'");
                return e with { Key = key };
            case ScriptAction.Text:
                if (rest.Length == 0)
                    throw Fail("'text' needs the text to type");
                return e with { Text = rest };
            case ScriptAction.Screenshot:
                if (rest.Length == 0)
                    throw Fail("'screenshot' needs a file");
                return e with { Text = rest };
            default:
                Expect(0);
                return e;
        }
    }

    private static ScriptAction? ActionNamed(string word) => word switch
    {
        "down" => ScriptAction.Down,
        "move" => ScriptAction.Move,
        "up" => ScriptAction.Up,
        "wheel" => ScriptAction.Wheel,
        "key" => ScriptAction.Key,
        "keydown" => ScriptAction.KeyDown,
        "keyup" => ScriptAction.KeyUp,
        "text" => ScriptAction.Text,
        "screenshot" => ScriptAction.Screenshot,
        "quit" => ScriptAction.Quit,
        "close" => ScriptAction.Close,
        "resize" => ScriptAction.Resize,
        "clock" => ScriptAction.Clock,
        _ => null,
    };
}
