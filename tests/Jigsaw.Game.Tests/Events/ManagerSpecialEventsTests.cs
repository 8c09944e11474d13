/*
 * Checks how the manager builds its event list at start-up and picks the current event from it.
 * Tests write a shipped resource or a saved file through EventRun, run Init, either directly or
 * through Start, and look at ActiveEvent, the rewritten file and the log. Restart comes between
 * two starts wherever the saved file has to be read again. The later tests need no Init: they set
 * an event's dates around the clock's present time, or format a time span.
 */
using Jigsaw.Game.Events;

namespace Jigsaw.Game.Tests.Events;

/// <summary>The start-up merge of the shipped events with "eventsConfig.json", and the choice of the current event.</summary>
public sealed class ManagerSpecialEventsTests : IDisposable
{
    private readonly EventRun _e = new();

    public void Dispose() => _e.Dispose();

    /// <summary>
    /// Reads the file back from disk, so a test sees what was persisted and not the manager's state
    /// in memory; a missing file throws.
    /// </summary>
    private static SpecialEventConfig SavedFile() => SpecialEventJson.Read(File.ReadAllText(EventRun.SavedPath), "test");

    [Fact]
    public void The_first_start_takes_the_shipped_event_and_a_second_start_keeps_its_saved_state()
    {
        var ev = _e.Start(EventRun.Config(_e.Event()));
        Assert.Equal("trail", ev.ID);
        ev.PiecesCount = 33;
        ev.IsFirstShow = false;
        ev.IsCompetitionRewardReceived = true;
        ManagerSpecialEvents.Instance.SaveEvents();

        _e.Restart();
        var again = _e.Start(EventRun.Config(_e.Event()));

        Assert.Equal((33, false, true), (again.PiecesCount, again.IsFirstShow, again.IsCompetitionRewardReceived));
        var file = File.ReadAllText(EventRun.SavedPath);
        // Pins the order of the fields and the single-line layout of the saved text, not just its
        // values.
        Assert.StartsWith("{\"SpecialEvents\":[{\"ID\":\"trail\",\"Localization\":[\"en\"],\"AnnounceStart\":", file);
        Assert.DoesNotContain("\n", file);
        Assert.Contains("\"IsFinished\":false,\"IsFirstShow\":false,\"PiecesCount\":33", file);
    }

    [Fact]
    public void A_new_shipped_event_replaces_the_saved_list_and_an_ended_one_is_never_taken_in()
    {
        _e.Start(EventRun.Config(_e.Event("old")));
        _e.Restart();
        // This event ended one second ago, yet EventRun gives it an info end 15 days ahead. It is
        // therefore the event end, not the info end, that keeps it out.
        string ended = _e.Event("ended", start: EventRun.Date(_e.Now.AddDays(-9)), end: EventRun.Date(_e.Now.AddSeconds(-1)));
        var ev = _e.Start(EventRun.Config(ended, _e.Event("new")));

        Assert.Equal("new", ev.ID);
        // Only "new" remains: "old" was saved but is no longer shipped, and "ended" was not taken
        // in.
        Assert.Equal(new[] { "new" }, SavedFile().SpecialEvents.Select(s => s.ID));
    }

    [Fact]
    public void Without_a_shipped_resource_the_saved_events_stay()
    {
        _e.Save(EventRun.Config(_e.Event("saved")));
        _e.Restart();
        // Init is called directly because Start would ship a resource first.
        ManagerSpecialEvents.Instance.Init();

        Assert.Equal("saved", ManagerSpecialEvents.ActiveEvent?.ID);
    }

