/*
 * Turns the argument list into an immutable settings record by reading name and value pairs from
 * left to right. Each accepted pair replaces the record with a changed copy, so a repeated option
 * keeps its last value. Parse returns either a record and a null error, or null and a message that
 * contains the usage text.
 */
namespace Jigsaw.StandIn;

/// <summary>The stand-in's command line: --port N (8080), --content DIR (the sample content), --root NAME ("prod"),
/// --game-port N (8081) and --profile-port N (8082) for the game and profile servers.</summary>
public sealed record CommandLine(int Port, string? Content, string Root, int GamePort = 8081, int ProfilePort = 8082)
{
    public const string Usage = "usage: Jigsaw.StandIn [--port 8080] [--content DIR] [--root prod] [--game-port 8081] [--profile-port 8082]";

    /// <summary>The parsed line, or null with a message when it cannot be read.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        // The game and profile ports take their defaults from the record's parameters.
        var line = new CommandLine(8080, null, StandInServer.DefaultRoot);
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Tested before a value is demanded, so a lone --help works.
            if (name is "-h" or "--help")
            {
                error = Usage;
                return null;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{name} needs a value\n{Usage}";
                return null;
            }
            // Steps past the value, so the loop's own increment lands on the next name.
            string value = args[++i];
            switch (name)
            {
                // A failed guard falls through to default: 70000 gives "cannot read --port 70000",
                // while 0 and 65535 are accepted.
                case "--port" when int.TryParse(value, out int port) && port is >= 0 and <= 65535:
                    line = line with { Port = port };
                    break;
                case "--content":
                    line = line with { Content = value };
                    break;
                case "--game-port" when int.TryParse(value, out int gamePort) && gamePort is >= 0 and <= 65535:
                    line = line with { GamePort = gamePort };
                    break;
                case "--profile-port" when int.TryParse(value, out int profilePort) && profilePort is >= 0 and <= 65535:
                    line = line with { ProfilePort = profilePort };
                    break;
                case "--root":
                    // An empty value is kept as it is and does not bring back the default root.
                    line = line with { Root = value };
                    break;
                default:
                    error = $"cannot read {name} {value}\n{Usage}";
                    return null;
            }
        }
        return line;
    }
}
