using Jigsaw.Engine.Services;

namespace Jigsaw.Desktop;

/// <summary>The wall clock, moved forward by a test script's "clock" lines (so a scripted run can reach a time a
/// player would wait for); without a script it is the plain system clock.</summary>
public sealed class ShiftedClock : IClock
{
    private TimeSpan _offset;

    public DateTime Now => DateTime.Now + _offset;

    public DateTime UtcNow => DateTime.UtcNow + _offset;

    public void MoveForward(TimeSpan by) => _offset += by;
}
