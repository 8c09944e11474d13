/*
 * Checks that QueueProgress pairs each count with the highest seen since zero, so one instance
 * must get the readings in order.
 */
using Jigsaw.Game.Screens;

namespace Jigsaw.Game.Tests.Screens;

public class QueueProgressTests
{
    [Fact]
    public void The_total_is_the_most_the_queue_held_since_it_was_last_empty()
    {
        var progress = new QueueProgress();
        var readings = new[] { 4, 5, 3, 1, 0, 2, 1 }.Select(progress.Read).ToArray();

        // Zero clears the total, so the next 2 reads (2, 2) and not (2, 5).
        Assert.Equal(new[] { (4, 4), (5, 5), (3, 5), (1, 5), (0, 0), (2, 2), (1, 2) }, readings);
    }
}
