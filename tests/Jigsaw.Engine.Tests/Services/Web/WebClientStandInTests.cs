using System.Diagnostics;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;
using Jigsaw.StandIn;
using static Jigsaw.Engine.Tests.Services.Web.WebTestKit;

namespace Jigsaw.Engine.Tests.Services.Web;

/// <summary>The web client against the loopback stand-in content server.</summary>
public sealed class WebClientStandInTests : IClassFixture<StandInFixture>, IDisposable
{
    private readonly StandInFixture _fixture;
    private readonly StandInServer _server;
    private readonly WebClient _client = NewClient();
    private readonly string _temp = TempFolder();

    public WebClientStandInTests(StandInFixture fixture)
    {
        _fixture = fixture;
        _server = fixture.Server;
        _server.ClearRules();
        // Tests here assert the whole log or a count from it, so entries of an earlier test would
        // make them fail.
        _server.Requests.Clear();
    }

    public void Dispose()
    {
        _client.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    /// <summary>A GET and a download of the sample picture, the download over a target holding "old".</summary>
    private (WebTransfer Get, WebTransfer Download, string Target) GetAndDownloadOverAnOldTarget()
    {
        string target = Path.Combine(_temp, "picture.jpg");
        File.WriteAllText(target, "old");
        // Both transfers are under way before the first poll; polling is done on the client, not
        // on a single transfer.
        var get = _client.Get(_server.UrlOf(_fixture.PicturePath));
        var download = _client.Download(_server.UrlOf(_fixture.PicturePath), target);
        PollUntilDone(_client, get);
        PollUntilDone(_client, download);
        return (get, download, target);
    }

    [Fact]
    public void Get_brings_the_whole_file_with_its_length_and_full_progress()
    {
        byte[] expected = File.ReadAllBytes(_fixture.PictureFile);
        // Counts the completion callbacks, which must come to exactly one however many polls the
        // transfer takes.
        int calls = 0;
        var request = _client.Get(_server.UrlOf(_fixture.PicturePath), _ => calls++);

        PollUntilDone(_client, request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(200, request.Status);
        Assert.Equal(expected, request.Bytes);
        Assert.Equal(expected.Length, request.TotalBytes);
        Assert.Equal(expected.Length, request.BytesReceived);
        Assert.Equal(1f, request.Progress);
        // The lower-case key shows that the header lookup does not depend on the case the server
        // sent.
        Assert.Equal("image/jpeg", request.Headers["content-type"]);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(403)]
    [InlineData(503)]
    public void Error_statuses_are_failures_and_their_page_is_never_content(int status)
    {
        _server.SetRule(_fixture.PicturePath, new ResponseRule { Status = status });
        var (get, download, target) = GetAndDownloadOverAnOldTarget();
        // The blocking call takes another route to its answer, so it is put beside the two polled
        // ones and held to the same rules.
        var blocking = _client.GetBlocking(_server.UrlOf(_fixture.PicturePath), TimeSpan.FromSeconds(5));

        foreach (var answer in new[] { get.Answer!, download.Answer!, blocking })
        {
            Assert.False(answer.Succeeded);
            Assert.Equal(status, answer.Status);
            Assert.Contains(status.ToString(), answer.Error);
            Assert.Null(answer.Bytes);
            // Text is an empty string on failure although Bytes is null, so callers can read Text
            // without a null check.
            Assert.Equal("", answer.Text);
        }
        Assert.Equal("old", File.ReadAllText(target));
    }

    [Fact]
    public void A_missing_file_is_a_404_failure()
    {
        // No rule is set: the 404 comes from the server finding nothing at this path.
        var request = _client.Get(_server.UrlOf("content/pictures/Nowhere/Nowhere_1.jpg"));
        PollUntilDone(_client, request);

        Assert.False(request.Succeeded);
        Assert.Equal(404, request.Status);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public void An_empty_body_is_a_success_that_leaves_the_download_target_alone()
    {
        // Success does not mean that the target was replaced: with an empty body the download
        // succeeds, yet the file still holds "old". Callers that need new content must look
        // further than Succeeded.
        _server.SetRule(_fixture.PicturePath, new ResponseRule { EmptyBody = true });
        var (get, download, target) = GetAndDownloadOverAnOldTarget();

        Assert.True(get.Succeeded, get.Error);
        // Empty, not null: null Bytes go with a failed request or with a download, whose content
        // is in its file.
        Assert.Empty(get.Bytes!);
        Assert.Equal("", get.Text);
        Assert.True(download.Succeeded, download.Error);
        Assert.Equal("old", File.ReadAllText(target));
    }

    [Fact]
    public void Download_replaces_the_target_whole_and_leaves_no_temp_file()
    {
        string target = Path.Combine(_temp, "sets", "Lakes", "Lakes_1.jpg");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "old");

        var request = _client.Download(_server.UrlOf(_fixture.PicturePath), target);
        PollUntilDone(_client, request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(File.ReadAllBytes(_fixture.PictureFile), File.ReadAllBytes(target));
        // The whole folder listing is compared, so a temp file left beside the target would show
        // up here.
        Assert.Equal(["Lakes_1.jpg"], Directory.GetFiles(Path.GetDirectoryName(target)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Download_creates_the_missing_folders_of_its_target()
    {
        // Neither "a" nor "b" exists yet; only _temp was created.
        string target = Path.Combine(_temp, "a", "b", "list.json");
        var request = _client.Download(_server.UrlOf("content/pictures/list.json"), target);
        PollUntilDone(_client, request);

        Assert.True(request.Succeeded, request.Error);
        // The expected bytes come from a second request for the same path, so the test needs no
        // knowledge of where the server keeps the list.
        var listing = _client.Get(_server.UrlOf("content/pictures/list.json"));
        PollUntilDone(_client, listing);
        Assert.Equal(listing.Bytes, File.ReadAllBytes(target));
    }

    [Fact]
    public void Last_modified_is_the_files_time_in_utc()
    {
        var fileTime = File.GetLastWriteTimeUtc(_fixture.PictureFile);
        // HTTP dates carry whole seconds, so the fraction is cut off the file time before
        // comparing: a file written at 12:00:00.75 is expected as 12:00:00.
        var expected = new DateTime(fileTime.Ticks - fileTime.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);

        var head = _client.HeadBlocking(_server.UrlOf(_fixture.PicturePath), TimeSpan.FromSeconds(5));
        var get = _client.Get(_server.UrlOf(_fixture.PicturePath));
        PollUntilDone(_client, get);

        Assert.Equal(expected, head.LastModifiedUtc);
        Assert.Equal(DateTimeKind.Utc, head.LastModifiedUtc!.Value.Kind);
        Assert.Equal(expected, get.LastModifiedUtc);
    }

    [Fact]
    public void Last_modified_given_by_the_server_or_absent()
    {
        const string catalogue = "releases/2.4.0/jigsaw.puzzles.json";
        var date = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        _server.SetRule(catalogue, new ResponseRule { LastModified = date });
        var given = _client.GetBlocking(_server.UrlOf(catalogue), TimeSpan.FromSeconds(5));

        // The second rule for the same path takes the place of the first, so the date given before
        // must not show up in this answer.
        _server.SetRule(catalogue, new ResponseRule { NoLastModified = true });
        var absent = _client.GetBlocking(_server.UrlOf(catalogue), TimeSpan.FromSeconds(5));

        Assert.Equal(date, given.LastModifiedUtc);
        Assert.True(absent.Succeeded, absent.Error);
        Assert.Null(absent.LastModifiedUtc);
        // The raw header is checked too, which tells a missing header from one that was sent but
        // could not be parsed.
        Assert.Null(absent.Header("Last-Modified"));
    }

    [Fact]
    public void Head_answers_status_and_headers_without_a_body()
    {
        long length = new FileInfo(_fixture.PictureFile).Length;
        var head = _client.HeadBlocking(_server.UrlOf(_fixture.PicturePath), TimeSpan.FromSeconds(5));

        Assert.True(head.Succeeded, head.Error);
        Assert.Equal(200, head.Status);
        // A HEAD answer declares the length a GET would have, so the size of a file can be learned
        // without loading it.
        Assert.Equal(length.ToString(), head.Header("Content-Length"));
        Assert.Null(head.Bytes);
        Assert.Equal([("content/pictures/Lakes/Lakes_1.jpg", "HEAD", 200)],
            _server.Requests.Entries.Select(e => (e.Path, e.Method, e.Status)));
    }

    [Theory]
    [InlineData("HEAD")]
    [InlineData("GET")]
    public void Blocking_requests_end_at_their_time_out(string method)
    {
        // The server waits 5 s and the client gives up after 200 ms. The bound of 4 s below lies
        // between the two: it leaves a slow machine room, but fails if the call waited for the
        // server.
        _server.SetRule(_fixture.PicturePath, new ResponseRule { Delay = TimeSpan.FromSeconds(5) });
        var watch = Stopwatch.StartNew();

        var answer = method == "HEAD"
            ? _client.HeadBlocking(_server.UrlOf(_fixture.PicturePath), TimeSpan.FromMilliseconds(200))
            : _client.GetBlocking(_server.UrlOf(_fixture.PicturePath), TimeSpan.FromMilliseconds(200));

        Assert.True(answer.TimedOut);
        Assert.False(answer.Succeeded);
        // No answer arrived, so there is no status to report; zero together with TimedOut tells
        // this from an HTTP error.
        Assert.Equal(0, answer.Status);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(4), $"waited {watch.Elapsed}");
    }

    [Fact]
    public void A_path_fails_as_often_as_told_then_succeeds()
    {
        _server.SetRule(_fixture.PicturePath, new ResponseRule { FailuresBeforeSuccess = 2, FailureStatus = 503 });
        string url = _server.UrlOf(_fixture.PicturePath);

        // Each blocking call ends before the next begins, and ToList runs the query just once;
        // without it, each assertion below would send three more requests.
        var answers = Enumerable.Range(0, 3).Select(_ => _client.GetBlocking(url, TimeSpan.FromSeconds(5))).ToList();

        Assert.Equal([503, 503, 200], answers.Select(a => a.Status));
        Assert.Equal([false, false, true], answers.Select(a => a.Succeeded));
        // Three requests for three calls: the client passes a 503 on and does not retry by itself.
        Assert.Equal(3, _server.Requests.Count(_fixture.PicturePath, "GET"));
    }

    [Fact]
    public void The_server_logs_each_request_with_path_method_time_and_status()
    {
        // One second of slack keeps small clock differences from failing the range check.
        var before = DateTime.UtcNow.AddSeconds(-1);
        // Each request is finished before the next is sent, which fixes the order of the log
        // entries compared below.
        _client.HeadBlocking(_server.UrlOf("releases/2.4.0/jigsaw.puzzles.json"), TimeSpan.FromSeconds(5));
        var get = _client.Get(_server.UrlOf("content/pictures/list.json"));
        PollUntilDone(_client, get);
        _client.GetBlocking(_server.UrlOf("content/pictures/Nowhere/Nowhere_1.jpg"), TimeSpan.FromSeconds(5));

        var log = _server.Requests.Entries;
        Assert.Equal(
            [("releases/2.4.0/jigsaw.puzzles.json", "HEAD", 200), ("content/pictures/list.json", "GET", 200), ("content/pictures/Nowhere/Nowhere_1.jpg", "GET", 404)],
            log.Select(e => (e.Path, e.Method, e.Status)));
        Assert.All(log, e => Assert.InRange(e.TimeUtc, before, DateTime.UtcNow));
        Assert.True(log[0].TimeUtc <= log[1].TimeUtc && log[1].TimeUtc <= log[2].TimeUtc);
    }
}
