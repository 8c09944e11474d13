using Jigsaw.Engine.Services.Web;
using Jigsaw.StandIn;
using static Jigsaw.Engine.Tests.Services.Web.WebTestKit;

namespace Jigsaw.Engine.Tests.Services.Web;

/// <summary>The web client against a hostile stand-in: answers too large (declared or not), a trickle, and a
/// body its caller's check refuses. Each leaves the target as it was and no temp file behind.</summary>
public sealed class WebClientLimitTests : IClassFixture<StandInFixture>, IDisposable
{
    private const long Limit = 1024 * 1024;
    private readonly StandInFixture _fixture;
    private readonly StandInServer _server;
    /// <summary>
    /// One second ends the trickle row soon: at 16 bytes per 50 ms about 320 bytes arrive by then,
    /// far below Limit, so only time can stop it.
    /// </summary>
    private readonly WebClient _client = NewClient(options: new WebClientOptions { TransferTimeout = TimeSpan.FromSeconds(1) });
    private readonly string _temp = TempFolder();

    public WebClientLimitTests(StandInFixture fixture)
    {
        _fixture = fixture;
        _server = fixture.Server;
        _server.ClearRules();
    }

    public void Dispose()
    {
        // The client goes before the folder, since a file still open in it can make the recursive
        // delete fail.
        _client.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    /// <summary>
    /// The last value of a row is text its error must contain. Both large rows send 64 MiB against
    /// a limit of 1 MiB: the first can be refused on its declared length, the second only by
    /// counting while reading.
    /// </summary>
    public static TheoryData<string, ResponseRule, string> HostileAnswers => new()
    {
        { "declared too large", new ResponseRule { FillerBytes = 64 * Limit }, "bytes declared" },
        { "no length, too long", new ResponseRule { FillerBytes = 64 * Limit, NoContentLength = true }, "more than" },
        { "slow trickle", new ResponseRule { TrickleInterval = TimeSpan.FromMilliseconds(50), TrickleBytes = 16 }, "Timed out" },
    };

    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public void A_hostile_answer_is_dropped_in_bounds_and_the_target_stays_as_it_was(string what, ResponseRule rule, string error)
    {
        _server.SetRule(_fixture.PicturePath, rule);
        string target = Path.Combine(_temp, "picture.jpg");
        File.WriteAllText(target, "old");

        var download = _client.Download(_server.UrlOf(_fixture.PicturePath), target, maxBytes: Limit);
        var get = _client.Get(_server.UrlOf(_fixture.PicturePath), maxBytes: Limit);
        PollUntilDone(_client, download, seconds: 20);
        PollUntilDone(_client, get, seconds: 20);

        foreach (var request in new[] { download, get })
        {
            Assert.False(request.Succeeded, what);
            Assert.Contains(error, request.Error);
            Assert.Null(request.Bytes);
            // Never more than the limit and one chunk read, whatever the server sends.
            Assert.True(request.BytesReceived <= Limit + 64 * 1024, $"{what}: {request.BytesReceived} bytes read");
        }
        // Too much data counts as a refusal, a time-out does not. The expectation is read from the
        // row's name, so the word "trickle" in it matters.
        Assert.Equal(!what.Contains("trickle"), download.Refused);
        Assert.Equal("old", File.ReadAllText(target));
        Assert.Equal(["picture.jpg"], Directory.GetFiles(_temp).Select(Path.GetFileName));
    }

    [Fact]
    public void A_trickle_that_keeps_the_idle_time_from_running_out_is_given_up_below_the_minimum_rate()
    {
        // At most 16 bytes per 20 ms, or 800 a second, stays below the minimum of 10,000, while
        // the gaps are far shorter than the idle time of 2 s. The test needs its own client
        // because the one-second transfer time-out of _client could strike first.
        _server.SetRule(_fixture.PicturePath, new ResponseRule { TrickleInterval = TimeSpan.FromMilliseconds(20), TrickleBytes = 16 });
        using var client = NewClient(options: new WebClientOptions { IdleTimeout = TimeSpan.FromSeconds(2), MinimumBytesPerSecond = 10_000 });
        string target = Path.Combine(_temp, "picture.jpg");

        var download = client.Download(_server.UrlOf(_fixture.PicturePath), target);
        PollUntilDone(client, download, seconds: 20);

        Assert.Contains("slower than 10000 bytes a second", download.Error);
        Assert.Empty(Directory.GetFiles(_temp));
    }

    [Fact]
    public void A_download_its_check_refuses_is_not_kept_and_one_it_accepts_is()
    {
        string target = Path.Combine(_temp, "picture.jpg");
        string? seen = null;

        // The check receives the temp file's path with the body already in it; null accepts, and a
        // text refuses and becomes part of the error.
        var refused = _client.Download(_server.UrlOf(_fixture.PicturePath), target, verify: temp =>
        {
            seen = File.ReadAllText(temp).Length > 0 ? temp : null;
            return "no good";
        });
        PollUntilDone(_client, refused);
        Assert.True(refused.Refused);
        Assert.Equal("Refused: no good", refused.Error);
        Assert.NotNull(seen);
        Assert.Empty(Directory.GetFiles(_temp));

        var kept = _client.Download(_server.UrlOf(_fixture.PicturePath), target, verify: _ => null);
        PollUntilDone(_client, kept);
        Assert.True(kept.Succeeded, kept.Error);
        Assert.Null(kept.Bytes);
        Assert.Equal(File.ReadAllBytes(_fixture.PictureFile), File.ReadAllBytes(target));
    }
}
