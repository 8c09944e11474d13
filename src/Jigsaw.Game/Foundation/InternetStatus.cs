using System.Net.NetworkInformation;
using Jigsaw.Game.Content;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Foundation;

/// <summary>The two reachability tests of the network: what the device reports, and a ping of the content server.</summary>
public static class InternetStatus
{
    /// <summary>Longest wait of the server ping; the screen that asks is frozen meanwhile.</summary>
    public const int ServerPingTimeoutMilliseconds = 4000;

    static InternetStatus()
    {
        GameRuntime.RegisterReset(() => Reachability = null);
    }

    /// <summary>The device's reachability; tests set it. Unset, a desktop counts as reachable when any network
    /// interface is up, or when the content server is on this machine.</summary>
    public static Func<bool>? Reachability { get; set; }

    public static bool IsInternetAvailable => Reachability?.Invoke() ?? DeviceReachability();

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
        if (request.StatusCode is > 0 and < 400)
            return true;
        GameRuntime.Log.Warning("Server ping failed: " + (request.Error ?? "status " + request.StatusCode));
        return false;
    }

    private static bool DeviceReachability()
    {
        try
        {
            if (NetworkInterface.GetIsNetworkAvailable())
                return true;
        }
        catch (NetworkInformationException)
        {
            // Reported as no network below, unless the server is local.
        }
        return Location.IsContentServerLoopback;
    }
}
