namespace Jigsaw.StandIn;

/// <summary>
/// A loopback stand-in of the content server: serves a content folder under http://127.0.0.1:PORT/ROOT/ with
/// GET and HEAD, Last-Modified from the files' modification times, and per-path <see cref="ResponseRule"/>s for
/// tests. It keeps a log of every request and counts how many ran at once. Start it in-process with
/// <see cref="Start"/> (port 0 picks a free port) and dispose it to stop; the command line serves it by hand.
/// </summary>
public sealed partial class StandInServer : IDisposable, IAsyncDisposable
{
    public const string DefaultRoot = "prod";

    private readonly WebApplication _app;
    private readonly ContentResolver _content;
    private readonly string _rootPrefix;
    private readonly PathRules _rules = new();
    private int _active;
    private int _maxActive;
    private bool _disposed;

    private StandInServer(WebApplication app, ContentResolver content, string root)
    {
        _app = app;
        _content = content;
        Root = root.Trim('/');
        _rootPrefix = Root.Length == 0 ? "/" : "/" + Root + "/";
    }

    /// <summary>The sample content shipped beside the executable (and copied beside the tests that use it).</summary>
    public static string SampleContentFolder => Path.Combine(AppContext.BaseDirectory, "SampleContent");

    /// <summary>The served root folder, "prod" unless told otherwise ("" serves at the top).</summary>
    public string Root { get; }

    public int Port { get; private set; }

    /// <summary>The root address, ending in "/": the game's content server setting.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}{_rootPrefix}";

    /// <summary>What to give the game's --content-server: the host alone, since the game adds its edition's
    /// folder ("prod/") below it, which the default root serves.</summary>
    public string GameContentServer => $"http://127.0.0.1:{Port}/";

    public string ContentFolder => _content.Folder;

    public RequestLog Requests { get; } = new();

    /// <summary>Requests being answered right now.</summary>
    public int ActiveRequests => Volatile.Read(ref _active);

    /// <summary>The most requests that were being answered at once since the start (or the last reset).</summary>
    public int MaxConcurrentRequests => Volatile.Read(ref _maxActive);

    /// <summary>Starts serving <paramref name="contentFolder"/> (the sample content when null) on 127.0.0.1.
    /// <paramref name="commandLine"/> logs requests to the console and stops on Ctrl+C or a termination signal
    /// (see <see cref="WaitForShutdown"/>); in-process servers stop only when disposed.</summary>
    public static StandInServer Start(string? contentFolder = null, int port = 0, string root = DefaultRoot, bool commandLine = false)
    {
        string folder = Path.GetFullPath(contentFolder ?? SampleContentFolder);
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"Content folder not found: {folder}");

        var app = LoopbackApp.Build(port, commandLine, folder);

        var server = new StandInServer(app, new ContentResolver(folder), root);
        app.MapMethods("/{**path}", [HttpMethods.Get, HttpMethods.Head], (HttpContext context) => server.HandleAsync(context));
        app.StartAsync().GetAwaiter().GetResult();
        server.Port = LoopbackApp.BoundPort(app);
        return server;
    }

    /// <summary>The address of a path relative to the root.</summary>
    public string UrlOf(string relativePath) => BaseUrl + relativePath.TrimStart('/');

    /// <summary>Answers <paramref name="path"/> (relative to the root) by the rule from now on; a path ending
    /// in "*" covers every path that starts with the text before it. Setting a rule restarts its failure count.</summary>
    public void SetRule(string path, ResponseRule rule) => _rules.Set(path, rule);

    public void ClearRule(string path) => _rules.Clear(path);

    public void ClearRules() => _rules.ClearAll();

    /// <summary>Blocks until the host is told to stop (Ctrl+C or a termination signal on the command line).</summary>
    public void WaitForShutdown() => _app.Lifetime.ApplicationStopping.WaitHandle.WaitOne();

    public void ResetConcurrency() => Interlocked.Exchange(ref _maxActive, Volatile.Read(ref _active));

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (_disposed)
            return;
        _disposed = true;
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }
}
