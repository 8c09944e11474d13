/*
 * Counts down to the end date of the active event by the engine's clock. Awake decides whether
 * there is time left to count, LateUpdate rewrites the label while there is, and the first frame
 * at or past the end date refreshes the event, stops the timer and calls the subscribers. They sit
 * in a static field, so they outlive the component until they are removed.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Events;

/// <summary>The event page's countdown to the event's end; at the end it refreshes the event's finished state
/// and tells the page.</summary>
public sealed class SpecialEventTimer : Component
{
    public UILabel timer = null!;
    public bool isTimerActive;
    private TimeSpan _timeSpam;

    private static Action<bool>? _setActiveInfoSection;

    static SpecialEventTimer()
    {
        GameRuntime.RegisterReset(() => _setActiveInfoSection = null);
    }

    public static event Action<bool>? SetActiveInfoSection
    {
        add => _setActiveInfoSection += value;
        remove => _setActiveInfoSection -= value;
    }

    /// <summary>Removes every subscriber (the page's disposal).</summary>
    public static void ClearSetActiveInfoSection() => _setActiveInfoSection = null;

    public TimeSpan TimeLeft => _timeSpam;

    protected override void Awake()
    {
        if (ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        isTimerActive = Context.Clock.Now < e.EventEndDate;
        // An event already over is only refreshed: the timer stays inactive, so LateUpdate returns
        // early and no subscriber is called.
        if (!isTimerActive)
            e.UpdateEventFinishedState();
    }

    protected override void LateUpdate()
    {
        if (!isTimerActive || ManagerSpecialEvents.ActiveEvent is not { } e)
            return;
        var now = Context.Clock.Now;
        if (now < e.EventEndDate)
        {
            _timeSpam = e.EventEndDate - now;
            timer.Text = Constants.SPECIAL_EVENT_LABEL_TIME_LEFT + " " + SpecialEventHelper.formatTimer(_timeSpam);
            return;
        }
        // Refreshed before the subscribers run, because their handlers read the event's state.
        e.UpdateEventFinishedState();
        isTimerActive = false;
        _setActiveInfoSection?.Invoke(true);
    }
}
