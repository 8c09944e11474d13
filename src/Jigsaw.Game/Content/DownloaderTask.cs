using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Game.Content;

/// <summary>
/// One download of the queue (<see cref="MonoDownloader"/>): a source address, a target file, the caller's
/// parameters and callbacks. <see cref="taskFinished"/> is raised at the end of every attempt,
/// <see cref="taskFinishedSucsess"/> once, when the task has ended for good (success, the last attempt, or the
/// only attempt of a one-shot task); its handlers test <see cref="IsSuccesfull"/>. The queue owns the task from
/// scheduling until it releases it at the end of the frame the task ended in.
/// </summary>
public class DownloaderTask : IDisposable
{
    /// <summary>Retryable: a failed attempt is retried until it succeeds or the attempt limit is reached;
    /// false makes a one-shot task.</summary>
    public bool DownloadBeforeSuccess = true;

    /// <summary>Set when the task is stopped; a stopped task counts as failed.</summary>
    public bool Stopped;

    private int _currentAttempt;
    private readonly string _from;
    private readonly string _to;
    private readonly Dictionary<string, object> _parameters = new(StringComparer.Ordinal);
    private WebTransfer? _www;

    public DownloaderTask(string from, string to)
    {
        _from = from ?? "";
        _to = to ?? "";
        Kind = DownloadLimits.KindOf(_to);
    }

    /// <summary>What the download brings (by default, read from the target's name): sets its size limit and
    /// whether it must decode as a picture before it is kept.</summary>
    public DownloadKind Kind { get; set; }

    /// <summary>Raised once, when the task has ended for good.</summary>
    public event Action<DownloaderTask>? taskFinishedSucsess;

    /// <summary>Raised at the end of every attempt, successful or not, in the order the handlers were added.</summary>
    public event Action<DownloaderTask>? taskFinished;

    /// <summary>Raised every frame while an attempt runs, with its progress 0 to 1.</summary>
    public event Action<float>? OnTaskProgressChanged;

    public string From => _from;

    public string To => _to;

    public IReadOnlyDictionary<string, object> Parameters => _parameters;

    /// <summary>The web request of the current attempt (status, headers, error). Its body is not kept in memory:
    /// handlers read a successful answer from the target file <see cref="To"/>.</summary>
    public WebTransfer? Thread => _www;

    public int CurrentAttempt => _currentAttempt;

    public bool Started => _www != null;

    /// <summary>The request is done and brought the whole answer.</summary>
    public bool Completed => _www is { IsDone: true } www && www.Progress >= 1f;

    /// <summary>The request reports an error (a network error, a status of 400 or above, a time-out, an answer
    /// over the kind's limit or refused by its check, or a target that could not be written), or the task is
    /// stopped.</summary>
    public bool Failed => Stopped || (_www is { IsDone: true } www && www.Error != null);

    public bool IsSuccesfull => Completed && !Failed;

    public float Progress => _www?.Progress ?? 0f;

    /// <summary>Why the last attempt failed, for the log; null when it did not.</summary>
    public string? Error => Stopped ? "stopped" : _www?.Error;

    /// <summary>The task has raised <see cref="taskFinishedSucsess"/>: it will not be tried again.</summary>
    public bool HasEnded { get; private set; }

    public DownloaderTask SetParameter(string key, object value)
    {
        _parameters[key] = value;
        return this;
    }

    public void SetParameters(IReadOnlyDictionary<string, object> parameters)
    {
        foreach (var (key, value) in parameters)
            _parameters[key] = value;
    }

    /// <summary>Drops the success handlers only: a screen that goes away while its download goes on.</summary>
    public void DestroyEvent() => taskFinishedSucsess = null;

    /// <summary>Marks the task stopped and disposes it without telling the queue.</summary>
    public void StopTask()
    {
        Stopped = true;
        Dispose();
    }

    /// <summary>Frees the web request, clears the parameters and drops every handler.</summary>
    public virtual void Dispose()
    {
        _www?.Dispose();
        _www = null;
        _parameters.Clear();
        taskFinishedSucsess = null;
        taskFinished = null;
        OnTaskProgressChanged = null;
        GC.SuppressFinalize(this);
    }

    public override string ToString() => $"DownloaderTask {_from} -> {_to}";

    /// <summary>Starts the next attempt: a new GET of the source address, streamed to a temp file beside the
    /// target within the kind's limit and renamed over the target only once it is whole (and, for a picture,
    /// decodes). A failed attempt leaves the target as it was; an empty answer writes nothing.</summary>
    internal void StartAttempt(WebClient web)
    {
        _www?.Dispose();
        _currentAttempt++;
        _www = web.Download(_from, _to, null, DownloadLimits.MaxBytes(Kind), DownloadLimits.VerifierFor(Kind));
    }

    /// <summary>Whether the current attempt's answer is in (or the task was stopped).</summary>
    internal bool AttemptOver => Stopped || _www is { IsDone: true };

    internal void ReportProgress() => OnTaskProgressChanged?.Invoke(Progress);

    internal void RaiseFinished(Log log) => Raise(taskFinished, log);

    internal void RaiseEnded(Log log)
    {
        HasEnded = true;
        Raise(taskFinishedSucsess, log);
    }

    /// <summary>Runs the handlers one by one: one that throws is logged and the others, the queue's own among
    /// them, still run, so a failing caller never leaves a task stuck in a transfer slot.</summary>
    private void Raise(Action<DownloaderTask>? handlers, Log log)
    {
        if (handlers == null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<DownloaderTask>>())
        {
            try
            {
                handler(this);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                log.Error($"Download handler failed for {_from}", e);
            }
        }
    }
}
