namespace Jigsaw.Engine.Scenes;

/// <summary>The passes of one frame, called by the host in the order of <c>EngineHost.RunFrame</c>.</summary>
public sealed partial class SceneSystem
{
    /// <summary>The fixed point at the start of a frame: destructions asked for between frames, the scene
    /// load's next step, then Start of the components added since the last frame began.</summary>
    internal void BeginFrame()
    {
        Phase = FramePhase.Start;
        FlushDestroys();
        AdvanceLoads();
        RunStarts();
    }

    internal void FixedStep()
    {
        Phase = FramePhase.FixedStep;
        Routines.FixedStep();
    }

    internal void BeginInput() => Phase = FramePhase.Input;

    internal void RunUpdate()
    {
        Phase = FramePhase.Update;
        ForEachRunning(_updating, ComponentCallback.Update);
    }

    internal void RunRoutines()
    {
        Phase = FramePhase.Routines;
        Routines.RunPass(FramePhase.Routines);
    }

    internal void RunLateUpdate()
    {
        Phase = FramePhase.LateUpdate;
        ForEachRunning(_updating, ComponentCallback.LateUpdate);
    }

    /// <summary>End-of-frame routines, then the fixed point where the frame's destructions take effect.</summary>
    internal void RunEndOfFrame()
    {
        Phase = FramePhase.EndOfFrame;
        Routines.RunPass(FramePhase.EndOfFrame);
        FlushDestroys();
        Phase = FramePhase.Draw;
    }

    internal void EndFrame() => Phase = FramePhase.BetweenFrames;

    internal void BroadcastFocus(bool hasFocus) => ForEachRunning(_components, ComponentCallback.Focus, hasFocus);

    internal void BroadcastPause(bool paused) => ForEachRunning(_components, ComponentCallback.Pause, paused);

    internal void BroadcastQuit() => ForEachRunning(_components, ComponentCallback.Quit);

    private void RunStarts()
    {
        int count = _snapshot.Take(_pendingStart);
        _pendingStart.Clear();
        for (int i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            c.InStartQueue = false;
            if (c.IsDestroyed || c.Started || !c.IsRunning || c.DestroyPending)
                continue; // one disabled before its start is queued again when enabled
            c.Started = true;
            _updating.Add(c);
            Call(c, ComponentCallback.Start);
        }
        _snapshot.Release(count);
    }

    /// <summary>Calls back every component of the list as it stands now that is running and not on its way out.</summary>
    private void ForEachRunning(List<Component> list, ComponentCallback callback, bool flag = false)
    {
        int count = _snapshot.Take(list);
        for (int i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.IsRunning && !c.DestroyPending)
                Call(c, callback, flag);
        }
        _snapshot.Release(count);
    }
}
