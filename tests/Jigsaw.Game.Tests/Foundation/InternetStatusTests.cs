/*
 * Checks the server ping behind InternetStatus, which passes several gates in turn: a living
 * FeatureManager, a reachable network, then a HEAD request whose status must be below 400. Each
 * test points Location at a loopback server and installs a web client with a fixed reachability
 * before pinging. The server's request count tells a ping stopped at a gate from one that was sent
 * and failed.
 */
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class InternetStatusTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Replaces the static client, with the run's current log behind it, so that the test and not
    /// the machine's real network decides reachability.
    /// </summary>
    private void Reach(NetworkReachability reachability) =>
        InternetStatus.Client = new WebClient(_run.Context.Log, new WebClientOptions { Reachability = new FixedReachability(reachability), PlainHttpOnlyToLoopback = true });

    [Fact]
    public void Before_the_feature_object_registers_the_ping_is_false_without_a_request()
    {
        using var server = new LoopbackServer(200);
        Location.Configure(server.Root, null);
        Reach(NetworkReachability.LocalNetwork);
        Assert.False(InternetStatus.IsInternetAvailableByServerPing());
        var destroyed = _run.Context.Scenes.CreateObject("FeatureManager").AddComponent<FeatureManager>();
        destroyed.Destroy();
        // The reference is not null, but its object is destroyed. The ping must treat that like no
        // registration at all, so a plain null test would not be enough.
        FeatureManager.sharedInstance = destroyed;
        Assert.False(InternetStatus.IsInternetAvailableByServerPing());
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void Without_reachability_the_ping_is_false_without_a_request()
    {
        using var server = new LoopbackServer(200);
        Location.Configure(server.Root, null);
        FeatureManager.sharedInstance = new FeatureManager();
        Reach(NetworkReachability.None);
        Assert.False(InternetStatus.IsInternetAvailable);
        Assert.False(InternetStatus.IsInternetAvailableByServerPing());
        Assert.Equal(0, server.Requests);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(304, true)]
    [InlineData(399, true)]
    [InlineData(400, false)]
    [InlineData(404, false)]
    [InlineData(503, false)]
    [InlineData(null, false)]
    public void The_ping_heads_the_catalogue_and_is_true_below_400_within_its_time_out(int? status, bool expected)
    {
        using var server = new LoopbackServer(status);
        Location.Configure(server.Root, null);
        FeatureManager.sharedInstance = new FeatureManager();
        Reach(NetworkReachability.LocalNetwork);
        // Only the null row, where the server never answers, waits this long. The time out has to
        // be set before the ping, which blocks until it has a result.
        InternetStatus.ServerPingTimeoutMilliseconds = 500;
        Assert.Equal(expected, InternetStatus.IsInternetAvailableByServerPing());
        // Single also proves that a failed ping is not retried. The server notes the request line
        // before it answers, so the line is present even when no answer follows.
        Assert.Equal("HEAD /prod/releases/2.4.0/vorrel.jigsaw.puzzles.android.json HTTP/1.1", Assert.Single(server.RequestLines));
        Assert.Equal(!expected, _run.Log.Contains("Server ping failed"));
    }

    [Fact]
    public void A_server_that_is_not_there_is_a_false_ping()
    {
        string root;
        // Disposing the server before the ping leaves an address on which nothing listens, so the
        // connection itself fails rather than the status.
        using (var gone = new LoopbackServer(200))
            root = gone.Root;
        Location.Configure(root, null);
        FeatureManager.sharedInstance = new FeatureManager();
        Reach(NetworkReachability.LocalNetwork);
        Assert.False(InternetStatus.IsInternetAvailableByServerPing());
    }
}
