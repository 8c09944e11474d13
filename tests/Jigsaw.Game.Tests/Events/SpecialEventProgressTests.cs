/*
 * Checks what the manager derives from saved picture progress and won pieces: reward payouts,
 * spendable pieces, the current picture and the wait between tasks. Tests start an event through
 * EventRun, change saved games or event fields, call a manager method and compare the event's
 * state and the balances. Reward progress changes only when SetCurrentProgress runs, so each
 * SaveProgress is followed by it. A Restart followed by Start shows which state the manager has
 * written to disk by itself.
 */
using Jigsaw.Game.Events;
using Jigsaw.Game.Media;

namespace Jigsaw.Game.Tests.Events;

/// <summary>Progress over the event's pictures, reward steps, unlocked pieces, the current picture and the wait.
/// The event plays mode 0 (15 pieces a picture) on a set of three pictures.</summary>
public sealed class SpecialEventProgressTests : IDisposable
{
    /// <summary>
    /// Two steps as elements of the event's JSON array: 500 coins at 0.3 and 5 magnets at 0.6 of
    /// the whole event.
    /// </summary>
    private const string Rewards =
        """{"Id":"a","ItemId":"puzzle.currency.coin","RewardAmount":500,"Target":0.3},{"Id":"b","ItemId":"puzzle.powerups.magnet","RewardAmount":5,"Target":0.6}""";

    private readonly EventRun _e = new();

    public void Dispose() => _e.Dispose();

    private static ManagerSpecialEvents M => ManagerSpecialEvents.Instance;

    [Fact]
    public void Reward_steps_are_paid_once_and_flagged_new_only_by_the_update_that_paid_them()
    {
        var ev = _e.Start(EventRun.Config(_e.Event(rewards: Rewards)));
        int coins = EventRun.Coins, magnets = EventRun.Magnets;

        EventRun.SaveProgress(0, 1f); // 1 of 3 pictures: target 0.333
        M.SetCurrentProgress();
        Assert.Equal((coins + 500, magnets), (EventRun.Coins, EventRun.Magnets));
        Assert.Equal((true, true, false), (ev.Rewards[0].Achieved, ev.Rewards[0].IsFirstAchived, ev.Rewards[1].Achieved));
        Assert.Equal(1f / 3f, ev.CurrentProgress, 5);
        // Reward progress is measured against the highest target: 0.3333 / 0.6 = 0.5556. In
        // pieces, a third of 45 is 15.
        Assert.Equal(0.5555556f, ev.RewardProgress, 5);
        Assert.Equal(15, ev.ProgressInPieces);

        // A second update without new progress pays nothing and clears the "first achieved" flag,
        // which therefore lasts for one update only.
        M.SetCurrentProgress();
        Assert.Equal(coins + 500, EventRun.Coins);
        Assert.False(ev.Rewards[0].IsFirstAchived);

        EventRun.SaveProgress(1, 1f);
        M.SetCurrentProgress();
        Assert.Equal((coins + 500, magnets + 5), (EventRun.Coins, EventRun.Magnets));
        // Two of three pictures give 0.6667 / 0.6 = 1.11, which is capped at 1.
        Assert.Equal(1f, ev.RewardProgress);
        Assert.Equal(27, ev.HighestRewardCompletionInPieces); // 0.6 of 3 × 15 pieces
    }

