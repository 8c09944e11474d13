using System.Collections.Concurrent;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// Carries out the disk work of the saves made after moves on one worker, in the order they were asked for, so a
/// move's frame pays for serialising the state but not for the disk (each flushed write and rename holds a
/// thread for milliseconds). A job is the whole file sequence of one save (the state, then the index, then the
/// other file of the game), so the order that keeps a whole game on disk through a crash is the one it always
/// was, and every file is still written to a temp file, flushed and renamed. A crash before a job ran leaves
/// what a crash just before the move would have left.
///
/// Every other read, write or delete of the save files first waits for the jobs asked before it
/// (<see cref="Flush"/>), and so does the end of the process. With <see cref="Background"/> off (tests, tools)
/// a job runs at once on the caller's thread. A job's failures are logged on the caller's side, at the next
/// save or wait: the log is not made to be written from two threads.
/// </summary>
public static class SaveQueue
{
    private static readonly object Gate = new();
    private static readonly ConcurrentQueue<(string Message, Exception Error)> Failures = new();
    private static Task _tail = Task.CompletedTask;
    private static bool _background;
    private static bool _exitHooked;

    [ThreadStatic]
    private static bool _onWorker;

    static SaveQueue()
    {
        // A new run starts with the jobs of the last one done and with the queue off until its host turns it on.
        GameRuntime.RegisterReset(() =>
        {
            WaitForTail();
            Failures.Clear();
            _background = false;
        });
    }

    /// <summary>Whether jobs run on the worker; turning it off waits for the pending ones first.</summary>
    public static bool Background
    {
        get => _background;
        set
        {
            if (!value)
                Flush();
            lock (Gate)
            {
                _background = value;
                if (value && !_exitHooked)
                {
                    _exitHooked = true;
                    // Worker threads do not hold the process open: what is pending is written before it goes.
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => Flush();
                }
            }
        }
    }

    /// <summary>Jobs asked for and not finished yet.</summary>
    public static bool Pending
    {
        get
        {
            lock (Gate)
                return !_tail.IsCompleted;
        }
    }

    /// <summary>Runs <paramref name="job"/> after every job asked before it: on the worker, or at once.</summary>
    public static void Run(Action job)
    {
        ReportFailures();
        if (!_background || _onWorker)
        {
            job();
            return;
        }
        lock (Gate)
            _tail = _tail.ContinueWith(_ => RunOnWorker(job), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until every job asked so far is done, then logs what failed in them. A job itself never
    /// waits (it is already in order).</summary>
    public static void Flush()
    {
        if (_onWorker)
            return;
        WaitForTail();
        ReportFailures();
    }

    private static void WaitForTail()
    {
        Task tail;
        lock (Gate)
            tail = _tail;
        tail.Wait();
    }

    /// <summary>A job's failure: logged now on the caller's thread, or kept for the caller when on the worker.</summary>
    public static void Report(string message, Exception error)
    {
        if (_onWorker)
            Failures.Enqueue((message, error));
        else
            GameRuntime.Log.Error(message, error);
    }

    private static void RunOnWorker(Action job)
    {
        _onWorker = true;
        try
        {
            job();
        }
        catch (Exception e)
        {
            Failures.Enqueue(("A save could not be finished", e));
        }
        finally
        {
            _onWorker = false;
        }
    }

    private static void ReportFailures()
    {
        while (Failures.TryDequeue(out var failure))
            GameRuntime.Log.Error(failure.Message, failure.Error);
    }
}
