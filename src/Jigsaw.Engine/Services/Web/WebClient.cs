using System.Collections.Concurrent;
using System.Net.Http.Headers;

namespace Jigsaw.Engine.Services.Web;

/// <summary>
/// The engine's HTTP client. Asynchronous requests (<see cref="Get"/>, <see cref="Download"/>) run on the
/// thread pool; their answers queue up and are handed to the main thread by <see cref="Poll"/>, which the engine
/// loop calls once per frame before it runs routines, so callbacks run on the main thread and a routine that
/// waits on <see cref="WebTransfer.IsDone"/> resumes in the frame the answer was handed over. The blocking
/// requests (<see cref="HeadBlocking"/>, <see cref="GetBlocking"/>) wait on the calling thread with a time-out.
/// A status outside 200-299 is a failure in both kinds. One instance per host; nothing is static.
/// </summary>
public sealed partial class WebClient : IDisposable
{
    private readonly HttpClient _http;
    private readonly WebClientOptions _options;
    private readonly IReachability _reachability;
    private readonly UrlOpener _opener;
    private readonly ConcurrentQueue<(WebTransfer Request, WebAnswer Answer)> _finished = new();
    private readonly CancellationTokenSource _life = new();
    private int _inFlight;
    private bool _disposed;
    private bool _offline;