    [Fact]
    public void Without_rewards_the_progress_is_all_or_nothing()
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        M.SetCurrentProgress();
        Assert.Equal((0f, 0, 0f), (ev.HighestRewardCompletionPercent, ev.HighestRewardCompletionInPieces, ev.RewardProgress));
        // A tenth of one picture is about 0.033 of the event. With no target to measure against,
        // any progress above zero counts as full.
        EventRun.SaveProgress(2, 0.1f);
        M.SetCurrentProgress();
        Assert.Equal(1f, ev.RewardProgress);
    }

    [Fact]
    public void The_competition_reward_is_paid_once_for_the_event()
    {
        _e.Start(EventRun.Config(_e.Event()));
        int coins = EventRun.Coins, magnets = EventRun.Magnets;
        // The test does not save by itself, so the payout must persist its own flag for the second
        // call after the restart to pay nothing.
        M.GetRewardCompetion(2000, 50);
        _e.Restart();
        _e.Start(EventRun.Config(_e.Event()));
        M.GetRewardCompetion(2000, 50);

        Assert.Equal((coins + 2000, magnets + 50), (EventRun.Coins, EventRun.Magnets));
    }

    [Fact]
    public void Pieces_won_are_capped_and_spent_picture_by_picture()
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        M.AddAvailablePieces(30);
        M.AddAvailablePieces(30);
        // 30 + 30 is cut to 45, the three pictures at 15 pieces each; one picture can use at most
        // 15 of them.
        Assert.Equal(45, ev.PiecesCount);
        Assert.Equal(15, ev.AvailablePiecesForCurrentImg);

        ev.PiecesCount = 10;
        // Picture 2 presumes that the 30 pieces of the first two are spent. A count of 10 is too
        // low, so none are available and the count is raised to 30; with 37, 7 remain.
        ev.Content.currentPicture = 2;
        Assert.Equal(0, ev.AvailablePiecesForCurrentImg);
        Assert.Equal(30, ev.PiecesCount);
        ev.PiecesCount = 37;
        Assert.Equal(7, ev.AvailablePiecesForCurrentImg);
    }

    [Fact]
    public void The_current_picture_walks_past_completed_pictures_and_then_marks_none_left()
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        EventRun.SaveProgress(0, 1f);
        M.NextPicture();
        Assert.Equal(1, ev.Content.CurrentPicture);

        EventRun.SaveProgress(1, 1f);
        EventRun.SaveProgress(2, 1f);
        M.NextPicture();
        // The first call still lands on the last picture although it is complete; only the next
        // call, with nowhere left to go, clears IsExistAvailablePicture.
        Assert.Equal((2, true), (ev.Content.CurrentPicture, ev.Content.IsExistAvailablePicture));
        M.NextPicture();
        Assert.Equal((2, false), (ev.Content.CurrentPicture, ev.Content.IsExistAvailablePicture));
        ev.UpdateEventFinishedState();
        // The event's end is still 10 days away, so it is the lack of pictures that finishes it.
        Assert.True(ev.IsFinished);
    }

    [Fact]
    public void A_wait_survives_a_restart_and_ends_when_its_time_has_come()
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        M.WaitNextTask();
        // The 30 minutes come from TimeBeforeNextTask in the event's JSON.
        Assert.Equal(_e.Now.AddMinutes(30), ev.Task.EndWaitTask);
        Assert.Contains(LocalNotificationCenter.Scheduled, n => n.Id == 1);

        _e.Run.Clock.Advance(TimeSpan.FromMinutes(10));
        _e.Restart();
        // The event is fetched again because the restarted manager builds it from the saved file.
        ev = _e.Start(EventRun.Config(_e.Event()));
        M.UpdateWaitTask();
        Assert.True(ev.Task.IsWaitNextTask);

        // 10 + 20 minutes reach the end time exactly, and that moment already ends the wait.
        // DateTime.MinValue then stands for no wait.
        _e.Run.Clock.Advance(TimeSpan.FromMinutes(20));
        M.UpdateWaitTask();
        Assert.False(ev.Task.IsWaitNextTask);
        Assert.Equal(DateTime.MinValue, ev.Task.EndWaitTask);
    }

    [Fact]
    public void Paying_ends_the_wait_and_cancels_its_notice()
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        M.WaitNextTask();
        M.StopWaitTask();
        Assert.False(ev.Task.IsWaitNextTask);
        Assert.DoesNotContain(LocalNotificationCenter.Scheduled, n => n.Id == 1);
    }

    /// <summary>
    /// Progress is multiplied by the 45 pieces: 2.5 becomes 2 and 3.5 becomes 4. Rounding halves up
    /// would give 3 for the first.
    /// </summary>
    [Theory]
    [InlineData(2.5f / 45f, 2)]
    [InlineData(3.5f / 45f, 4)]
    public void Pieces_round_halves_to_even(float progress, int pieces)
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        Assert.Equal(pieces, ev.ProgressToPieces(progress));
    }

    [Fact]
    public void The_out_of_pieces_pop_up_is_armed_once_when_a_group_holds_every_unlocked_piece()
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        ev.PiecesCount = 5;
        Jigsaw.Game.Puzzle.GameState.Mode = 0;
        Jigsaw.Game.Puzzle.GameState.PictureSetAlias = "VarizOdaror";
        M.SetLengthGroup(5);
        Assert.False(M.isOutAvailablePieces); // not an event picture

        Jigsaw.Game.Puzzle.GameState.PictureSetAlias = EventRun.SetAlias;
        M.SetLengthGroup(3);
        Assert.False(M.isOutAvailablePieces);
        // Size 5 was already passed for a foreign picture set, and that call must not use up the
        // arming here.
        M.SetLengthGroup(5);
        Assert.True(M.isOutAvailablePieces);
        M.isOutAvailablePieces = false;
        M.SetLengthGroup(5);
        Assert.False(M.isOutAvailablePieces); // the same size arms it only once

        ev.PiecesCount = 15;
        M.SetLengthGroup(15);
        Assert.False(M.isOutAvailablePieces); // the whole board is no shortage
    }
}
