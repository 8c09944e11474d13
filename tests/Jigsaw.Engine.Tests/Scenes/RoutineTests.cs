/*
 * Checks when coroutines resume, how they nest and what ends them. The constructor starts an owner
 * Probe and steps one frame, so each test begins between frames 1 and 2. Routines write to _trace,
 * mostly with the frame number from Now, and tests step the host and compare the trace. Expected
 * frames therefore count from 1, and a step added to the constructor would shift them.
 */
using System.Collections;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Tests.Scenes;

public sealed class RoutineTests : IDisposable
{
    private readonly HostFixture _f = new();
    private readonly List<string> _trace = new();
    private readonly Probe _owner;

    public RoutineTests()
    {
        _owner = _f.Context.Scenes.CreateObject("Owner").AddComponent<Probe>();
        _f.Host.Step(); // frame 1: the owner started
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Evaluated on each read, so a routine records the frame in which it resumes.
    /// </summary>
    private string Now => $"{_f.Context.Time.FrameCount}";

    /// <summary>
    /// At 1/60 s a frame, 0.25 s lasts 15 frames. Half speed doubles that for scaled seconds but
    /// not for realtime. The frame conditions count from frame 1: reaching frame 5 takes 4 more,
    /// and reaching 7 takes 6.
    /// </summary>
    public static TheoryData<string, int> Waits => new()
    {
        // wait, frames after the start (frame 1, between frames) at which the routine goes on
        { "null", 1 },
        { "seconds 0.25", 15 },
        { "seconds 0.25 at half speed", 30 },
        { "realtime 0.25 at half speed", 15 },
        { "end of frame", 1 },
        { "fixed step", 1 },
        { "until frame 5", 4 },
        { "while frame < 7", 6 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Each_wait_ends_at_the_expected_frame(string wait, int framesLater)
    {
        if (wait.Contains("half speed"))
            _f.Context.Time.TimeScale = 0.5f;
        var time = _f.Context.Time;
        object? yielded = wait switch
        {
            "null" => null,
            "seconds 0.25" or "seconds 0.25 at half speed" => new WaitForSeconds(0.25f),
            "realtime 0.25 at half speed" => new WaitForSecondsRealtime(0.25f),
            "end of frame" => WaitForEndOfFrame.Instance,
            "fixed step" => WaitForFixedUpdate.Instance,
            "until frame 5" => new WaitUntil(() => time.FrameCount >= 5),
            "while frame < 7" => new WaitWhile(() => time.FrameCount < 7),
            _ => throw new ArgumentException(wait),
        };
        // Stays -1 if the body never resumes, which matches no expected frame.
        int resumedAt = -1;
        var routine = _owner.StartCoroutine(Body());
        _f.Host.StepUntil(() => routine.IsDone, 100);
        Assert.Equal(1 + framesLater, resumedAt);

        IEnumerator Body()
        {
            yield return yielded;
            resumedAt = time.FrameCount;
        }
    }

    [Theory]
    [InlineData(1f / 120f, 1f, 2)] // two fixed steps owed a frame
    [InlineData(1f / 30f, 1f, 0.5)] // one every other frame
    [InlineData(1f / 60f, 0f, 0)] // frozen time owes none
    public void Fixed_steps_follow_scaled_time(float fixedStep, float timeScale, double stepsPerFrame)
    {
        _f.Context.Time.FixedDeltaTime = fixedStep;
        _f.Context.Time.TimeScale = timeScale;
        int steps = 0;
        _owner.StartCoroutine(CountSteps());
        _f.Host.Step(10);
        // Ten frames give 20, 5 or 0 steps. The first case shows that the wait can resume twice
        // within one frame.
        Assert.Equal((int)(10 * stepsPerFrame), steps);

        IEnumerator CountSteps()
        {
            while (true)
            {
                yield return WaitForFixedUpdate.Instance;
                steps++;
            }
        }
    }

    [Fact]
    public void End_of_frame_waits_run_after_late_update_in_the_same_frame()
    {
        // Drops the lines of frame 1, so the comparison starts with frame 2.
        _f.Calls();
        _owner.OnUpdateDo = p =>
        {
            p.OnUpdateDo = null;
            p.StartCoroutine(AtEnd());
        };
        _f.Host.Step();
        Assert.Equal(new[] { "Owner.Update@2", "Owner.LateUpdate@2", "end@2" }, _f.Calls().Concat(_trace).ToArray());

        IEnumerator AtEnd()
        {
            yield return WaitForEndOfFrame.Instance;
            _trace.Add("end@" + Now);
        }
    }

    [Fact]
    public void A_nested_routine_runs_at_once_and_its_parent_goes_on_when_it_ends()
    {
        var routine = _owner.StartCoroutine(Outer());
        // StartCoroutine runs the body at once up to its first real wait. Yielding an IEnumerator
        // enters it without losing a frame.
        Assert.Equal(new[] { "outer 1", "inner 1" }, _trace);
        _f.Host.Step();
        // The parent resumes in the same frame in which the nested routine ends; its own null wait
        // then keeps it open for one more.
        Assert.Equal(new[] { "outer 1", "inner 1", "inner 2@2", "outer 2@2" }, _trace);
        Assert.False(routine.IsDone);
        _f.Host.Step();
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            _trace.Add("outer 1");
            yield return Inner();
            _trace.Add("outer 2@" + Now);
            yield return null;
        }

        IEnumerator Inner()
        {
            _trace.Add("inner 1");
            yield return null;
            _trace.Add("inner 2@" + Now);
        }
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine_handle()
    {
        var first = _owner.StartCoroutine(Ticks("a", 3));
        var second = _owner.StartCoroutine(AfterIt());
        _f.Host.StepUntil(() => second.IsDone, 20);
        Assert.True(first.IsDone);
        // The waiting routine resumes in frame 4, the frame of the last tick, not one later.
        Assert.Equal(new[] { "a@2", "a@3", "a@4", "after@4" }, _trace);

        IEnumerator AfterIt()
        {
            yield return first;
            _trace.Add("after@" + Now);
        }
    }

    public static TheoryData<string> Stoppers => new() { "StopCoroutine", "StopAllCoroutines", "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_and_its_nested_routine_stop_with_their_owner(string how)
    {
        var routine = _owner.StartCoroutine(Outer());
        _f.Host.Step();
        Assert.Equal(new[] { "inner@2" }, _trace);

        // These labels must match Stoppers. A name without a case would stop nothing, and the
        // assertions below would fail.
        switch (how)
        {
            case "StopCoroutine": _owner.StopCoroutine(routine); break;
            case "StopAllCoroutines": _owner.StopAllCoroutines(); break;
            case "disable": _owner.Enabled = false; break;
            case "deactivate": _owner.GameObject.SetActive(false); break;
            case "destroy": _owner.Destroy(); break;
        }
        _f.Host.Step(3);

        Assert.True(routine.IsDone);
        // Stopping is not the same as finishing: the outer routine must not go on as if its nested
        // one had ended. With "destroy", this also means no further tick in the frame at whose end
        // the owner goes.
        Assert.Equal(new[] { "inner@2" }, _trace);

        IEnumerator Outer()
        {
            yield return Inner();
            _trace.Add("outer after inner");
        }

        IEnumerator Inner()
        {
            while (true)
            {
                yield return null;
                _trace.Add("inner@" + Now);
            }
        }
    }

    [Fact]
    public void A_component_that_is_not_running_refuses_a_routine()
    {
        _owner.Enabled = false;
        var routine = _owner.StartCoroutine(Ticks("x", 1));
        // A refused start still returns a handle, already done, so callers can wait on it without
        // a null check.
        Assert.True(routine.IsDone);
        Assert.Empty(_trace);
        Assert.Contains(_f.Log.Messages, m => m.Contains("not started"));
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_reported()
    {
        _f.Host.FailOnErrors = false;
        var routine = _owner.StartCoroutine(Throws());
        _f.Host.Step();
        Assert.True(routine.IsDone);
        Assert.Single(_f.Host.Errors);

        static IEnumerator Throws()
        {
            // This wait moves the throw into Step; without it the body would throw while
            // StartCoroutine runs it.
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    /// <summary>
    /// Waits before each entry, so after the set-up frame a count of 3 records frames 2, 3 and 4.
    /// </summary>
    private IEnumerator Ticks(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            yield return null;
            _trace.Add($"{name}@{Now}");
        }
    }
}