    /// <param name="handler">The transport; tests pass their own. The client disposes it.</param>
    public WebClient(Log log, WebClientOptions? options = null, HttpMessageHandler? handler = null)
    {
        _options = options ?? new WebClientOptions();
        _reachability = _options.Reachability ?? new SystemReachability();
        _opener = _options.UrlOpener ?? new UrlOpener(log);
        _http = new HttpClient(handler ?? new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.All }, disposeHandler: true)
        {
            // Time-outs are ours: idle time for asynchronous requests, a total for the blocking ones.
            Timeout = Timeout.InfiniteTimeSpan,
        };
        _http.DefaultRequestHeaders.UserAgent.Add(ProductInfoHeaderValue.Parse(_options.UserAgent));
    }

    public NetworkReachability Reachability => Offline ? NetworkReachability.None : _reachability.Current;

    /// <summary>
    /// No server to talk to: every http and https request fails at once without touching the network, and the
    /// reachability reads none; "file:" addresses still work. The executable sets it when no server is configured.
    /// </summary>
    public bool Offline
    {
        get => Volatile.Read(ref _offline);
        set => Volatile.Write(ref _offline, value);
    }

    /// <summary>Requests whose transfer has not ended yet.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>Answers that have arrived and wait for the next <see cref="Poll"/>.</summary>
    public int PendingCompletions => _finished.Count;

    /// <summary>Starts a GET; the body is kept in memory (<see cref="WebTransfer.Bytes"/>). Also reads "file:"
    /// addresses, for local pictures and the shipped streaming folder.</summary>
    /// <paramref name="maxBytes"/> caps the body (the client's <see cref="WebClientOptions.MaxBodyBytes"/> when
    /// none): a longer one fails.
    public WebTransfer Get(string url, Action<WebTransfer>? onDone = null, long? maxBytes = null) =>
        Start(url, new TransferPlan(null, LimitOf(maxBytes), null), onDone);

    /// <summary>
    /// Starts a GET whose body streams into a temp file beside <paramref name="targetPath"/> and, on success,
    /// replaces the target by a rename (<see cref="AtomicFile"/>); the body is not kept in memory
    /// (<see cref="WebTransfer.Bytes"/> stays null). A failed, aborted, incomplete or refused transfer leaves the
    /// target as it was; a successful empty body writes nothing. A body longer than <paramref name="maxBytes"/>
    /// (declared or counted) is dropped. <paramref name="verify"/> runs on a pool thread on the finished temp
    /// file before the rename and returns why the file is refused, or null to keep it.
    /// </summary>
    public WebTransfer Download(string url, string targetPath, Action<WebTransfer>? onDone = null, long? maxBytes = null,
        Func<string, string?>? verify = null) =>
        Start(url, new TransferPlan(targetPath, LimitOf(maxBytes), verify), onDone);

    /// <summary>A HEAD request that blocks the caller for at most <paramref name="timeout"/>.</summary>
    public WebAnswer HeadBlocking(string url, TimeSpan timeout) => SendBlocking(HttpMethod.Head, url, timeout);

    /// <summary>A GET request that blocks the caller for at most <paramref name="timeout"/>, body included.</summary>
    public WebAnswer GetBlocking(string url, TimeSpan timeout) => SendBlocking(HttpMethod.Get, url, timeout);

    /// <summary>A GET request that blocks the caller until the answer's status and headers arrive, for at most
    /// <paramref name="timeout"/>; the body is not read. For callers that want a header of a large file (its
    /// date) without holding the frame for the whole download.</summary>
    public WebAnswer GetHeadersBlocking(string url, TimeSpan timeout) => SendBlocking(HttpMethod.Get, url, timeout, headersOnly: true);

    /// <summary>
    /// Hands the answers that have arrived to their requests and runs their callbacks, on the calling thread, in
    /// the order the transfers ended. Answers arriving while it runs wait for the next call, so a callback that
    /// starts a request never makes one frame's poll run on. Returns how many were handed over.
    /// </summary>
    public int Poll()
    {
        int count = _finished.Count;
        int delivered = 0;
        while (delivered < count && _finished.TryDequeue(out var done))
        {
            delivered++;
            done.Request.Complete(done.Answer);
        }
        return delivered;
    }

    /// <summary>Opens an http or https page in the browser; anything else is refused (see <see cref="UrlOpener"/>).</summary>
    public bool OpenUrl(string? url) => _opener.Open(url);

    /// <summary>Aborts every transfer; their answers are no longer handed over.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _life.Cancel();
        _http.Dispose();
        _life.Dispose();
    }

    private WebTransfer Start(string url, TransferPlan plan, Action<WebTransfer>? onDone)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var request = new WebTransfer(url, "GET", plan.TargetPath, onDone, _life.Token);
        Interlocked.Increment(ref _inFlight);
        _ = Task.Run(async () =>
        {
            WebAnswer answer;
            using var total = CancellationTokenSource.CreateLinkedTokenSource(request.Token);
            try
            {
                total.CancelAfter(_options.TransferTimeout);
                answer = await TransferAsync(HttpMethod.Get, url, request, plan, total.Token, _options.IdleTimeout).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!request.Token.IsCancellationRequested)
            {
                answer = WebAnswer.Failure($"Timed out: the transfer took longer than {_options.TransferTimeout.TotalSeconds:0.#} s", timedOut: true);
            }
            catch (OperationCanceledException)
            {
                answer = WebAnswer.Failure("Aborted");
            }
            catch (Exception e)
            {
                // The transfer runs on a pool thread: whatever it throws becomes the request's failure, so every
                // request is answered.
                answer = WebAnswer.Failure($"{e.GetType().Name}: {e.Message}");
            }
            // Queue first: once the count says nothing is in flight, every answer is there for the next Poll.
            _finished.Enqueue((request, answer));
            Interlocked.Decrement(ref _inFlight);
        });
        return request;
    }

    private long LimitOf(long? maxBytes) => maxBytes is > 0 ? maxBytes.Value : _options.MaxBodyBytes;

    private WebAnswer SendBlocking(HttpMethod method, string url, TimeSpan timeout, bool headersOnly = false)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_life.Token);
        deadline.CancelAfter(timeout);
        try
        {
            // Run on the pool so no synchronisation context of the caller can deadlock the wait.
            var plan = new TransferPlan(null, _options.MaxBodyBytes, null);
            return Task.Run(() => TransferAsync(method, url, null, plan, deadline.Token, null, headersOnly)).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            return WebAnswer.Failure($"Timed out after {timeout.TotalMilliseconds:0} ms", timedOut: true);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Callers block the frame on these and expect an answer, never a throw.
            return WebAnswer.Failure($"{e.GetType().Name}: {e.Message}");
        }
    }
}
