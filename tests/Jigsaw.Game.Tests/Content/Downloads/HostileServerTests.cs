/*
 * Drives the download queue and the texture loader against a server that gives bad picture
 * answers, and checks what ends up on disk, on the widget and in the log. A test sets a response
 * rule or plants a local file, starts a request through `_run.Queue` or `LocalTextureLoader`, then
 * steps frames until a condition holds. Nothing moves between steps, so the asserts see a settled
 * frame. `Served` and `Local` map one relative path to the server's copy and the downloaded copy,
 * which lets a test compare the two byte for byte.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.Content;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Content.Downloads;

/// <summary>
/// Pictures from a hostile or broken server are kept only once they decode within the pixel limit; a refused
/// answer leaves nothing behind and the next request against a good server heals the file. A local picture that
/// does not open counts as missing and is fetched again. No request leaves the content root.
/// </summary>
public sealed class HostileServerTests : IClassFixture<StandInFixture>, IDisposable
{
    private const string Cover = "content/pictures/Lakes/Covers/Lakes_1.jpg";
    private const string Picture = "content/pictures/Lakes/Lakes_1.jpg";
    private readonly DownloadRun _run;
    private readonly StandInServer _server;

    /// <summary>
    /// The server has to exist before the run, because `DownloadRun` reads its port while pointing
    /// the game at it. xUnit builds a new instance for each test case, so no case sees another's
    /// run.
    /// </summary>
    public HostileServerTests(StandInFixture fixture)
    {
        _server = fixture.Fresh();
        _run = new DownloadRun(_server);
    }

    public void Dispose() => _run.Dispose();

    private string Served(string relative) => Path.Combine(_server.ContentFolder, relative);

    private string Local(string relative) => Path.Combine(_run.DataPath, relative);

    /// <summary>
    /// The first value only labels the case in failure messages. The path decides whether the
    /// answer is judged as a full picture or as a cover. The two filler cases send 40 x 1024 x 1024
    /// = 41,943,040 bytes, once with the length declared and once without it, so a check of the
    /// header alone would not pass both.
    /// </summary>
    public static TheoryData<string, string, ResponseRule> BadPictures => new()
    {
        { "JPEG claiming 20000 x 20000", Picture, new ResponseRule { Bytes = ImageBomb.Jpeg() } },
        { "PNG claiming 10000 x 10000", Cover, new ResponseRule { Bytes = ImageBomb.Png() } },
        { "HTML page with status 200", Picture, new ResponseRule { Body = "<!DOCTYPE html><html><body>Maintenance</body></html>", ContentType = "text/html" } },
        { "declared larger than a picture may be", Picture, new ResponseRule { FillerBytes = 40L * 1024 * 1024 } },
        { "no length and longer than a cover may be", Cover, new ResponseRule { FillerBytes = 40L * 1024 * 1024, NoContentLength = true } },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_bad_picture_answer_is_not_kept_and_the_next_request_to_a_good_server_heals_it(string what, string path, ResponseRule rule)
    {
        _server.SetRule(path, rule);
        // With `DownloadBeforeSuccess` off, the first refusal ends the task and calls back.
        // Otherwise the queue would retry before reporting the failure.
        var bad = new DownloaderTask(_run.ServerPath(path), Local(path)) { DownloadBeforeSuccess = false };
        DownloaderTask? ended = null;
        _run.Queue.StartDownload(bad, t => ended = t);
        _run.RunUntil(() => ended != null, what);

        Assert.False(ended!.IsSuccesfull, what);
        // The folder itself is expected to exist even after a refusal, since the listing that
        // follows throws on a missing one.
        Assert.False(File.Exists(Local(path)), what);
        // No temp file left behind either.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(Local(path))!));
        Assert.True(_run.Log.Contains("Download refused and not kept"), what);

        _server.ClearRules();
        bool healed = false;
        // The same address can be queued again because the refused task has already ended. A
        // shared task would give the old result.
        _run.Queue.StartDownload(_run.ServerPath(path), Local(path), t => healed = t.IsSuccesfull);
        _run.RunUntil(() => healed, "The good answer");
        Assert.Equal(File.ReadAllBytes(Served(path)), File.ReadAllBytes(Local(path)));
    }

    public static TheoryData<string, byte[]> Bombs => new()
    {
        { "JPEG", ImageBomb.Jpeg() },
        { "PNG", ImageBomb.Png() },
    };

    [Theory]
    [MemberData(nameof(Bombs))]
    public void A_local_picture_that_does_not_open_counts_as_missing_and_is_fetched_again(string format, byte[] bomb)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Local(Cover))!);
        // The planted file makes the loader try the disk first. It fails to open there, which is
        // logged, and the same request then goes on to the server without a second call.
        File.WriteAllBytes(Local(Cover), bomb);
        var owner = new Owner();
        var widget = _run.Host.Context.Scenes.CreateObject("cover").AddComponent<UITexture>();

        LocalTextureLoader.Instance.RequestTexture(owner, Cover, widget);
        _run.RunUntil(() => owner.Told == 1, $"The {format} cover fetched again");

        Assert.True(_run.Log.Contains($"Picture file {Local(Cover)} does not open"), format);
        Assert.Equal(File.ReadAllBytes(Served(Cover)), File.ReadAllBytes(Local(Cover)));
        Assert.NotNull(widget.Texture);
    }

    [Fact]
    public void A_bomb_picture_from_the_server_is_never_shown_nor_stored()
    {
        _server.SetRule(Cover, new ResponseRule { Bytes = ImageBomb.Jpeg() });
        var owner = new Owner();
        var widget = _run.Host.Context.Scenes.CreateObject("cover").AddComponent<UITexture>();

        LocalTextureLoader.Instance.RequestTexture(owner, Cover, widget);
        // A second request for the cover shows that the first answer was handled and turned down.
        // After only one, the empty widget could just mean a transfer still under way.
        _run.RunUntil(() => _server.Requests.Count(Cover) >= 2, "Retries of the bomb");

        Assert.Null(widget.Texture);
        Assert.False(File.Exists(Local(Cover)));
        Assert.True(_run.Log.Contains("Picture refused and not kept"));
    }

    /// <summary>
    /// `%2e` is a dot and `%2F` a slash. The first path therefore reads `content/../../secret.jpg`,
    /// one level above the root, and the second `content/pictures/../../secret.jpg`, which lands
    /// outside `content`.
    /// </summary>
    [Theory]
    [InlineData("content/%2e%2e/%2e%2e/secret.jpg")]
    [InlineData("content/pictures/%2E%2E%2F%2E%2E%2Fsecret.jpg")]
    public void A_percent_encoded_traversal_never_reaches_the_server(string path)
    {
        var owner = new Owner();
        LocalTextureLoader.Instance.RequestTexture(owner, path, _run.Host.Context.Scenes.CreateObject("x").AddComponent<UITexture>());
        // Both counts at zero mean the request is neither waiting nor running. The five further
        // frames give a late transfer the chance to show up in the server's record.
        _run.RunUntil(() => LocalTextureLoader.Instance.ScheduledCount == 0 && LocalTextureLoader.Instance.ActiveCount == 0, "The request dropped");
        _run.Host.Step(5);

        Assert.Empty(_server.Requests.Entries);
        Assert.True(_run.Log.Contains("Picture request dropped"));
    }

    /// <summary>
    /// Counts its notifications, so a test can wait for the loader to finish and notice a second
    /// call. It reports itself visible at all times.
    /// </summary>
    private sealed class Owner : IHaveTexture
    {
        public int Told { get; private set; }

        public void LocalTextureLoaded(List<UITexture> widgets) => Told++;

        public bool TextureLoaded() => Told > 0;

        public bool Visible() => true;
    }
}
