namespace Jigsaw.Game.Screens;

/// <summary>
/// How the loading view reads the download queue: the tasks still held, out of the most the queue held since
/// it was last empty. The queue itself forgets finished tasks, so without the peak the bar could only show
/// nothing done until everything is.
/// </summary>
public sealed class QueueProgress
{
    private int _peak;

    public (int Pending, int Total) Read(int held)
    {
        _peak = held <= 0 ? 0 : Math.Max(_peak, held);
        return (Math.Max(held, 0), _peak);
    }
}
