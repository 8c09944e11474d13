namespace Jigsaw.Engine.Services.Web;

/// <summary>Settings of one <see cref="WebClient"/>.</summary>
public sealed class WebClientOptions
{
    /// <summary>An asynchronous request fails when no answer or body bytes arrive for this long.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>Refuse plain http to any host but a loopback address (https is always allowed).</summary>
    public bool PlainHttpOnlyToLoopback { get; init; }

    /// <summary>Bodies larger than this fail rather than exhaust memory or disk, unless a request names its own
    /// limit.</summary>
    public long MaxBodyBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>An asynchronous request fails when its whole transfer takes longer than this, so a server that
    /// trickles a byte now and then cannot hold a transfer slot for ever.</summary>
    public TimeSpan TransferTimeout { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>Once an asynchronous transfer has run for <see cref="IdleTimeout"/>, it fails when it has averaged
    /// fewer bytes a second than this: a trickle must not hold one of the few transfer slots for long.</summary>
    public int MinimumBytesPerSecond { get; init; } = 1024;

    public string UserAgent { get; init; } = "Jigsaw/1.0";

    /// <summary>Where <see cref="WebClient.Reachability"/> comes from; the machine's interfaces by default.</summary>
    public IReachability? Reachability { get; init; }

    /// <summary>Opens pages for <see cref="WebClient.OpenUrl"/>; a process launcher by default.</summary>
    public UrlOpener? UrlOpener { get; init; }
}
