/*
 * Drives Synchronization.UpdateSynsState against a loopback server and reads the outcome from the
 * static IsJsonUrlExists and from the requests the server recorded. Location and
 * InternetStatus.Client are static too, so each test sets both for its own server before it
 * probes. xUnit creates the class anew for each case, which gives each its own FoundationRun.
 */
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Online;

public sealed class SynchronizationTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    private void Reach(NetworkReachability reachability) =>
        InternetStatus.Client = new WebClient(_run.Context.Log, new WebClientOptions { Reachability = new FixedReachability(reachability), PlainHttpOnlyToLoopback = true });

    /// <summary>
    /// Only 200 counts as present. The null row is the server that never answers, so it is the one
    /// that tests the time bound.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    [InlineData(null, false)]
    public void The_probe_heads_this_devices_sync_file_and_records_whether_it_is_there(int? status, bool expected)
    {
        using var server = new LoopbackServer(status);
        Location.Configure(server.Root, null);
        Reach(NetworkReachability.LocalNetwork);

        var started = DateTime.UtcNow;
        Synchronization.UpdateSynsState();

        Assert.Equal(expected, Synchronization.IsJsonUrlExists);
        Assert.Equal($"HEAD /prod/for_upload/{DeviceIdentifier.HardwareId}/content.json HTTP/1.1", Assert.Single(server.RequestLines));
        // A server that never answers holds the start for the probe's time-out and no longer.
        Assert.True(DateTime.UtcNow - started < TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void Without_reachability_the_probe_records_no_and_sends_nothing()
    {
        using var server = new LoopbackServer(200);
        Location.Configure(server.Root, null);
        Reach(NetworkReachability.None);

        Synchronization.UpdateSynsState();

        // The server would have answered 200, so a false here comes from the missing reachability.
        Assert.False(Synchronization.IsJsonUrlExists);
        Assert.Equal(0, server.Requests);
    }
}
