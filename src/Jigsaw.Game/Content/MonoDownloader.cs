using System.Collections;
using Jigsaw.Game.Foundation.Collections;
using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Content;

/// <summary>
/// The one queue through which the game downloads files from the content server into the data folder. One task
/// per source address; at most <see cref="_maxActiveTasks"/> transfers run at once, in the order they were asked
/// for; a finished transfer's bytes replace its target file; a failed retryable task waits for the next retry
/// pass (every <see cref="RetryInterval"/>) and gets at most <see cref="MAX_ATTEMPTS_TO_LOAD"/> retries. An
/// address is in at most one of scheduled, active and waiting-for-retry. The per-frame step is in
/// MonoDownloader.Frame.cs.
/// </summary>
public sealed partial class MonoDownloader : MonoSingleton<MonoDownloader>
{
    /// <summary>A retryable task whose attempt count is above this is given up.</summary>
    public const int MAX_ATTEMPTS_TO_LOAD = 5;

    public static readonly TimeSpan DefaultRetryInterval = TimeSpan.FromSeconds(60);

    private readonly int _maxActiveTasks = 5;
    private readonly OrderedMap<string, DownloaderTask> _scheduled = new();
    private readonly Dictionary<string, DownloaderTask> _active = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DownloaderTask> _failed = new(StringComparer.Ordinal);
    private readonly List<DownloaderTask> _completed = new();
    private bool needWorkCorutine;

    /// <summary>Time between retry passes; tests shorten it. A change applies to the pass being waited for.</summary>
    public TimeSpan RetryInterval { get; set; } = DefaultRetryInterval;

    /// <summary>Makes a retryable task for the two paths and queues it (see <see cref="StartDownload(DownloaderTask, Action{DownloaderTask})"/>).</summary>
    public DownloaderTask? StartDownload(string from, string to, Action<DownloaderTask>? onEnded) =>
        StartDownload(new DownloaderTask(from, to), onEnded);

    /// <summary>
    /// Queues a task and returns the task that will do the download: the given one, or the task the queue
    /// already has for that address (the given one is then ignored). None, and nothing queued, for a missing
    /// task or an empty address or target. <paramref name="onEnded"/> is added to the returned task's
    /// <see cref="DownloaderTask.taskFinishedSucsess"/>. A task that already ended successfully in this frame is
    /// returned with the callback run at once (its file is in place); one that ended in failure gives way to
    /// the new task.
    /// </summary>
    public DownloaderTask? StartDownload(DownloaderTask? task, Action<DownloaderTask>? onEnded)
    {
        if (task == null || string.IsNullOrEmpty(task.From) || string.IsNullOrEmpty(task.To))
            return null;
        if (EndedThisFrame(task.From) is { IsSuccesfull: true } ended)
        {
            onEnded?.Invoke(ended);
            return ended;
        }
        // A task that ended this frame has raised its events already: it is no task to attach to.
        if (GetTask(task.From) is { HasEnded: false } known)
        {
            if (onEnded != null)
                known.taskFinishedSucsess += onEnded;
            return known;
        }
        string? folder = Path.GetDirectoryName(task.To);
        if (!string.IsNullOrEmpty(folder))
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The write at the end of the transfer fails too and the task is retried; say why once here.
                Context.Log.Warning($"Download folder could not be made: {folder}: {e.Message}");
            }
        }
        _scheduled.Add(task.From, task);
        task.taskFinished += Complete;
        if (onEnded != null)
            task.taskFinishedSucsess += onEnded;
        return task;
    }

    /// <summary>The address is scheduled, running, waiting for a retry, or ended in this frame.</summary>
    public bool HasTask(string? url) =>
        url != null && (_scheduled.ContainsKey(url) || _active.ContainsKey(url) || _failed.ContainsKey(url) || EndedThisFrame(url) != null);

    /// <summary>The scheduled task of the address, else the running one, else the one waiting for a retry.</summary>
    public DownloaderTask? GetTask(string? url)
    {
        if (url == null)
            return null;
        if (_scheduled.ContainsKey(url))
            return _scheduled.GetItem(url);
        if (_active.TryGetValue(url, out var active))
            return active;
        return _failed.TryGetValue(url, out var failed) ? failed : null;
    }

    /// <summary>Stops a task the queue knows, wherever it is: marked stopped, disposed and forgotten.</summary>
    public void StopDownload(DownloaderTask? task)
    {
        if (task == null || !Knows(task))
            return;
        task.Stopped = true;
        task.Dispose();
        string url = task.From;
        if (_scheduled.ContainsKey(url) && ReferenceEquals(_scheduled.GetItem(url), task))
            _scheduled.Remove(url);
        RemoveIfSame(_active, task);
        RemoveIfSame(_failed, task);
        _completed.Remove(task);
    }

    public int ActiveTasks => _active.Count;

    /// <summary>Running, scheduled and waiting for a retry.</summary>
    public int TotalTasks => _active.Count + _scheduled.Count + _failed.Count;

    public bool HasScheduledTasks => _scheduled.Count > 0;

    /// <summary>The progress of the running tasks over all the queue's tasks; 0 with none.</summary>
    public float OverallProgress
    {
        get
        {
            float sum = 0f;
            foreach (var task in _active.Values)
            {
                if (!task.Stopped)
                    sum += task.Progress;
            }
            int total = TotalTasks;
            return total >= 1 ? sum / total : sum;
        }
    }

    protected override void Start()
    {
        needWorkCorutine = true;
        StartCoroutine(RetryPasses());
    }

    /// <summary>Moves the tasks waiting for a retry to the end of the schedule, then waits for the next pass.
    /// The wait is counted frame by frame so that a changed interval applies at once.</summary>
    private IEnumerator RetryPasses()
    {
        while (needWorkCorutine)
        {
            foreach (var task in _failed.Values.ToArray())
            {
                if (task.DownloadBeforeSuccess && !_scheduled.ContainsKey(task.From))
                    _scheduled.Add(task.From, task);
            }
            _failed.Clear();
            // At least one frame between passes, whatever the interval.
            double waited = 0;
            do
            {
                yield return null;
                waited += Context.Time.UnscaledDeltaTime;
            }
            while (waited < RetryInterval.TotalSeconds);
        }
    }

    private bool Knows(DownloaderTask task) => ReferenceEquals(GetTask(task.From), task) || _completed.Contains(task);

    private DownloaderTask? EndedThisFrame(string url)
    {
        foreach (var task in _completed)
        {
            if (task.From == url)
                return task;
        }
        return null;
    }

    private static void RemoveIfSame(Dictionary<string, DownloaderTask> set, DownloaderTask task)
    {
        if (set.TryGetValue(task.From, out var stored) && ReferenceEquals(stored, task))
            set.Remove(task.From);
    }
}
