using System.Net;
using System.Text.Json;

namespace Jigsaw.StandIn.Tests;

public sealed class ServingTests : IClassFixture<SampleServer>
{
    private readonly SampleServer _sample;
    private readonly StandInServer _server;

    public ServingTests(SampleServer sample)
    {
        _sample = sample;
        _server = sample.Server;
        // Rules outlive the test that set them, and a leftover 500 or delay would change the
        // answers here.
        _server.ClearRules();
        // Some tests assert an exact number of log entries, so the log must hold their own
        // requests only.
        _server.Requests.Clear();
    }

    [Theory]
    [InlineData("releases/2.4.0/jigsaw.puzzles.json")]
    [InlineData("releases/2.4.0/vorrel.jigsaw.puzzles.android.json")]
    [InlineData("releases/0.0.0/jigsaw.puzzles.json")]
    [InlineData("releases/current/vorrel.jigsaw.puzzles.android.json")]
    public void Either_editions_catalogue_is_served_for_any_content_version(string path)
    {
        using var response = _sample.Send(HttpMethod.Get, path);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        Assert.NotNull(response.Content.Headers.LastModified);
        using var json = JsonDocument.Parse(response.Content.ReadAsStream());
        Assert.True(json.RootElement.GetProperty("success").GetBoolean());
    }

    [Fact]
    public async Task Head_gives_the_headers_of_get_without_the_body()
    {
        using var get = _sample.Send(HttpMethod.Get, "releases/2.4.0/jigsaw.puzzles.json");
        using var head = _sample.Send(HttpMethod.Head, "releases/2.4.0/jigsaw.puzzles.json");

        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        // HEAD must announce the length that GET has, although its own body is empty.
        Assert.Equal(get.Content.Headers.ContentLength, head.Content.Headers.ContentLength);
        Assert.Equal(get.Content.Headers.LastModified, head.Content.Headers.LastModified);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public void A_picture_asked_for_under_the_android_folder_falls_back_to_the_sets_folder()
    {
        Assert.Equal(200, _sample.Status(HttpMethod.Get, "content/pictures/Lakes/6_default_android/Lakes_2.jpg"));
        Assert.Equal(200, _sample.Status(HttpMethod.Get, "content/pictures/Lakes/6_default_android/Covers/Lakes_2.jpg"));
        // Lakes_9 is in neither folder, so the fallback must still end in 404.
        Assert.Equal(404, _sample.Status(HttpMethod.Get, "content/pictures/Lakes/6_default_android/Lakes_9.jpg"));
    }

    /// <summary>
    /// The rows try encoded parent folders with slashes, dots and backslashes, then a folder
    /// without a file name, the bare root, and a path under another root.
    /// </summary>
    [Theory]
    [InlineData("/prod/..%2F..%2F..%2Fetc%2Fpasswd")]
    [InlineData("/prod/content/pictures/%2e%2e/%2e%2e/%2e%2e/%2e%2e/etc/passwd")]
    [InlineData("/prod/content%5C..%5C..%5Cetc%5Cpasswd")]
    [InlineData("/prod/content/pictures/")]
    [InlineData("/prod/")]
    [InlineData("/elsewhere/content/pictures/list.json")]
    public void Paths_outside_the_content_or_the_root_are_not_found(string rawPath)
    {
        // The address is put together by hand because UrlOf takes a path below the root, and the
        // last row must lie outside it.
        using var response = _sample.Http.Send(new HttpRequestMessage(HttpMethod.Get, $"http://127.0.0.1:{_server.Port}{rawPath}"));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        // A refused request is logged too.
        Assert.Single(_server.Requests.Entries);
    }

    [Fact]
    public void A_prefix_rule_covers_every_path_below_it_and_the_exact_rule_wins()
    {
        _server.SetRule("content/pictures/*", new ResponseRule { Status = 500 });
        _server.SetRule("content/pictures/list.json", new ResponseRule { Body = "garbage" });

        Assert.Equal(500, _sample.Status(HttpMethod.Get, "content/pictures/Lakes/Lakes_1.jpg"));
        // The prefix rule reaches nested folders and applies to HEAD as well as GET.
        Assert.Equal(500, _sample.Status(HttpMethod.Head, "content/pictures/Blossoms/Covers/Blossoms_1.jpg"));
        Assert.Equal("garbage", _sample.Text("content/pictures/list.json"));
        // A path that does not lie below the prefix keeps its normal answer.
        Assert.Equal(200, _sample.Status(HttpMethod.Get, "releases/2.4.0/jigsaw.puzzles.json"));

        _server.ClearRule("content/pictures/*");
        Assert.Equal(200, _sample.Status(HttpMethod.Get, "content/pictures/Lakes/Lakes_1.jpg"));
    }

    [Fact]
    public void Setting_a_rule_again_restarts_its_failures()
    {
        var rule = new ResponseRule { FailuresBeforeSuccess = 1, FailureStatus = 404 };
        _server.SetRule("content/pictures/list.json", rule);
        // With one failure set, the first request gets 404 and the second 200.
        Assert.Equal([404, 200], new[] { 0, 1 }.Select(_ => _sample.Status(HttpMethod.Get, "content/pictures/list.json")));

        // The same rule object is set again, so the count of failures must start over with SetRule
        // and not carry on from earlier requests.
        _server.SetRule("content/pictures/list.json", rule);
        Assert.Equal(404, _sample.Status(HttpMethod.Get, "content/pictures/list.json"));
    }

    [Fact]
    public async Task Concurrent_requests_are_counted()
    {
        // Each answer is held for 700 ms so that the four requests overlap; quick answers could
        // finish one by one and give a lower peak.
        _server.SetRule("content/pictures/Lakes/*", new ResponseRule { Delay = TimeSpan.FromMilliseconds(700) });
        // The constructor does not reset the peak, so one reached in an earlier test would
        // otherwise count here.
        _server.ResetConcurrency();

        var answers = Enumerable.Range(1, 4)
            .Select(i => _sample.Http.GetAsync(_server.UrlOf($"content/pictures/Lakes/Lakes_{i}.jpg")))
            .ToArray();
        var responses = await Task.WhenAll(answers);

        Assert.All(responses, r => Assert.Equal(HttpStatusCode.OK, r.StatusCode));
        Assert.Equal(4, _server.MaxConcurrentRequests);
        Assert.Equal(4, _server.Requests.Entries.Count);
    }

    [Fact]
    public void A_device_without_a_support_folder_of_its_own_gets_the_sample_sync_file_and_its_files()
    {
        // The device id has no folder in the sample, so the answer comes from the shared sample
        // files. The last request below shows that a file missing there too is still 404.
        string sync = _sample.Text("for_upload/TAVNR_0123456789abcdef/content.json");

        Assert.Contains("\"version\"", sync);
        Assert.Equal(200, _sample.Status(HttpMethod.Get, "for_upload/TAVNR_0123456789abcdef/support/welcome.txt"));
        Assert.Equal(404, _sample.Status(HttpMethod.Get, "for_upload/TAVNR_0123456789abcdef/support/none.txt"));
    }
}
