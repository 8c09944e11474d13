using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Content;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Foundation;

/// <summary>The two reachability tests of the network: what the device reports, and a ping of the content server.</summary>
public static class InternetStatus
{
    public const int DefaultServerPingTimeoutMilliseconds = 4000;

    private static WebClient? client;
    private static bool ownsClient;

    static InternetStatus()
    {
        GameRuntime.RegisterReset(() =>
        {
            if (ownsClient)
                client?.Dispose();
            client = null;
            ownsClient = false;
            ServerPingTimeoutMilliseconds = DefaultServerPingTimeoutMilliseconds;
        });
    }

    /// <summary>Longest wait of the server ping; the screen that asks is frozen meanwhile.</summary>
    public static int ServerPingTimeoutMilliseconds { get; set; } = DefaultServerPingTimeoutMilliseconds;

    /// <summary>
    /// The web client of the blocking checks and of the device's reachability. The run's own client can be set
    /// (tests set one with a fixed reachability); unset, one is made on first use (plain http only to this machine).
    /// </summary>
    public static WebClient Client
    {
        get
        {
            if (client == null)
            {
                client = new WebClient(GameRuntime.Log, new WebClientOptions { PlainHttpOnlyToLoopback = true });
                ownsClient = true;
            }
            return client;
        }
        set
        {
            if (ownsClient)
                client?.Dispose();
            client = value;
            ownsClient = false;
        }
    }

    /// <summary>Any reachability the device reports (mobile data or a local network); no request is made.</summary>
    public static bool IsInternetAvailable => Client.Reachability != NetworkReachability.None;

    /// <summary>
    /// True when a HEAD request to the current edition's catalogue address answers below status 400 within the
    /// time-out. False without a request when the device reports no network or the start-up feature object is not
    /// there yet.
    /// </summary>
    public static bool IsInternetAvailableByServerPing()
    {
        if (!IsInternetAvailable)
            return false;
        if (FeatureManager.sharedInstance is not { IsDestroyed: false })
            return false;
        using var request = new QuickHttpRequest(URLManager.ExternalContentListURL, ServerPingTimeoutMilliseconds).Send();
        if (request.StatusCode is >= 200 and < 400)
            return true;
        GameRuntime.Log.Warning("Server ping failed: " + (request.Error ?? "status " + request.StatusCode));
        return false;
    }
}
