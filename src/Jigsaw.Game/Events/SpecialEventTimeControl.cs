using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Events;

/// <summary>The main play screen's watch on its event button: once the current event stops being active it
/// saves the events and hides the button.</summary>
public sealed class SpecialEventTimeControl : Component
{
    public bool IsTimerActive;
    public Action<bool>? HideBtn;
    private SpecialEventInfo? _event;

    public void Init(Action<bool> hideBtn)
    {
        HideBtn = hideBtn;
        _event = ManagerSpecialEvents.ActiveEvent;
        IsTimerActive = _event is { IsActive: true };
    }

    protected override void LateUpdate()
    {
        if (!IsTimerActive || _event == null || _event.IsActive)
            return;
        IsTimerActive = false;
        ManagerSpecialEvents.Instance.SaveEvents();
        HideBtn?.Invoke(false);
    }

    public void Dispose() => HideBtn = null;
}
