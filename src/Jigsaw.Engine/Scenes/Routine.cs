using System.Collections;

namespace Jigsaw.Engine.Scenes;

/// <summary>
/// A running routine, as <see cref="Component.StartCoroutine"/> hands it back. What the body may yield:
/// <list type="bullet">
/// <item><c>null</c> (or any value not listed here): resume in the routine pass of the next frame.</item>
/// <item><see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>: resume in the first routine pass,
/// from the next frame on, once that much scaled or unscaled time has passed.</item>
/// <item><see cref="WaitForEndOfFrame"/>, <see cref="WaitForFixedUpdate"/>: see those types.</item>
/// <item><see cref="WaitUntil"/>, <see cref="WaitWhile"/>, a <see cref="CustomWait"/> such as a scene load.</item>
/// <item>another <see cref="IEnumerator"/>: it runs at once as a nested routine of the same owner; this routine
/// goes on, in the same pass, the moment the nested one ends. Stopping this routine stops the nested one.</item>
/// <item>another <see cref="Routine"/>: resume in the first routine pass that finds it done (the same pass
/// when it ends earlier in it).</item>
/// </list>
/// A routine is itself a <see cref="CustomWait"/> that keeps waiting until it is done.
/// </summary>
public sealed class Routine : CustomWait
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    /// <summary>True once the body ended, threw, or the routine was stopped.</summary>
    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    internal IEnumerator Body { get; }

    internal RoutineWait Wait { get; set; }

    /// <summary>The frame from which a routine-pass wait may end (never the frame it started waiting in).</summary>
    internal int ResumeFrame { get; set; }

    /// <summary>Scaled or unscaled time at which a timed wait ends; the frame for an end-of-frame wait, the fixed
    /// step count for a fixed-step wait.</summary>
    internal double Target { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal CustomWait? Custom { get; set; }

    /// <summary>The routine that yielded this one as a nested enumerator and waits for it.</summary>
    internal Routine? Parent { get; set; }

    internal void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        if (Custom is Routine nested && nested.Parent == this)
            nested.Finish();
        Condition = null;
        Custom = null;
    }

    public override string ToString() => $"Routine {Body.GetType().Name} of {Owner}{(IsDone ? " (done)" : "")}";
}
