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
    private string? _writeError;

    public DownloaderTask(string from, string to)
    {
        _from = from ?? "";
        _to = to ?? "";
    }

    /// <summary>Raised once, when the task has ended for good.</summary>
    public event Action<DownloaderTask>? taskFinishedSucsess;

    /// <summary>Raised at the end of every attempt, successful or not, in the order the handlers were added.</summary>
    public event Action<DownloaderTask>? taskFinished;

    /// <summary>Raised every frame while an attempt runs, with its progress 0 to 1.</summary>
    public event Action<float>? OnTaskProgressChanged;

    public string From => _from;

    public string To => _to;

    public IReadOnlyDictionary<string, object> Parameters => _parameters;

    /// <summary>The web request of the current attempt; handlers read the answer's text or bytes through it.</summary>
    public WebTransfer? Thread => _www;

    public int CurrentAttempt => _currentAttempt;

    public bool Started => _www != null;

    /// <summary>The request is done and brought the whole answer.</summary>
    public bool Completed => _www is { IsDone: true } www && www.Progress >= 1f;

    /// <summary>The request reports an error (a network error, a status of 400 or above, a time-out, or a target
    /// that could not be written), or the task is stopped.</summary>
    public bool Failed => Stopped || (_www is { IsDone: true } www && www.Error != null) || _writeError != null;

    public bool IsSuccesfull => Completed && !Failed;

    public float Progress => _www?.Progress ?? 0f;

    /// <summary>Why the last attempt failed, for the log; null when it did not.</summary>
    public string? Error => Stopped ? "stopped" : _writeError ?? _www?.Error;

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

    internal bool HasFinishedHandlers => taskFinished != null;

    /// <summary>Starts the next attempt: a new GET of the source address.</summary>
    internal void StartAttempt(WebClient web)
    {
        _www?.Dispose();
        _writeError = null;
        _currentAttempt++;
        _www = web.Get(_from);
    }

    /// <summary>Whether the current attempt's answer is in (or the task was stopped).</summary>
    internal bool AttemptOver => Stopped || _www is { IsDone: true };

    internal void ReportProgress() => OnTaskProgressChanged?.Invoke(Progress);

    /// <summary>Writes a successful answer to the target; a write that fails makes the attempt a failure, so a
    /// file the player does not have is never reported as downloaded.</summary>
    internal void WriteTarget()
    {
        if (!IsSuccesfull || _www?.Bytes is not { Length: > 0 } bytes)
            return;
        try
        {
            AtomicFile.WriteAllBytes(_to, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeError = $"could not write {_to}: {e.Message}";
        }
    }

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
