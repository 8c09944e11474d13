using Jigsaw.Engine.Scenes;
namespace Jigsaw.Engine.Services.Web;

/// <summary>
/// One asynchronous request of <see cref="WebClient"/>. The transfer runs in the background, but the answer
/// (<see cref="IsDone"/>, <see cref="Status"/>, <see cref="Error"/>, <see cref="Bytes"/>) appears only when the
/// engine loop calls <see cref="WebClient.Poll"/> on the main thread, and the callback runs right then; so game
/// code and routines that wait on <see cref="IsDone"/> never see a half-finished request. Only
/// <see cref="Progress"/> and <see cref="BytesReceived"/> move while the transfer runs.
/// </summary>
public sealed class WebTransfer : CustomWait, IDisposable
{
    private readonly CancellationTokenSource _cancel;
    private Action<WebTransfer>? _onDone;
    private WebAnswer? _answer;
    private long _received;
    private long _total = -1;

    internal WebTransfer(string url, string method, string? targetPath, Action<WebTransfer>? onDone, CancellationToken clientLife)
    {
        Url = url;
        Method = method;
        TargetPath = targetPath;
        _onDone = onDone;
        _cancel = CancellationTokenSource.CreateLinkedTokenSource(clientLife);
    }

    public string Url { get; }

    public string Method { get; }

    /// <summary>The file a download writes; null for a plain GET.</summary>
    public string? TargetPath { get; }

    /// <summary>The answer has been handed over by <see cref="WebClient.Poll"/>.</summary>
    public bool IsDone => _answer is not null;

    /// <summary>A routine that yields the transfer resumes once its answer has been handed over.</summary>
    public override bool KeepWaiting => !IsDone;

    public bool IsDisposed { get; private set; }

    /// <summary>Bytes of the body received so far.</summary>
    public long BytesReceived => Interlocked.Read(ref _received);

    /// <summary>Length of the body when the server announced it.</summary>
    public long? TotalBytes
    {
        get
        {
            long total = Interlocked.Read(ref _total);
            return total < 0 ? null : total;
        }
    }

    /// <summary>0 to 1: the fraction received when the length is known, else 0 until done; 1 once done with
    /// success.</summary>
    public float Progress
    {
        get
        {
            if (_answer is { Succeeded: true })
                return 1f;
            long total = Interlocked.Read(ref _total);
            if (total <= 0)
                return 0f;
            return (float)Math.Min(1.0, (double)Interlocked.Read(ref _received) / total);
        }
    }

    /// <summary>The whole answer; null until done.</summary>
    public WebAnswer? Answer => _answer;

    public int Status => _answer?.Status ?? 0;

    public string? Error => _answer?.Error;

    public bool Succeeded => _answer is { Succeeded: true };

    public bool TimedOut => _answer is { TimedOut: true };

    /// <summary>The body was dropped for its size or refused by the caller's check (see <see cref="WebAnswer.Refused"/>).</summary>
    public bool Refused => _answer is { Refused: true };

    /// <summary>A download whose target could not be written (see <see cref="WebAnswer.TargetNotWritten"/>).</summary>
    public bool TargetNotWritten => _answer is { TargetNotWritten: true };

    public byte[]? Bytes => _answer?.Bytes;

    public string Text => _answer?.Text ?? string.Empty;

    public IReadOnlyDictionary<string, string> Headers => _answer?.Headers ?? WebAnswer.NoHeaders;

    public DateTime? LastModifiedUtc => _answer?.LastModifiedUtc;

    internal CancellationToken Token => _cancel.Token;

    /// <summary>Aborts the transfer and drops the callback; the request then ends as "Aborted".</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _onDone = null;
        if (_answer is null)
            _cancel.Cancel();
    }

    public override string ToString() => $"{Method} {Url}";

    internal void ReportLength(long? length) => Interlocked.Exchange(ref _total, length ?? -1);

    internal void ReportReceived(long received) => Interlocked.Exchange(ref _received, received);

    /// <summary>Main thread only (from <see cref="WebClient.Poll"/>).</summary>
    internal void Complete(WebAnswer answer)
    {
        _answer = IsDisposed ? WebAnswer.Failure("Aborted") : answer;
        _cancel.Dispose();
        var callback = _onDone;
        _onDone = null;
        callback?.Invoke(this);
    }
}
