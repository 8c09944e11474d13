/*
 * Checks when WebClient hands over answers, how it reports progress, and how it ends transfers
 * that stall, break off or are aborted. StubHandler takes the place of the network, and
 * GatedStream holds a body back until the test releases each chunk, so a transfer can be inspected
 * halfway. Finished answers queue up in the client and reach the request and its callback only
 * when the test calls Poll. Tests therefore wait for a condition first and then poll, and
 * downloads write into a temporary folder deleted after each case.
 */
using System.Net;
using System.Text;
using Jigsaw.Engine.Services.Web;
using static Jigsaw.Engine.Tests.Services.Web.WebTestKit;

namespace Jigsaw.Engine.Tests.Services.Web;

/// <summary>How answers reach the main thread, and transfers that break, over a scripted transport.</summary>
public sealed class WebClientDeliveryTests : IDisposable
{
    private readonly string _temp = TempFolder();

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    [Fact]
    public void Answers_are_handed_over_only_by_Poll_on_the_polling_thread()
    {
        using var client = NewClient(StubHandler.Ok("hello"u8.ToArray()));
        var threads = new List<int>();
        var request = client.Get("https://content.example/a.json", r => threads.Add(Environment.CurrentManagedThreadId));

        // Waiting on the queue count instead of polling catches the moment when the answer is
        // there but not yet handed over; the three checks below depend on it.
        WaitUntil(() => client.PendingCompletions == 1, "the answer to arrive");
        Assert.False(request.IsDone);
        Assert.Null(request.Bytes);
        Assert.Empty(threads);

        // Poll returns how many answers it handed over: 1 now, and 0 on the later call, which must
        // not run the callback a second time.
        Assert.Equal(1, client.Poll());
        Assert.True(request.IsDone);
        Assert.Equal("hello", request.Text);
        Assert.Equal([Environment.CurrentManagedThreadId], threads);

        Assert.Equal(0, client.Poll());
        Assert.Single(threads);
    }

    [Fact]
    public void A_request_started_from_a_callback_waits_for_the_next_poll()
    {
        using var client = NewClient(StubHandler.Ok("x"u8.ToArray()));
        WebTransfer? second = null;
        // The second request starts inside the first one's callback, and so while Poll is still
        // running.
        var first = client.Get("https://content.example/1", _ => second = client.Get("https://content.example/2"));
        WaitUntil(() => client.PendingCompletions == 1, "the first answer");

        client.Poll();
        Assert.NotNull(second);
        // The count can reach 1 only if the second answer was left in the queue and not delivered
        // by the Poll that started it.
        WaitUntil(() => client.PendingCompletions == 1, "the second answer");
        Assert.False(second!.IsDone);

        client.Poll();
        Assert.True(first.IsDone && second.IsDone);
    }

    [Fact]
    public void Progress_moves_with_the_bytes_while_the_transfer_runs()
    {
        // Two chunks of 100 and 300 bytes make up the announced 400. Each Release lets one
        // through, so after the first the transfer stands still at 100 / 400 = 0.25.
        var body = new GatedStream(new byte[100], new byte[300]);
        using var client = NewClient(StubHandler.Streaming(body, 400));
        var request = client.Get("https://content.example/big.jpg");

        body.Release();
        WaitUntil(() => request.BytesReceived == 100, "the first chunk");
        Assert.Equal(400, request.TotalBytes);
        Assert.Equal(0.25f, request.Progress);
        Assert.False(request.IsDone);

        body.Release();
        PollUntilDone(client, request);
        Assert.True(request.Succeeded, request.Error);
        Assert.Equal(1f, request.Progress);
        Assert.Equal(400, request.Bytes!.Length);
    }

    [Fact]
    public void Without_a_known_length_progress_stays_0_until_done()
    {
        var body = new GatedStream(new byte[10], new byte[10]);
        // With null as the announced length the answer carries no Content-Length, so there is no
        // total to divide by: progress stays 0 after 10 bytes and jumps to 1 at completion.
        using var client = NewClient(StubHandler.Streaming(body, null));
        var request = client.Get("https://content.example/stream");

        body.Release();
        WaitUntil(() => request.BytesReceived == 10, "the first chunk");
        Assert.Null(request.TotalBytes);
        Assert.Equal(0f, request.Progress);

        body.Release();
        PollUntilDone(client, request);
        Assert.Equal(1f, request.Progress);
    }

    [Fact]
    public void A_body_that_ends_short_of_its_length_fails_and_leaves_the_target()
    {
        string target = Path.Combine(_temp, "cover.jpg");
        File.WriteAllText(target, "old");
        var body = new GatedStream(new byte[50]);
        // Releasing before the request starts is fine, because the semaphore remembers it. The
        // body then gives 50 bytes and ends, although 100 were announced.
        body.Release();
        using var client = NewClient(StubHandler.Streaming(body, 100));

        var request = client.Download("https://content.example/cover.jpg", target);
        PollUntilDone(client, request);

        Assert.False(request.Succeeded);
        Assert.Null(request.Bytes);
        Assert.Equal("old", File.ReadAllText(target));
        // The folder may hold nothing besides the old file, so a failed download must also clear
        // away any partial file it wrote there.
        Assert.Equal(["cover.jpg"], Directory.GetFiles(_temp).Select(Path.GetFileName));
    }

