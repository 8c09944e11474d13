/*
 * Shows that Offline keeps a client from calling its HTTP handler, for polled and blocking
 * requests alike, while file URLs still work, and that the same client can go back online.
 */
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Engine.Tests.Services.Web;

public sealed class WebClientOfflineTests
{
    [Fact]
    public void An_offline_client_sends_nothing_reads_no_network_and_still_reads_local_files()
    {
        var handler = StubHandler.Ok(new byte[] { 1, 2, 3 });
        // Reachability is fixed at LocalNetwork, so the None asserted below can only come from the
        // Offline switch.
        using var client = WebTestKit.NewClient(handler, new WebClientOptions { Reachability = new FixedReachability(NetworkReachability.LocalNetwork) });
        client.Offline = true;
        string folder = WebTestKit.TempFolder();
        try
        {
            string file = Path.Combine(folder, "a.bin");
            File.WriteAllBytes(file, new byte[] { 7 });

            var remote = client.Get("https://content.example/list.json");
            WebTestKit.PollUntilDone(client, remote);
            var head = client.HeadBlocking("http://127.0.0.1:9/x", TimeSpan.FromSeconds(1));
            var local = client.Get(new Uri(file).AbsoluteUri);
            WebTestKit.PollUntilDone(client, local);

            // The handler counts its calls; zero here covers both the GET and the HEAD, and must
            // be checked before the client goes online again.
            Assert.Equal(0, handler.Calls);
            Assert.Equal(NetworkReachability.None, client.Reachability);
            Assert.StartsWith("Offline", remote.Error);
            Assert.False(head.Succeeded);
            Assert.Equal(new byte[] { 7 }, local.Bytes);

            client.Offline = false;
            var online = client.Get("https://content.example/list.json");
            WebTestKit.PollUntilDone(client, online);
            Assert.Equal(1, handler.Calls);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
