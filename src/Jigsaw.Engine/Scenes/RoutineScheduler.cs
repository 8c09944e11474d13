/*
 * Runs coroutines through a cycle of resume, wait and test. Start files a routine with its owner
 * and Resume steps the body until it yields; SetWait turns the yielded value into a kind of wait
 * with a target, condition or object. Later passes ask IsReady which waits are over in the given
 * phase and resume those routines. Stopping or ending a routine only marks it done, and Compact
 * removes marked ones after the walk. Frame numbers and times come from the context's clock, which
 * must have advanced for the frame before its passes run.
 */
using System.Collections;

namespace Jigsaw.Engine.Scenes;

/// <summary>
/// Resumes routines in their passes. Each routine lives in the list of the component that owns it; this
/// scheduler only keeps the owners that have any, so a routine never outlives or escapes its owner.
/// </summary>
internal sealed class RoutineScheduler
{
    /// <summary>Timed waits end this close to their target, so a frame step rounded to clock ticks (1/60 s is
    /// 166,666 ticks) still ends a wait on the frame the arithmetic says.</summary>
    private const double TimeTolerance = 1e-5;

    private readonly SceneSystem _system;
    /// <summary>
    /// Holds a component once, exactly while its InRoutineOwners flag is set; Adopt and Compact
    /// change both together.
    /// </summary>
    private readonly List<Component> _owners = new();
    private readonly ListSnapshot<Component> _ownerSnapshot = new(16);

    public RoutineScheduler(SceneSystem system)
    {
        _system = system;
    }

