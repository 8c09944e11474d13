using System.Globalization;
using System.Text.Json.Nodes;

namespace Jigsaw.StandIn.Game;

/// <summary>
/// A loopback stand-in of the game server: both editions' API prefixes ("/puzzle" and "/app") answer the same
/// requests from one <see cref="GameServerState"/> kept in memory while the server runs. Rules are keyed by the
/// path below the prefix ("bank/total/*" covers both editions). Start it with <see cref="Start"/> (port 0 picks
/// a free port) and give the game <see cref="ApiServer.BaseUrl"/> as its game server.
/// </summary>
public sealed partial class GameStandInServer : ApiServer
{
    /// <summary>The API prefixes of the first and the second edition.</summary>
    public static readonly IReadOnlyList<string> Prefixes = ["puzzle", "app"];

    private GameStandInServer()
    {
    }

    public GameServerState State { get; } = new();

    protected override string ServerName => "stand-in game server";

    public static GameStandInServer Start(int port = 0, bool commandLine = false)
    {
        var server = new GameStandInServer();
        server.Listen(port, commandLine);
        return server;
    }

    protected override string? PathBelowPrefix(string path)
    {
        foreach (string prefix in Prefixes)
        {
            if (path.StartsWith(prefix + "/", StringComparison.Ordinal))
                return path[(prefix.Length + 1)..];
        }
        return null;
    }

    protected override async Task<JsonNode?> AnswerAsync(HttpContext context, string path)
    {
        string[] parts = path.Split('/');
        string Part(int i) => i < parts.Length ? parts[i] : string.Empty;
        bool post = HttpMethods.IsPost(context.Request.Method);
        if (post != (parts[0] == "feedback"))
            return null;
        return (Part(0), Part(1), parts.Length) switch
        {
            ("profile", "login", 3) => Login(Part(2)),
            ("profile", "save", 3) => Ok(),
            ("deviceApi", "save", 3) => Device(context, Part(2)),
            ("highscore", "score", 3) => Score(context, Part(2)),
            ("highscore", "result", 3) => ScoreTable(context),
            ("likeImage", "like", 3) => Like(context, Part(2)),
            ("bank", "total", 3) => Total(Part(2)),
            ("bank", "sync", 3) => Sync(context, Part(2)),
            ("gold", "income" or "outcome", 3) => Gold(Part(1) == "income", Part(2)),
            ("gameHistoryApi", _, 2) => Ok(),
            ("feedback", "index", 2) => await FeedbackAsync(context).ConfigureAwait(false),
            ("offers", "list", 3) => EventTable(context),
            ("offers", "set" or "add", 3) => EventScore(context, Part(2), Part(1) == "add"),
            _ => null,
        };
    }

    private static JsonNode Ok() => new JsonObject { ["result"] = "ok" };

    private static int Number(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException($"not a number: {text}");

    private static bool Flag(string? text) =>
        bool.TryParse(text, out bool value) ? value : throw new FormatException($"not a flag: {text}");

    private static string Required(HttpContext context, string name) =>
        Query(context, name) is { Length: > 0 } value ? value : throw new FormatException($"missing {name}");
}
