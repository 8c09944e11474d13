/*
 * Looks up marker positions from 0 to 1 in the table for parameter 0 and checks the index and
 * score of the winning sector.
 */
using Jigsaw.Game.Events.MiniGames;

namespace Jigsaw.Game.Tests.Events;

/// <summary>The laugh meter's sector table: which sector a stop of the marker wins.</summary>
public sealed class MiniGameTests
{
    [Theory]
    [InlineData(0f, 0, 5)]
    [InlineData(0.054f, 0, 5)]
    [InlineData(0.0541f, 1, 10)]
    [InlineData(0.5f, 4, 30)]
    [InlineData(0.598f, 4, 30)]
    [InlineData(1f, 8, 5)]
    public void A_stop_wins_the_first_sector_that_holds_the_marker(float v, int sector, int score)
    {
        var table = GameParametrs.GetParametrs(0);
        int found = -1;
        // Table order decides: the loop stops at the first sector that holds the value, so 0.054
        // stays in sector 0 while 0.0541 reaches sector 1.
        for (int i = 0; i < table.Count; i++)
        {
            var s = new Sector { BorderSector = table[i].Border, Score = table[i].Score };
            if (s.Holds(v))
            {
                found = i;
                Assert.Equal(score, s.Score);
                break;
            }
        }
        Assert.Equal(sector, found);
        Assert.Empty(GameParametrs.GetParametrs(2));
    }
}