    /// <summary>Fixed steps run so far; a fixed-step wait ends at the first step after it began.</summary>
    public long FixedSteps { get; private set; }

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // A component marked for destruction can still count as running until the destruction
        // takes effect, so both are tested.
        if (!owner.IsRunning || owner.DestroyPending)
        {
            _system.Context.Log.Warning($"Routine {body.GetType().Name} not started: {owner} is not active.");
            routine.Finish();
            return routine;
        }
        // Filed before its first step, so a body that stops all its owner's routines at once also
        // finds itself in the list.
        Adopt(routine);
        Resume(routine);
        return routine;
    }

    public void Stop(Routine routine) => routine.Finish();

    public void FixedStep()
    {
        // Counted before the pass: a wait begun at count 5 targets 6, and the next step raises the
        // count to 6 and ends it.
        FixedSteps++;
        RunPass(FramePhase.FixedStep);
    }

    public void RunPass(FramePhase phase)
    {
        if (_owners.Count == 0)
            return;
        int ownerCount = _ownerSnapshot.Take(_owners);
        for (int o = 0; o < ownerCount; o++)
        {
            // Not null here, since Adopt creates the list before it registers the owner. It is
            // walked by index because a resumed body may append to it.
            var list = _ownerSnapshot[o].Routines!;
            int count = list.Count; // routines started during this pass wait for the next one
            for (int i = 0; i < count && i < list.Count; i++)
            {
                var routine = list[i];
                if (!routine.IsDone && IsReady(routine, phase))
                    Resume(routine);
            }
        }
        _ownerSnapshot.Release(ownerCount);
        Compact();
    }

    private void Adopt(Routine routine)
    {
        var owner = routine.Owner;
        (owner.Routines ??= new List<Routine>()).Add(routine);
        if (!owner.InRoutineOwners)
        {
            owner.InRoutineOwners = true;
            _owners.Add(owner);
        }
    }

    private void Compact()
    {
        // Backwards, so removing an owner does not shift one still to be visited.
        for (int o = _owners.Count - 1; o >= 0; o--)
        {
            var owner = _owners[o];
            owner.Routines!.RemoveAll(static r => r.IsDone);
            if (owner.Routines.Count == 0)
            {
                owner.InRoutineOwners = false;
                _owners.RemoveAt(o);
            }
        }
    }

    private bool IsReady(Routine routine, FramePhase phase)
    {
        var time = _system.Context.Time;
        switch (routine.Wait)
        {
            case RoutineWait.EndOfFrame:
                return phase == FramePhase.EndOfFrame && time.FrameCount >= routine.Target;
            case RoutineWait.FixedStep:
                return phase == FramePhase.FixedStep && FixedSteps >= routine.Target;
        }
        // Tested before any condition, so game code in a wait is not called in other phases or in
        // the frame the wait began.
        if (phase != FramePhase.Routines || time.FrameCount < routine.ResumeFrame)
            return false;
        // Conditions and custom waits run game code; a failure there ends this routine and the
        // pass goes on.
        try
        {
            // For example, six steps of 166,666 ticks add up to 0.0999996 s; the tolerance lets a
            // 0.1 s wait end there and not a frame later.
            return routine.Wait switch
            {
                RoutineWait.ScaledTime => time.Time + TimeTolerance >= routine.Target,
                RoutineWait.UnscaledTime => time.UnscaledTime + TimeTolerance >= routine.Target,
                RoutineWait.Until => routine.Condition!(),
                RoutineWait.While => !routine.Condition!(),
                RoutineWait.Custom => !routine.Custom!.KeepWaiting,
                _ => true,
            };
        }
        catch (Exception e)
        {
            _system.ReportFailure($"The wait of {routine} failed; the routine ends", e);
            routine.Finish();
            return false;
        }
    }

    /// <summary>Runs a routine to its next wait; a nested enumerator runs at once, and its parent goes on as soon
    /// as it ends, all in this call.</summary>
    private void Resume(Routine routine)
    {
        while (true)
        {
            var owner = routine.Owner;
            // Checked on each turn, because the step just run may have disabled or destroyed the
            // owner.
            if (!owner.IsRunning || owner.DestroyPending)
            {
                routine.Finish();
                return;
            }
            bool more;
            try
            {
                more = routine.Body.MoveNext();
            }
            catch (Exception e)
            {
                // A parent is not continued from here; it finds the nested routine done in a later
                // routine pass.
                _system.ReportFailure($"{routine} threw", e);
                routine.Finish();
                return;
            }
            // Must come before SetWait, which would otherwise give a finished routine a new wait
            // or start its nested enumerator.
            if (routine.IsDone)
                return; // stopped from inside its own body
            if (!more)
            {
                routine.Finish();
                if (routine.Parent is { IsDone: false } parent && parent.Custom == routine)
                {
                    routine = parent;
                    continue;
                }
                return;
            }
            if (routine.Body.Current is IEnumerator nested)
            {
                var child = new Routine(owner, nested) { Parent = routine };
                // Set before the child runs: the parent continues only if its Custom is that
                // child, and stopping the parent reaches the child through it.
                SetWait(routine, child);
                Adopt(child);
                routine = child;
                continue;
            }
            SetWait(routine, routine.Body.Current);
            return;
        }
    }

    private void SetWait(Routine routine, object? yielded)
    {
        var time = _system.Context.Time;
        routine.ResumeFrame = time.FrameCount + 1;
        routine.Condition = null;
        routine.Custom = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                routine.Wait = RoutineWait.ScaledTime;
                routine.Target = time.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                routine.Wait = RoutineWait.UnscaledTime;
                routine.Target = time.UnscaledTime + w.Seconds;
                break;
            case WaitForEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                // Relies on the order of FramePhase. A wait begun in Update of frame 10 targets
                // 10; one begun in that frame's end-of-frame pass, or after it, targets 11.
                bool laterThisFrame = _system.Phase is > FramePhase.BetweenFrames and < FramePhase.EndOfFrame;
                routine.Target = laterThisFrame ? time.FrameCount : time.FrameCount + 1;
                break;
            case WaitForFixedUpdate:
                routine.Wait = RoutineWait.FixedStep;
                routine.Target = FixedSteps + 1;
                break;
            case WaitUntil w:
                routine.Wait = RoutineWait.Until;
                routine.Condition = w.Condition;
                break;
            case WaitWhile w:
                routine.Wait = RoutineWait.While;
                routine.Condition = w.Condition;
                break;
            // Also takes a yielded Routine. Without Parent set, stopping the waiting routine
            // leaves that one running, unlike a nested one.
            case CustomWait w:
                routine.Wait = RoutineWait.Custom;
                routine.Custom = w;
                break;
            default:
                routine.Wait = RoutineWait.NextFrame;
                break;
        }
    }
}
