using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Content;

/// <summary>The queue's per-frame step and the end of an attempt.</summary>
public sealed partial class MonoDownloader
{
    /// <summary>
    /// Polls the running tasks, starts scheduled ones while slots are free, takes the tasks that wait for a
    /// retry out of the running set, and releases the tasks that ended for good in this frame.
    /// </summary>
    protected override void Update()
    {
        if (_active.Count > 0)
        {
            // End-of-attempt handlers queue and stop downloads while this runs: walk a copy, and skip a task
            // that was stopped or replaced meanwhile.
            foreach (var task in _active.Values.ToArray())
            {
                if (_active.TryGetValue(task.From, out var current) && ReferenceEquals(current, task))
                    Poll(task, Context.Log);
            }
        }
        while (_scheduled.Count > 0 && _active.Count < _maxActiveTasks)
        {
            var next = _scheduled.First;
            _scheduled.Remove(next.From);
            _active[next.From] = next;
            next.StartAttempt(Context.Web);
        }
        foreach (var waiting in _failed.Values)
            RemoveIfSame(_active, waiting);
        foreach (var ended in _completed)
        {
            RemoveIfSame(_active, ended);
            ended.Dispose();
        }
        _completed.Clear();
    }

    private static void Poll(DownloaderTask task, Log log)
    {
        if (!task.Started)
            return;
        if (task.AttemptOver)
            EndAttempt(task, log);
        else
            task.ReportProgress();
    }

    /// <summary>Tells every attempt's handlers (the answer is already in its target: the transfer writes it),
    /// then the handlers of the task's end when this attempt was its last.</summary>
    private static void EndAttempt(DownloaderTask task, Log log)
    {
        if (task.Thread is { Refused: true } refused)
            log.Warning($"Download refused and not kept: {task.From} -> {task.To}: {refused.Error}");
        task.RaiseFinished(log);
        if (IsLastAttempt(task))
            task.RaiseEnded(log);
    }

    private static bool IsLastAttempt(DownloaderTask task) =>
        task.IsSuccesfull || task.CurrentAttempt > MAX_ATTEMPTS_TO_LOAD || !task.DownloadBeforeSuccess || task.Stopped;

    /// <summary>The queue's own end-of-attempt handler: a task that ended for good is released at the end of the
    /// frame's step; a retryable failure waits for the next retry pass.</summary>
    private void Complete(DownloaderTask task)
    {
        if (IsLastAttempt(task))
        {
            if (!task.IsSuccesfull && task.DownloadBeforeSuccess)
                Context.Log.Warning($"Download given up after {task.CurrentAttempt} attempts: {task.From} ({task.Error})");
            if (!_completed.Contains(task))
                _completed.Add(task);
            return;
        }
        Context.Log.Info("Add to failed " + task.From);
        _failed[task.From] = task;
    }
}
