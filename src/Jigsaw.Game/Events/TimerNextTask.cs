/*
 * Shows the time left before the next mini-game task and reports the end of the wait. While the
 * timer is active, LateUpdate rewrites the label and then has UpdateTaskWaitTime refresh the wait;
 * once the task no longer waits, the flag is cleared before TimeLeft is invoked, so later frames
 * do not report it again.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Events;

/// <summary>The mini-game screen's countdown to the next task; when the wait is over it runs <see cref="TimeLeft"/>.</summary>
public sealed class TimerNextTask : Component
{
    public UILabel timer = null!;
    public bool isTimerActive;
    public Action? TimeLeft;
    private TimeSpan _timeSpam;

    /// <summary>
    /// Read at each enabling, so a timer shown again picks up a new wait.
    /// </summary>
    protected override void OnEnable() => isTimerActive = ManagerSpecialEvents.ActiveEvent is { Task.IsWaitNextTask: true };

    protected override void LateUpdate()
    {
        if (!isTimerActive || ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        _timeSpam = e.Task.EndWaitTask - Context.Clock.Now;
        timer.Text = SpecialEventHelper.formatTimer(_timeSpam);
        ManagerSpecialEvents.Instance.UpdateWaitTask();
        UpdateTaskWaitTime();
    }

    public void UpdateTaskWaitTime()
    {
        ManagerSpecialEvents.Instance.UpdateWaitTask();
        // The pattern is also false without an active event, which then counts as the end of the
        // wait.
        isTimerActive = ManagerSpecialEvents.ActiveEvent is { Task.IsWaitNextTask: true };
        if (!isTimerActive)
            TimeLeft?.Invoke();
    }
}
