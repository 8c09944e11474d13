namespace Jigsaw.Game.Content;

/// <summary>
/// One request for the files of a picture set (or of the active special event), tracked on its own: it counts
/// the successful downloads of its own tasks, including tasks the queue already had, reports the progress, and
/// reports ready once, when every file of the set is really on disk. Overlapping requests do not take each
/// other's counts or callbacks.
/// </summary>
public sealed class PictureSetDownload
{
    private readonly Func<bool> _filesFound;
    private readonly Action<float>? _onProgressChanges;
    private readonly Action? _onPackageReady;
    private readonly List<DownloaderTask> _tasks = new();
    private int _ended;

    public PictureSetDownload(PictureSet? set, Func<bool> filesFound, Action<float>? onProgressChanges, Action? onPackageReady)
    {
        downloadingPackage = set;
        _filesFound = filesFound;
        _onProgressChanges = onProgressChanges;
        _onPackageReady = onPackageReady;
    }

    /// <summary>The set being downloaded; none for the special event's files.</summary>
    public PictureSet? downloadingPackage { get; }

    public int TasksCompletedCount { get; private set; }

    public int TotalTasksCount => _tasks.Count;

    public bool Reported { get; private set; }

    public IReadOnlyList<DownloaderTask> Tasks => _tasks;

    /// <summary>Counts the task toward this request. A task that already ended successfully counts at once.</summary>
    public void Track(DownloaderTask task)
    {
        _tasks.Add(task);
        if (task.HasEnded)
        {
            OnAttemptEnded(task);
            return;
        }
        task.taskFinished += OnAttemptEnded;
        task.taskFinishedSucsess += OnTaskEnded;
    }

    /// <summary>For a request that needed no download: ready at once when the files are there.</summary>
    public void CheckReady()
    {
        if (!Reported && _filesFound())
            ReportReady();
    }

    private void OnAttemptEnded(DownloaderTask task)
    {
        if (task.IsSuccesfull)
        {
            TasksCompletedCount++;
            _onProgressChanges?.Invoke(TotalTasksCount == 0 ? 1f : (float)TasksCompletedCount / TotalTasksCount);
        }
        if (task.HasEnded)
            OnTaskEnded(task);
        CheckReady();
    }

    private void OnTaskEnded(DownloaderTask task)
    {
        _ended++;
        if (_ended < TotalTasksCount || Reported || _filesFound())
            return;
        // Every download of this request is over and files are still missing (one was given up, or a server
        // answered with nothing): the set is not available, and its status says so instead of "downloading".
        GameRuntime.Log.Warning($"Set download ended with files missing: {downloadingPackage?.Alias ?? "special event"}");
        downloadingPackage?.UpdateStatus();
    }

    private void ReportReady()
    {
        Reported = true;
        if (downloadingPackage != null)
            downloadingPackage.Status = PictureSetStatus.AVAILABLE;
        _onPackageReady?.Invoke();
    }
}
