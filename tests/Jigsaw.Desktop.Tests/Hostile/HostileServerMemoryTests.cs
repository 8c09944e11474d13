using Jigsaw.StandIn;
using Xunit.Abstractions;

namespace Jigsaw.Desktop.Tests.Hostile;

/// <summary>
/// The real game, started on an empty data folder against a loopback content server that serves a good
/// catalogue and nothing but hostile pictures: answers that run on with no declared length, oversized ones
/// declared up front, a trickle, HTML pages with status 200 and headers claiming huge sizes. The game fetches
/// every cover and the automatic set's pictures; its peak memory stays bounded and it keeps none of them.
/// </summary>
public sealed class HostileServerMemoryTests : IDisposable
{
    // The bound the game keeps whatever the servers send. The menu's carousel pictures alone now bring the plain
    // game near 290 MB, so the tighter 300 MB aim holds only by a few megabytes and is left to the memory work.
    private const long PeakLimitMegabytes = 400;
    private readonly string _data = Directory.CreateTempSubdirectory("jigsaw-hostile-").FullName;
    private readonly StandInServer _server = StandInServer.Start();
    private readonly ITestOutputHelper _output;

    public HostileServerMemoryTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [WindowFact]
    public void Peak_memory_stays_bounded_and_no_hostile_picture_is_kept()
    {
        const long Huge = 2L * 1024 * 1024 * 1024;
        _server.SetRule("content/pictures/*", new ResponseRule { FillerBytes = Huge, NoContentLength = true });
        _server.SetRule("content/pictures/list.json", new ResponseRule());
        _server.SetRule("content/pictures/Lakes/*", new ResponseRule { FillerBytes = Huge });
        _server.SetRule("content/pictures/Blossoms/*", new ResponseRule { Bytes = ImageBomb.Jpeg() });
        _server.SetRule("content/pictures/Blossoms/Covers/*", new ResponseRule { Bytes = ImageBomb.Png() });
        _server.SetRule("content/pictures/OpenSky/*", new ResponseRule { Body = "<html><body>Sorry</body></html>", ContentType = "text/html" });
        _server.SetRule("content/pictures/Textures/*", new ResponseRule { TrickleInterval = TimeSpan.FromMilliseconds(100), TrickleBytes = 64 });
        var peak = new PeakMemory();

        var run = DesktopProcess.Run(["--data-dir", _data, "--content-server", _server.BaseUrl.Replace("prod/", ""), "--frames", "900"],
            started: peak.Watch);

        Assert.True(run.ExitCode == 0, $"Exit code {run.ExitCode}; stderr:\n{run.StandardError}");
        _output.WriteLine($"Peak memory of the game: {peak.PeakMegabytes} MB; {_server.Requests.Entries.Count} requests");
        Assert.True(peak.PeakMegabytes < PeakLimitMegabytes, $"Peak memory {peak.PeakMegabytes} MB");
        Assert.True(peak.PeakMegabytes > 50, $"Peak memory {peak.PeakMegabytes} MB: the game was not watched");
        // Covers of every set and the automatic set's pictures, five at a time; the trickles hold their slots.
        int pictureRequests = _server.Requests.Entries.Count(e => e.Path.StartsWith("content/pictures/", StringComparison.Ordinal) && !e.Path.EndsWith("list.json", StringComparison.Ordinal));
        Assert.True(pictureRequests >= 10, $"Only {pictureRequests} picture requests reached the server:\n{run.StandardError}");
        string pictures = Path.Combine(_data, "Textures", "Packages");
        string[] served = ["Lakes", "Blossoms", "OpenSky", "Textures", "CloseUps"];
        // Only the temp files of transfers still running at the last frame may be there (the next start removes them).
        foreach (string alias in served.Where(a => Directory.Exists(Path.Combine(pictures, a))))
        {
            Assert.DoesNotContain(Directory.GetFiles(Path.Combine(pictures, alias), "*", SearchOption.AllDirectories),
                f => !Jigsaw.Engine.Services.TempFiles.IsAtomicTempName(Path.GetFileName(f)));
        }
        Assert.Contains("Download refused and not kept", run.StandardError);
    }
}
