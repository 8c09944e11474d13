/*
 * Turns the argument array into one immutable record, which Program reads before it opens the
 * window. Parse walks the arguments once, fetches or refuses each option's value through two local
 * functions that share its loop index, and passes values with a form of their own to the helpers
 * below it. Refusals are thrown as CommandLineException, which Program answers with the message,
 * the usage text and exit code 1. Paths are not tried here, so an unusable one shows only when it
 * is used.
 */
using Jigsaw.Game.Scenes;

namespace Jigsaw.Desktop;

/// <summary>What the command line asked for. <see cref="Parse"/> accepts "--name value" and "--name=value".</summary>
public sealed record CommandLineOptions
{
    /// <summary>
    /// Written by hand, apart from the switch in Parse, so a new option has to be added in both
    /// places. The demo names and the crash frame are repeated here too.
    /// </summary>
    public const string Usage = """
        Usage: Jigsaw.Desktop [options]
          --data-dir DIR          keep saves, settings and caches in DIR (default: the XDG data and cache folders)
          --frames N              quit after N frames
          --screenshot FILE       save the last frame drawn as a PNG when the window closes
          --content-server URL    fetch the picture catalogue from URL
          --game-server URL       talk to the game server at URL
          --profile-server URL    ask the profile server at URL in the cross-promotion check
          --script FILE           (tests) replay pointer and key events and take screenshots, see README.md
          --play ALIAS:INDEX:MODE[:rotation][:continue]
                                  (tests) open picture INDEX of set ALIAS at difficulty MODE (0-8), skipping
                                  the menus: a new game, or with :continue its saved game
          --backend-check         (tests) draw the fixed check scene instead of the game
          --scroll-check          (tests) show the scroll-list check scene instead of the game
          --demo NAME             (tests) show a test scene of the game: "popup" (a yes/no pop-up over the loading view),
                                  "piggy" (the piggy bank), "crosspromo" (the cross-promotion pop-up), "media" (in the
                                  game: M opens the music controls) or "crash" (an unexpected error at
                                  frame 30, to show the fatal-error path)
          --help                  print this text
        """;

    /// <summary>Overrides the persistent data and cache folders.</summary>
    public string? DataDir { get; init; }

    /// <summary>Frames to run before quitting; null runs until the player closes the window.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>
    /// When set, Program also leaves out the desktop's file chooser and notifier, so a replay meets
    /// only the game's own.
    /// </summary>
    public string? Script { get; init; }

    public string? ContentServer { get; init; }

    public string? GameServer { get; init; }

    public string? ProfileServer { get; init; }

    /// <summary>
    /// Wins over ScrollCheck when both are given, and makes Program skip the start-up checks.
    /// </summary>
    public bool BackendCheck { get; init; }

    /// <summary>A picture to open straight in the game scene, skipping the menus.</summary>
    public DirectPlay? Play { get; init; }

    public bool ScrollCheck { get; init; }
    /// <summary>A test scene of the game's UI to show (see the README).</summary>
    public string? Demo { get; init; }

    public bool Help { get; init; }

    public static CommandLineOptions Parse(IReadOnlyList<string> args)
    {
        // Each option replaces this record with a changed copy, so the last one wins: "--frames 5
        // --frames 9" gives 9.
        var options = new CommandLineOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int equals = arg.IndexOf('=');
            // Only the first '=' splits, so a value may hold more of them, as an address with a
            // query does. The index must be above 2 for a name to stand after the dashes; "--=x"
            // stays whole and ends as an unknown option.
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inline = arg[(equals + 1)..];
            }

            string Value()
            {
                if (inline != null)
                    return inline.Length > 0 ? inline : throw new CommandLineException($"{name} needs a value.");
                // A following option is not swallowed as the value: "--script --help" is refused.
                // A value that does begin with "--" has to be given as "--name=value".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value.");
                // Moves the loop's own index past the value, so a case must call this no more than
                // once.
                return args[++i];
            }

            // Called by the switches that are plain flags, so that "--help=no" is refused instead
            // of being taken as "--help".
            void NoValue()
            {
                if (inline != null)
                    throw new CommandLineException($"{name} takes no value.");
            }

            switch (name)
            {
                case "--data-dir": options = options with { DataDir = Value() }; break;
                case "--frames": options = options with { Frames = ParseFrames(Value()) }; break;
                case "--screenshot": options = options with { Screenshot = Value() }; break;
                case "--script": options = options with { Script = Value() }; break;
                case "--content-server": options = options with { ContentServer = ParseServer(name, Value()) }; break;
                case "--game-server": options = options with { GameServer = ParseServer(name, Value()) }; break;
                case "--profile-server": options = options with { ProfileServer = ParseServer(name, Value()) }; break;
                case "--play": options = options with { Play = ParsePlay(Value()) }; break;
                case "--demo": options = options with { Demo = ParseDemo(Value()) }; break;
                case "--backend-check": NoValue(); options = options with { BackendCheck = true }; break;
                case "--scroll-check": NoValue(); options = options with { ScrollCheck = true }; break;
                case "--help" or "-h": NoValue(); options = options with { Help = true }; break;
                default: throw new CommandLineException($"Unknown option '{arg}'.");
            }
        }
        return options;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+5", "-5" and "1,000" fail, as do 0 and numbers
    /// too large for an int.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int frames) && frames > 0
            ? frames
            : throw new CommandLineException($"--frames needs a whole number of frames above 0, got '{text}'.");

    /// <summary>
    /// Rewraps the format error, because Program's handler around parsing catches only
    /// CommandLineException.
    /// </summary>
    private static DirectPlay ParsePlay(string text)
    {
        try
        {
            return DirectPlay.Parse(text);
        }
        catch (FormatException e)
        {
            throw new CommandLineException("--play: " + e.Message);
        }
    }

    /// <summary>
    /// Returns the text as typed, not the normalised Uri; the parse serves only as a check, and a
    /// relative address fails it.
    /// </summary>
    private static string ParseServer(string name, string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? text
            : throw new CommandLineException($"{name} needs an http or https address, got '{text}'.");

    /// <summary>
    /// The crash demo is accepted apart from the game's list because the executable carries it out:
    /// Program requests no UI demo for it, and RunObserver throws.
    /// </summary>
    private static string ParseDemo(string name) => Game.Scenes.UIDemo.Known.Contains(name) || name == CrashDemo
        ? name
        : throw new CommandLineException($"--demo: unknown demo '{name}' (known: {string.Join(", ", Game.Scenes.UIDemo.Known)}, {CrashDemo}).");

    /// <summary>The executable's own demo: an error thrown from a frame, as a bug would.</summary>
    public const string CrashDemo = "crash";
}
