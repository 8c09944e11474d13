using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Jigsaw.StandIn.Game;

/// <summary>
/// A loopback stand-in of the sister game's profile server, which the cross-promotion check asks whether a
/// device is known: "/puzzle/profile/findByStingID/ID" answers 200 for a device in <see cref="KnownDevices"/>
/// and 404 for any other. Rules are keyed by the path below "/puzzle/".
/// </summary>
public sealed class ProfileStandInServer : ApiServer
{
    public const string Prefix = "puzzle/";

    private ProfileStandInServer()
    {
    }

    /// <summary>Device identifiers the server knows.</summary>
    public ConcurrentDictionary<string, bool> KnownDevices { get; } = new(StringComparer.Ordinal);

    protected override string ServerName => "stand-in profile server";

    public static ProfileStandInServer Start(int port = 0, bool commandLine = false)
    {
        var server = new ProfileStandInServer();
        server.Listen(port, commandLine);
        return server;
    }

    protected override string? PathBelowPrefix(string path) =>
        path.StartsWith(Prefix, StringComparison.Ordinal) ? path[Prefix.Length..] : null;

    protected override Task<JsonNode?> AnswerAsync(HttpContext context, string path)
    {
        string[] parts = path.Split('/');
        JsonNode? answer = parts is ["profile", "findByStingID", var id] && HttpMethods.IsGet(context.Request.Method) && KnownDevices.ContainsKey(id)
            ? new JsonObject { ["hardwareId"] = id }
            : null;
        return Task.FromResult(answer);
    }
}