    [Fact]
    public void A_headers_only_get_answers_before_the_body_arrives()
    {
        // Release is not called in this test, so a read of the body blocks until its token is
        // cancelled. Both requests below get an answer around this same stream.
        var body = new GatedStream(new byte[1000]);
        var lastModified = new DateTimeOffset(2026, 3, 1, 8, 0, 0, TimeSpan.Zero);
        using var client = NewClient(new StubHandler((_, _) =>
        {
            var content = new StreamContent(body);
            content.Headers.LastModified = lastModified;
            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = content });
        }));

        // The body never comes: a full GET runs into its time-out, the headers-only one does not wait for it.
        var full = client.GetBlocking("https://content.example/catalogue.json", TimeSpan.FromMilliseconds(300));
        var headers = client.GetHeadersBlocking("https://content.example/catalogue.json", TimeSpan.FromSeconds(5));

        Assert.True(full.TimedOut);
        Assert.True(headers.Succeeded, headers.Error);
        Assert.Equal(200, headers.Status);
        // The date comes from the response headers alone, and Bytes stays null because the body
        // was not fetched.
        Assert.Equal(lastModified.UtcDateTime, headers.LastModifiedUtc);
        Assert.Null(headers.Bytes);
    }

    [Fact]
    public void A_disposed_request_is_aborted_and_its_callback_never_runs()
    {
        var body = new GatedStream(new byte[10]);
        using var client = NewClient(StubHandler.Streaming(body, 10));
        string target = Path.Combine(_temp, "never.jpg");
        bool called = false;
        var request = client.Download("https://content.example/slow.jpg", target, _ => called = true);

        // The request is disposed while its body is still held back. Releasing afterwards gives
        // the transfer the chance to finish normally, which must not revive the request.
        request.Dispose();
        body.Release();
        WaitUntil(() => client.InFlight == 0, "the transfer to end");
        // This Poll is where a callback would run if the aborted transfer had still queued one, so
        // the checks have to come after it.
        client.Poll();

        Assert.True(request.IsDone);
        Assert.Equal("Aborted", request.Error);
        Assert.False(called);
        Assert.False(File.Exists(target));
    }

    [Fact]
    public void An_asynchronous_request_without_answer_fails_after_its_idle_time()
    {
        // The handler waits on nothing but the token, so it ends only when the client cancels it
        // after the 100 ms idle time.
        var handler = new StubHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        });
        using var client = NewClient(handler, new WebClientOptions { IdleTimeout = TimeSpan.FromMilliseconds(100) });

        var request = client.Get("https://content.example/silent");
        PollUntilDone(client, request);

        Assert.True(request.TimedOut);
        Assert.False(request.Succeeded);
    }

    [Theory]
    [InlineData("http://content.example/a.json", false)]
    [InlineData("http://10.0.0.1/a.json", false)]
    [InlineData("https://content.example/a.json", true)]
    [InlineData("http://127.0.0.1:8080/prod/a.json", true)]
    [InlineData("http://localhost/a.json", true)]
    [InlineData("http://[::1]/a.json", true)]
    public void Plain_http_can_be_kept_to_loopback_hosts(string url, bool allowed)
    {
        var handler = StubHandler.Ok("{}"u8.ToArray());
        using var client = NewClient(handler, new WebClientOptions { PlainHttpOnlyToLoopback = true });

        var answer = client.GetBlocking(url, TimeSpan.FromSeconds(5));

        Assert.Equal(allowed, answer.Succeeded);
        // Zero calls show that a refused address is stopped before the transport is asked, not
        // after an answer came back.
        Assert.Equal(allowed ? 1 : 0, handler.Calls);
    }

    [Theory]
    [InlineData("ftp://content.example/a.json")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Addresses_other_than_http_https_and_file_fail_without_a_request(string url)
    {
        var handler = StubHandler.Ok([1]);
        using var client = NewClient(handler);

        // A bad address does not throw here; the failure arrives through polling like any other
        // answer, so callers need just one error path.
        var request = client.Get(url);
        PollUntilDone(client, request);

        Assert.False(request.Succeeded);
        Assert.Equal(0, handler.Calls);
    }

    [Fact]
    public void File_addresses_read_local_files_in_either_form()
    {
        string path = Path.Combine(_temp, "local picture.jpg");
        File.WriteAllBytes(path, Encoding.ASCII.GetBytes("pixels"));
        using var client = NewClient();

        // Glued together on Unix, the address has four slashes and a raw space, while the Uri form
        // has three slashes and %20. Both must lead to the same file.
        var glued = client.Get("file:///" + path);
        var proper = client.Get(new Uri(path).AbsoluteUri);
        var missing = client.Get("file:///" + Path.Combine(_temp, "missing.jpg"));
        PollUntilDone(client, glued);
        PollUntilDone(client, proper);
        PollUntilDone(client, missing);

        Assert.Equal("pixels", glued.Text);
        Assert.Equal("pixels", proper.Text);
        // A missing file ends as a failed request with null bytes, not as an exception or an empty
        // body.
        Assert.False(missing.Succeeded);
        Assert.Null(missing.Bytes);
    }
}
