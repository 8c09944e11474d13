using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

public sealed class StatisticsTests : SavesTestBase
{
    private readonly Statistics _statistics = new();

    public StatisticsTests()
    {
        _statistics.Start();
    }

    private static int Stored(string key) => GameRuntime.Context.Preferences.GetInt(key);

    private void Play(int seconds)
    {
        for (int i = 0; i < seconds; i++)
            _statistics.Advance(1f);
    }

    [Fact]
    public void Minute_ticks_come_at_every_61st_second_tick()
    {
        var seconds = 0;
        var minutesAt = new List<int>();
        Statistics.OnTimerSecondTick += () => seconds++;
        Statistics.OnTimerMinuteTick += () => minutesAt.Add(seconds);

        _statistics.Advance(100.5f);
        _statistics.Advance(83.6f);

        Assert.Equal(184, seconds);
        Assert.Equal([61, 122, 183], minutesAt);
    }

    [Fact]
    public void A_continued_game_counts_on_from_its_stored_seconds_and_a_new_one_from_zero()
    {
        GameRuntime.Context.Preferences.SetInt("GameTime_A_3_84_False", 125);

        Statistics.TrackGameStart(false, "A", new GameFieldSize(12, 7), 3, false);
        Play(5);
        Assert.Equal(130, Statistics.GetGameDuration());

        Statistics.TrackGameStart(true, "A", new GameFieldSize(12, 7), 3, false);
        Assert.Equal(0, Stored("GameTime_A_3_84_False"));
        Play(2);
        Assert.Equal(2, Statistics.GetGameDuration());
        Assert.Equal(2, Statistics.StartedGameCount);
    }

    [Fact]
    public void The_clock_stops_while_paused_unfocused_or_minimised()
    {
        Statistics.TrackGameStart(true, "A", new GameFieldSize(12, 7), 3, true);
        Play(3);
        Statistics.TimerPaused();
        Play(3);
        Statistics.TimerResume();
        _statistics.OnApplicationFocus(false);
        Play(3);
        _statistics.OnApplicationFocus(true);
        Play(1);
        _statistics.OnApplicationPause(true);
        Play(3);
        _statistics.OnApplicationPause(false);
        Play(1);

        Assert.Equal(5, Stored("GameTime_A_3_84_True"));
    }

    [Theory]
    [InlineData(new[] { 300 }, 300)]
    [InlineData(new[] { 300, 400 }, 300)]
    [InlineData(new[] { 300, 400, 200 }, 200)]
    public void The_best_time_keeps_the_shortest_completion(int[] times, int best)
    {
        GameState.Mode = 4;
        foreach (int time in times)
        {
            Statistics.TrackGameStart(true, "A", GameState.GetGameFieldSize(4), 3, false);
            Play(time);
            Statistics.TrackGameComplete("A", 4, 3, false);
            Statistics.TrackGameEnd();
        }

        Assert.Equal(best, Stored("Best_A_3_84_False"));
        Assert.Equal(times.Length, Statistics.CompletedGameCount);
    }

    [Fact]
    public void Completion_stops_the_clock_keeps_the_duration_and_raises_the_event()
    {
        var completed = new List<CompleteGameEventArgs>();
        Statistics.OnGameComplete += completed.Add;
        Statistics.TrackGameStart(true, "A", new GameFieldSize(21, 13), 2, true);
        Play(10);

        Statistics.TrackGameComplete("A", 7, 2, true);
        Play(5);

        Assert.Equal(10, Statistics.GetGameDuration());
        Assert.Equal(10, Stored("Best_A_2_273_True"));
        var args = Assert.Single(completed);
        Assert.Equal(("A", 2, 7, true), (args.alias, args.index, args.difficulty, args.rotation));
        Statistics.TrackGameEnd();
        Assert.Equal(0, Statistics.GetGameDuration());
        Assert.Equal(10, Stored("GameTime_A_2_273_True"));
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(86399, "23:59:59")]
    [InlineData(90061, "25:01:01")]
    [InlineData(360000, "100:00:00")]
    public void The_duration_shows_whole_hours_beyond_a_day(int seconds, string expected)
    {
        GameRuntime.Context.Preferences.SetInt("GameTime_A_0_84_False", seconds);
        Statistics.TrackGameStart(false, "A", new GameFieldSize(12, 7), 0, false);

        Assert.Equal(expected, Statistics.GetGameDurationFormatted());
    }

    [Fact]
    public void The_first_run_flag_holds_until_the_statistics_object_ends()
    {
        Assert.True(Statistics.IsFirstGameRun);
        Assert.False(Statistics.IsCoinsRewarded);
        Statistics.TrackCoinsRewarded();
        Statistics.IsEmbededPackageOpen = true;

        _statistics.OnDestroy();
        Play(3);
        var next = new Statistics();
        next.Start();

        Assert.False(Statistics.IsFirstGameRun);
        Assert.True(Statistics.IsCoinsRewarded);
        Assert.True(Statistics.IsEmbededPackageOpen);
        Assert.Equal(0, GameRuntime.Context.Preferences.GetInt("is_first_game_run", 9));
    }
}
