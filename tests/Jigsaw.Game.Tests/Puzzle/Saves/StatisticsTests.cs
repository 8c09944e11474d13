/*
 * Drives the Statistics component through a headless host whose frames last one second, so play
 * time can be counted in whole ticks. The constructor starts the runtime, subscribes to the second
 * tick and adds the component; Play then steps frames until enough ticks have come. Tests start,
 * pause and complete games through the static methods and read the results back from memory, from
 * the preferences or from the settings file. Stored keys join alias, picture index, piece count
 * and rotation, as in GameTime_A_3_84_False.
 */
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>The statistics object on a scene object of the headless host, one second per frame.</summary>
public sealed class StatisticsTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameStep = TimeSpan.FromSeconds(1) };
    private readonly GameObject _object;
    private int _secondTicks;

    public StatisticsTests()
    {
        // Matches the one-second frame step; with a lower limit a frame would count for less than
        // a second and the ticks would fall behind the frames.
        _host.Context.Time.MaximumDeltaTime = 1f;
        GameRuntime.Start(_host.Context);
        // Subscribed before the component exists, so that its first tick is counted too.
        Statistics.OnTimerSecondTick += () => _secondTicks++;
        _object = _host.Context.Scenes.CreateObject("statistics");
        _object.AddComponent<Statistics>();
        // Lets the component start. This frame brings no tick: the last test plays 2 seconds and
        // finds exactly 2.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the preferences as the running game holds them, which can be ahead of the file that
    /// OnDisk reads.
    /// </summary>
    private static int Stored(string key) => GameRuntime.Context.Preferences.GetInt(key);

    /// <summary>Runs frames until <paramref name="seconds"/> more second ticks have come.</summary>
    private void Play(int seconds)
    {
        int target = _secondTicks + seconds;
        // The frame limit leaves room for slow ticks but ends a stuck clock: 5 seconds may take at
        // most 12 frames.
        _host.StepUntil(() => _secondTicks >= target, seconds * 2 + 2, "the second ticks");
    }

    [Fact]
    public void Minute_ticks_come_at_every_61st_second_tick()
    {
        var minutesAt = new List<int>();
        Statistics.OnTimerMinuteTick += () => minutesAt.Add(_secondTicks);

        // Runs one second past the third minute tick at 183; the next would come at 244.
        Play(184);

        Assert.Equal([61, 122, 183], minutesAt);
    }

    [Fact]
    public void A_continued_game_counts_on_from_its_stored_seconds_and_a_new_one_from_zero()
    {
        // A 12 by 7 field has 84 pieces, hence the 84 in the key.
        GameRuntime.Context.Preferences.SetInt("GameTime_A_3_84_False", 125);

        // False as the first argument continues a game: 125 stored seconds and 5 played make 130.
        Statistics.TrackGameStart(false, "A", new GameFieldSize(12, 7), 3, false);
        Play(5);
        Assert.Equal(130, Statistics.GetGameDuration());

        Statistics.TrackGameStart(true, "A", new GameFieldSize(12, 7), 3, false);
        // A new game sets the stored time to zero at once, before a frame has run.
        Assert.Equal(0, Stored("GameTime_A_3_84_False"));
        Play(2);
        Assert.Equal(2, Statistics.GetGameDuration());
        // Continuing a game counts as a start as well.
        Assert.Equal(2, Statistics.StartedGameCount);
    }

    [Fact]
    public void The_clock_stops_while_paused_unfocused_or_minimised()
    {
        Statistics.TrackGameStart(true, "A", new GameFieldSize(12, 7), 3, true);
        Play(3);
        Statistics.TimerPaused();
        // Play waits for second ticks, which go on while the game clock stands still; otherwise
        // this call would run into its frame limit.
        Play(3);
        Statistics.TimerResume();
        _host.SetFocus(false);
        Play(3);
        _host.SetFocus(true);
        Play(1);
        _host.SetMinimised(true);
        Play(3);
        _host.SetMinimised(false);
        Play(1);

        // Of the 14 seconds played, 3 + 1 + 1 count; the three stops of 3 seconds each do not.
        Assert.Equal(5, Statistics.GetGameDuration());
    }

    [Fact]
    public void The_play_time_is_written_with_the_saves_on_pause_focus_loss_and_quit_not_every_second()
    {
        const string key = "GameTime_A_3_84_False";
        // GetState and Save further down work on the game chosen here, so it has to be the one
        // being timed.
        GameState.PictureSetAlias = "A";
        GameState.SetIndex(3);
        GameState.Mode = 4;
        Statistics.TrackGameStart(true, "A", new GameFieldSize(12, 7), 3, false);
        Play(5);
        Assert.Equal((5, 0), (Statistics.GetGameDuration(), OnDisk(key)));

        _host.SetFocus(false);
        // The write after a loss of focus is checked once a frame has run, while TimerPaused below
        // has written by the time it returns.
        _host.Step();
        Assert.Equal(5, OnDisk(key));
        _host.SetFocus(true);
        Play(2);
        Statistics.TimerPaused();
        Assert.Equal(7, OnDisk(key));
        Statistics.TimerResume();
        Play(3);
        SaveGameManager.GetState();
        SaveGameManager.Save();
        // Saving the game writes the play time along with it: 7 seconds so far and 3 more.
        Assert.Equal(10, OnDisk(key));
        Play(1);
        _host.RequestClose();
        _host.Step();
        Assert.Equal(11, OnDisk(key));
    }

    /// <summary>The value the settings file itself holds, as the next run would read it.</summary>
    private static int OnDisk(string key)
    {
        string path = GameRuntime.Context.Preferences.FilePath;
        // A missing file and a missing key both read as 0, so a 0 here means nothing has been
        // written yet.
        if (!File.Exists(path))
            return 0;
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }

    [Theory]
    [InlineData(new[] { 300 }, 300)]
    [InlineData(new[] { 300, 400 }, 300)]
    [InlineData(new[] { 300, 400, 200 }, 200)]
    public void The_best_time_keeps_the_shortest_completion(int[] times, int best)
    {
        // Mode 4 is the 84-piece size, which is why the best time is looked up under 84.
        GameState.Mode = 4;
        foreach (int time in times)
        {
            // Each round is a new game, so its clock starts from zero and the times do not add up.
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
        // Five more seconds pass after completion to show that they are not added.
        Play(5);

        Assert.Equal(10, Statistics.GetGameDuration());
        Assert.Equal(10, Stored("Best_A_2_273_True"));
        var args = Assert.Single(completed);
        Assert.Equal(("A", 2, 7, true), (args.alias, args.index, args.difficulty, args.rotation));
        Statistics.TrackGameEnd();
        Assert.Equal(0, Statistics.GetGameDuration());
        // Ending the game resets the duration in memory but leaves the stored time in place.
        Assert.Equal(10, Stored("GameTime_A_2_273_True"));
    }

    /// <summary>
    /// Hours do not wrap at 24: 90061 seconds are 25 hours (90000), one minute and one second.
    /// </summary>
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

        Play(2);
        _host.Context.Scenes.Destroy(_object);
        _host.Step(3);
        // Three frames ran after the object was destroyed, yet the count is still 2, so the ticks
        // end with the component.
        Assert.Equal(2, _secondTicks);
        _host.Context.Scenes.CreateObject("next").AddComponent<Statistics>();
        _host.Step();

        Assert.False(Statistics.IsFirstGameRun);
        Assert.True(Statistics.IsCoinsRewarded);
        Assert.True(Statistics.IsEmbededPackageOpen);
        // The default of 9 tells a stored 0 from a key that was not written.
        Assert.Equal(0, GameRuntime.Context.Preferences.GetInt("is_first_game_run", 9));
    }
}
