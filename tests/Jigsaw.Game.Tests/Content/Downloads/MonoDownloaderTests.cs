/*
 * Checks the download queue: how it shares, limits, retries, stops and ends its tasks. A test
 * queues a task with `StartDownload`, which transfers nothing until frames are stepped, then runs
 * until the queue is idle and compares the target files, the log and the server's count of
 * requests. Two kinds of notice matter throughout. `taskFinished` is raised after each attempt,
 * while the callback given to `StartDownload` comes once, when the task ends for good. Tasks are
 * known by their source address, which is what `HasTask` and `GetTask` look up.
 */
using Jigsaw.Game.Content;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Content.Downloads;

public sealed class MonoDownloaderTests : IClassFixture<StandInFixture>, IDisposable
{
    private const string Picture = "content/pictures/Lakes/Lakes_1.jpg";
    private readonly DownloadRun _run;
    private readonly StandInServer _server;

    public MonoDownloaderTests(StandInFixture fixture)
    {
        _server = fixture.Fresh();
        _run = new DownloadRun(_server);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// The `downloads` folder is not made here. The queue creates it when it saves a file, but a
    /// test that plants a file beforehand has to create it itself.
    /// </summary>
    private string Target(string name) => Path.Combine(_run.DataPath, "downloads", name);

    [Fact]
    public void A_download_writes_its_target_and_ends_once_with_success()
    {
        var ended = new List<bool>();
        // Collecting the results in a list checks both the outcome and that the callback came only
        // once.
        var task = _run.Queue.StartDownload(_run.ServerPath(Picture), Target("a.jpg"), t => ended.Add(t.IsSuccesfull));

        _run.RunUntilIdle();

        Assert.NotNull(task);
        Assert.Equal(new[] { true }, ended);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_server.ContentFolder, Picture)), File.ReadAllBytes(Target("a.jpg")));
        Assert.False(_run.Queue.HasTask(task!.From));
    }

    [Theory]
    [InlineData("", "x.jpg")]
    [InlineData("http://127.0.0.1/x.jpg", "")]
    public void A_request_without_address_or_target_queues_nothing(string from, string to)
    {
        // A missing address or target gives null instead of a task, so callers must be ready for
        // that result.
        Assert.Null(_run.Queue.StartDownload(from, to, null));
        Assert.Equal(0, _run.Queue.TotalTasks);
    }

    [Fact]
    public void Two_requests_of_one_address_share_the_first_task_and_its_target()
    {
        var ended = new List<string>();
        string url = _run.ServerPath(Picture);
        var first = _run.Queue.StartDownload(url, Target("first.jpg"), t => ended.Add("first"));
        // The address alone identifies the task, so this call returns the first one and its own
        // target is ignored. Its callback is still added and runs after the first.
        var second = _run.Queue.StartDownload(url, Target("second.jpg"), t => ended.Add("second"));

        _run.RunUntilIdle();

        Assert.Same(first, second);
        Assert.Equal(new[] { "first", "second" }, ended);
        Assert.True(File.Exists(Target("first.jpg")));
        Assert.False(File.Exists(Target("second.jpg")));
        Assert.Equal(1, _server.Requests.Count(Picture, "GET"));
    }

    [Fact]
    public void Seven_requests_run_five_at_a_time_in_request_order()
    {
        // The delay keeps the first five transfers running while the next step is checked, so the
        // sixth and seventh have to wait.
        _server.SetRule("content/pictures/*", new ResponseRule { Delay = TimeSpan.FromMilliseconds(150) });
        // Each request needs an address of its own, or it would join an earlier task. Numbers 1 to
        // 5 use the Lakes pictures, while 6 and 7 become `Blossoms_1` and `Blossoms_2`.
        var tasks = Enumerable.Range(1, 7)
            .Select(i => _run.Queue.StartDownload(_run.ServerPath(i <= 5 ? $"content/pictures/Lakes/Lakes_{i}.jpg" : $"content/pictures/Blossoms/Blossoms_{i - 5}.jpg"), Target($"{i}.jpg"), null)!)
            .ToList();
        int mostActive = 0;

        _run.Host.Step();
        Assert.Equal(5, _run.Queue.ActiveTasks);
        Assert.True(tasks.Take(5).All(t => t.Started));
        Assert.False(tasks[5].Started || tasks[6].Started);
        // Samples the active count on each frame, so going over the limit while slots are refilled
        // would be noticed, not just at the start.
        _run.RunUntilIdle(eachFrame: () => mostActive = Math.Max(mostActive, _run.Queue.ActiveTasks));

        Assert.Equal(5, mostActive);
        // The server's own count confirms the limit from the other side of the connection.
        Assert.True(_server.MaxConcurrentRequests <= 5);
        Assert.All(Enumerable.Range(1, 7), i => Assert.True(File.Exists(Target($"{i}.jpg"))));
    }

    [Fact]
    public void A_failing_download_is_retried_until_it_succeeds()
    {
        _server.SetRule(Picture, new ResponseRule { FailuresBeforeSuccess = 2, FailureStatus = 503 });
        var attempts = new List<bool>();
        var task = _run.Queue.StartDownload(_run.ServerPath(Picture), Target("retried.jpg"), null)!;
        // Subscribes to the event instead of passing a callback, because the two failed attempts
        // would not reach the callback.
        task.taskFinished += t => attempts.Add(t.IsSuccesfull);

        _run.RunUntilIdle();

        Assert.Equal(new[] { false, false, true }, attempts);
        Assert.Equal(2, _run.Log.Entries.Count(e => e.Message == "Add to failed " + task.From));
        Assert.True(File.Exists(Target("retried.jpg")));
    }

    [Fact]
    public void An_error_page_is_never_saved_and_the_task_is_given_up_after_six_attempts()
    {
        _server.SetRule(Picture, new ResponseRule { Status = 404 });
        Directory.CreateDirectory(Path.GetDirectoryName(Target("kept.jpg"))!);
        // The old content shows whether a failed answer touches a file that is already there.
        File.WriteAllText(Target("kept.jpg"), "old");
        var ended = new List<bool>();
        var task = _run.Queue.StartDownload(_run.ServerPath(Picture), Target("kept.jpg"), t => ended.Add(t.IsSuccesfull))!;

        _run.RunUntilIdle();

        Assert.Equal(new[] { false }, ended);
        Assert.Equal(6, _server.Requests.Count(Picture, "GET"));
        // Each of the first five failures puts the task back for a retry and logs it. The sixth
        // ends the task instead, so there are six requests but five lines.
        Assert.Equal(5, _run.Log.Entries.Count(e => e.Message == "Add to failed " + task.From));
        Assert.Equal("old", File.ReadAllText(Target("kept.jpg")));
    }

    [Fact]
    public void A_one_shot_download_that_fails_ends_after_its_only_attempt()
    {
        _server.SetRule(Picture, new ResponseRule { Status = 500 });
        int attempts = 0, ends = 0;
        var task = new DownloaderTask(_run.ServerPath(Picture), Target("once.jpg")) { DownloadBeforeSuccess = false };
        // Counts attempts here and endings through the callback below. For a one-shot task the two
        // come to the same number.
        task.taskFinished += _ => attempts++;
        _run.Queue.StartDownload(task, _ => ends++);

        _run.RunUntilIdle();

        Assert.Equal((1, 1), (attempts, ends));
        Assert.Equal(1, _server.Requests.Count(Picture, "GET"));
    }

    [Fact]
    public void An_empty_answer_is_a_success_that_leaves_the_target_alone()
    {
        _server.SetRule(Picture, new ResponseRule { EmptyBody = true });
        Directory.CreateDirectory(Path.GetDirectoryName(Target("same.jpg"))!);
        File.WriteAllText(Target("same.jpg"), "old");
        // Starts as null so that a callback that never comes fails the assert, just as a reported
        // failure would.
        bool? succeeded = null;
        _run.Queue.StartDownload(_run.ServerPath(Picture), Target("same.jpg"), t => succeeded = t.IsSuccesfull);

        _run.RunUntilIdle();

        Assert.True(succeeded);
        Assert.Equal("old", File.ReadAllText(Target("same.jpg")));
    }

    [Fact]
    public void A_task_stopped_while_it_waits_for_a_retry_is_not_tried_again()
    {
        _server.SetRule(Picture, new ResponseRule { Status = 500 });
        // The long interval parks the task after its first failure, which leaves time to stop it
        // while it waits.
        _run.Queue.RetryInterval = TimeSpan.FromMinutes(5);
        var task = _run.Queue.StartDownload(_run.ServerPath(Picture), Target("stopped.jpg"), null)!;
        _run.RunUntil(() => _run.Log.Entries.Any(e => e.Message.StartsWith("Add to failed ", StringComparison.Ordinal)), "The first failure");
        _run.Host.Step();
        // A task waiting for its retry still belongs to the queue and can be found by its address.
        Assert.Same(task, _run.Queue.GetTask(task.From));

        _run.Queue.StopDownload(task);
        // With no interval left a retry would be due at once, so five frames without a new request
        // show that the stopped task is really gone.
        _run.Queue.RetryInterval = TimeSpan.Zero;
        _run.Host.Step(5);

        Assert.True(task.Stopped);
        Assert.Equal(0, _run.Queue.TotalTasks);
        Assert.Equal(1, _server.Requests.Count(Picture, "GET"));
    }

    [Fact]
    public void Handlers_may_stop_and_queue_downloads_while_the_queue_polls()
    {
        _server.SetRule("content/pictures/*", new ResponseRule { Delay = TimeSpan.FromMilliseconds(50) });
        string other = _run.ServerPath("content/pictures/Lakes/Lakes_2.jpg");
        string later = _run.ServerPath("content/pictures/Lakes/Lakes_3.jpg");
        // The second stays in flight until the first's handler stops it, however the machine is loaded.
        _server.SetRule("content/pictures/Lakes/Lakes_2.jpg", new ResponseRule { Delay = TimeSpan.FromSeconds(20) });
        var first = _run.Queue.StartDownload(_run.ServerPath(Picture), Target("1.jpg"), null)!;
        var second = _run.Queue.StartDownload(other, Target("2.jpg"), null)!;
        // Attaching the handler after queuing is early enough, since no frame has been stepped
        // yet. It changes the queue from inside the queue's own polling, both removing a task and
        // adding one.
        first.taskFinished += _ =>
        {
            _run.Queue.StopDownload(second);
            _run.Queue.StartDownload(later, Target("3.jpg"), null);
        };

        // The second answer takes 20 seconds but this wait gives up after 10, so the queue can
        // only empty in time if the handler stopped that transfer.
        _run.RunUntilIdle();

        // An exception raised by changing the queue during polling would be recorded here.
        Assert.Empty(_run.Host.Errors);
        Assert.True(File.Exists(Target("1.jpg")) && File.Exists(Target("3.jpg")));
        Assert.True(second.Stopped);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_does_not_hold_a_transfer_slot()
    {
        // The exception is thrown after the transfer itself has finished. It must reach the log
        // and still let the queue release the slot and forget the task.
        var task = _run.Queue.StartDownload(_run.ServerPath(Picture), Target("t.jpg"), _ => throw new InvalidOperationException("caller broke"))!;

        _run.RunUntilIdle();

        Assert.Equal(0, _run.Queue.ActiveTasks);
        Assert.Contains(_run.Log.Entries, e => e.Message.Contains("caller broke", StringComparison.Ordinal));
        Assert.False(_run.Queue.HasTask(task.From));
    }

    [Fact]
    public void A_request_for_a_download_that_just_succeeded_gets_its_callback_at_once()
    {
        string url = _run.ServerPath(Picture);
        bool? late = null;
        // The inner request is made from the callback of the first, for the same address and
        // target. It is answered with the success already reached, so the server sees one GET.
        _run.Queue.StartDownload(url, Target("j.jpg"), _ => _run.Queue.StartDownload(url, Target("j.jpg"), t => late = t.IsSuccesfull));

        _run.RunUntilIdle();

        Assert.True(late);
        Assert.Equal(1, _server.Requests.Count(Picture, "GET"));
    }
}