    [Fact]
    public void A_broken_saved_file_is_set_aside_and_the_shipped_event_taken_in()
    {
        _e.Save("{\"SpecialEvents\":[{\"ID\":");
        _e.Restart();
        var ev = _e.Start(EventRun.Config(_e.Event()));

        Assert.Equal("trail", ev.ID);
        Assert.True(File.Exists(EventRun.SavedPath + ".broken"));
        Assert.Contains(_e.Run.Log.Messages, m => m.Contains("broken", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("2026-13-01 00:00:00")]
    [InlineData("")]
    public void An_event_with_an_unreadable_date_is_logged_and_skipped(string badStart)
    {
        // The bad event comes first, so finding "good" shows that reading goes on after a skipped
        // entry.
        _e.Ship(EventRun.Config(_e.Event("bad", start: badStart), _e.Event("good")));
        ManagerSpecialEvents.Instance.Init();

        Assert.Equal("good", ManagerSpecialEvents.ActiveEvent?.ID);
        Assert.Contains(_e.Run.Log.Messages, m => m.Contains("skipped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shipped_resource_that_is_no_json_leaves_no_event()
    {
        _e.Ship("not json at all");
        ManagerSpecialEvents.Instance.Init();

        Assert.Null(ManagerSpecialEvents.ActiveEvent);
        // With nothing readable shipped, the file must still exist and hold an empty list.
        Assert.Empty(SavedFile().SpecialEvents);
    }

    // Offsets in hours from now of the start S and the end E (announce = S − 24 h, info end = E + 24 h).
    [Theory]
    [InlineData(30, 60, false, false, false, false)] // before the announcement
    [InlineData(24, 60, true, false, false, true)] // now = announcement
    [InlineData(0, 60, true, false, false, true)] // now = start: still coming
    [InlineData(-1, 60, false, true, false, true)]
    [InlineData(-60, 0, false, false, true, true)] // now = end: info mode
    [InlineData(-60, -24, false, false, true, true)] // now = info end
    [InlineData(-60, -25, false, false, false, false)] // over
    public void The_time_windows(int startHours, int endHours, bool coming, bool inProgress, bool info, bool selected)
    {
        var now = _e.Now;
        var ev = new SpecialEventInfo
        {
            Available = true,
            Content = { packageId = EventRun.SetAlias },
            AnnounceStartDate = now.AddHours(startHours - 24),
            EventStartDate = now.AddHours(startHours),
            EventEndDate = now.AddHours(endHours),
            EventInfoEndDate = now.AddHours(endHours + 24),
        };

        // The windows meet without overlapping: coming includes the moment of the start, in
        // progress lies strictly between start and end, and info mode includes both the end and
        // the info end.
        Assert.Equal((coming, inProgress, info), (ev.IsComing, ev.IsInProgress, ev.IsInInfoMode));
        Assert.Equal(inProgress || info, ev.IsActive);
        Assert.Equal(selected, ManagerSpecialEvents.IsEventActiveOrComing(ev));
        ev.UpdateEventFinishedState();
        // An event counts as finished from the very moment of its end, so an offset of 0 hours
        // gives true.
        Assert.Equal(endHours <= 0, ev.IsFinished);

        ev.Available = false;
        Assert.False(ev.IsComing || ev.IsActive);
        ev.Available = true;
        ev.Content.packageId = "missing";
        Assert.False(ev.IsComing || ev.IsActive);
        // IsInProgress keeps its value when the picture set is missing from the catalogue, whereas
        // IsComing and IsActive become false.
        Assert.Equal(inProgress, ev.IsInProgress);
    }

    [Fact]
    public void An_announcement_after_the_start_is_never_coming()
    {
        var now = _e.Now;
        // The start is 1 hour ahead but the announcement 2 hours, so being before the start is not
        // enough to be coming.
        var ev = new SpecialEventInfo { Available = true, Content = { packageId = EventRun.SetAlias }, AnnounceStartDate = now.AddHours(2), EventStartDate = now.AddHours(1), EventEndDate = now.AddDays(1) };
        Assert.False(ev.IsComing);
    }

    [Theory]
    [InlineData(1, 2, 3, 4, "01d 02h 03m")]
    [InlineData(0, 2, 3, 4, "02h 03m 04s")]
    [InlineData(0, 30, 0, 0, "01d 06h 00m")]
    [InlineData(0, 0, 0, 0, "00h 00m 00s")]
    public void The_countdown_text(int days, int hours, int minutes, int seconds, string expected)
    {
        // From one day on the text drops the seconds, below that it drops the days. 30 hours are
        // carried over by TimeSpan to 1 day and 6 hours.
        Assert.Equal(expected, SpecialEventHelper.formatTimer(new TimeSpan(days, hours, minutes, seconds)));
    }
}
