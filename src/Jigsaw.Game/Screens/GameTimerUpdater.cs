/*
 * Polls the play time on each update and formats the label text only when the value differs from
 * the last one seen.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Screens;

/// <summary>The toolbar's play-time read-out: written whenever the whole seconds of play change.</summary>
public sealed class GameTimerUpdater : Component
{
    public UILabel? _labelTimer;
    /// <summary>
    /// Starts at 0, so a duration of 0 writes nothing and the label keeps its earlier text until
    /// the value changes.
    /// </summary>
    private int _oldTime;

    protected override void Awake() => _labelTimer ??= GameObject.GetComponentInChildren<UILabel>(includeInactive: true);

    protected override void Update()
    {
        if (Statistics.SharedInstance == null)
            return;
        int time = Statistics.GetGameDuration();
        if (time == _oldTime)
            return;
        _oldTime = time;
        if (_labelTimer != null)
            _labelTimer.Text = Statistics.GetGameDurationFormatted();
    }
}
