using System.Diagnostics;

namespace Jigsaw.Engine.MonoGame;

/// <summary>
/// Holds frames to the game's target rate by sleeping until the next frame is due, and measures the real time
/// between frames. It never runs frames back to back to catch up: a late frame just starts the next period, so
/// every engine frame is also drawn (the engine's own fixed-step accumulator deals with time that piles up).
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastStart;
    private TimeSpan _nextDue;
    private bool _started;

    /// <summary>Waits for the next frame's slot (no wait when <paramref name="targetFrameRate"/> is 0 or less)
    /// and returns the time since the previous frame started; zero for the first frame, which would otherwise
    /// carry the whole start-up.</summary>
    public TimeSpan WaitForNextFrame(int targetFrameRate)
    {
        var now = _clock.Elapsed;
        if (targetFrameRate > 0)
        {
            if (now < _nextDue)
            {
                Thread.Sleep(_nextDue - now);
                now = _clock.Elapsed;
            }
            var period = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / targetFrameRate);
            // Due one period after the slot just taken, or after now when the frame came late.
            _nextDue = (now - _nextDue < period ? _nextDue : now) + period;
        }
        var elapsed = _started ? now - _lastStart : TimeSpan.Zero;
        _started = true;
        _lastStart = now;
        return elapsed;
    }
}
