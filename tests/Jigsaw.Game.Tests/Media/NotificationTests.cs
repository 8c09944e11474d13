/*
 * Follows a notification from NotificationHelper to both of its traces: the plugin call recorded
 * in NativePlugins.Calls and the entry kept by LocalNotificationCenter. Due times are mostly
 * reckoned from the host's clock, which the tests advance by hand and follow with a step so that
 * due entries are shown. Other cases check the exact form of the arguments handed to the plugin.
 */
using System.Globalization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Media;
using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Tests.Media;

public sealed class NotificationTests : IDisposable
{
    private readonly MediaRun _run = new();

    public void Dispose() => _run.Dispose();

    private DateTime Now => _run.Host.Clock.Now;

    /// <summary>
    /// A date exactly equal to now is still accepted, and one second earlier is refused. A refusal
    /// happens before anything is recorded, so it leaves neither a plugin call nor a scheduled
    /// entry.
    /// </summary>
    [Theory]
    [InlineData(-1, "Your next task is ready", false)]
    [InlineData(0, "Your next task is ready", true)]
    [InlineData(60, "Your next task is ready", true)]
    [InlineData(60, "", false)]
    public void A_notification_is_refused_for_a_past_date_or_an_empty_text(int seconds, string message, bool accepted)
    {
        Assert.Equal(accepted, NotificationHelper.ShowNotification(Now.AddSeconds(seconds), 1, message, false, "notification"));
        Assert.Equal(accepted ? 1 : 0, NativePlugins.Calls.Count);
        Assert.Equal(accepted ? 1 : 0, LocalNotificationCenter.Scheduled.Count);
    }

    [Fact]
    public void The_plugin_gets_the_local_time_with_its_offset_white_as_an_int_and_the_flags_in_order()
    {
        // The offset in the text depends on the time zone of the machine running the test, so only
        // the start of the text and the moment it parses back to are compared.
        var due = new DateTime(2024, 1, 15, 18, 30, 0, DateTimeKind.Local);
        NotificationHelper.ShowNotification(due, 7, "Come back!", true, "notification");

        var call = NativePlugins.Calls.Single();
        Assert.Equal(("SetNotification", 7), (call.Method, (int)call.Arguments[0]!));
        string date = (string)call.Arguments[1]!;
        Assert.StartsWith("2024-01-15T18:30:00", date);
        // A "Z" would mark the time as UTC and drop the local offset.
        Assert.DoesNotContain("Z", date);
        Assert.Equal(due, DateTimeOffset.Parse(date, CultureInfo.InvariantCulture).LocalDateTime);
        // Skips the id and date checked above. The comparison goes by position, so a changed
        // argument order fails here even if the values are right.
        Assert.Equal(new object?[] { NotificationHelper.Title, "Come back!", "Come back!", 1, 1, 1, "app_icon", "ic_stat_onesignal_default", "notification", 0xFFFFFF, 0,
            AndroidLocalNotification.mainActivityClassName }, call.Arguments.Skip(2).ToArray());
    }

    [Fact]
    public void Colours_are_packed_without_alpha_and_a_repeating_interval_goes_in_milliseconds()
    {
        // Red 255, green 128 and blue 0 become the bytes FF, 80 and 00, and the alpha of 255
        // leaves no trace in the result.
        Assert.Equal(0xFF8000, AndroidLocalNotification.ToInt(Color.FromColor32(new Color32(255, 128, 0, 255))));
        NotificationHelper.SendAndroidNotification(3, Now.AddMinutes(1), "T", "M", Color.White, false, "", false, false, false, repeatNotification: true, repeatInterval: 60);
        var call = NativePlugins.Calls.Single();
        // An interval of 60 seconds arrives as 60000. The cast unboxes the value, so the argument
        // has to be a long and not an int.
        Assert.Equal(("SetRepeatingNotification", 60000L), (call.Method, (long)call.Arguments[5]!));
    }

    [Fact]
    public void Due_notifications_show_on_the_game_clock_once_a_repeating_one_again_and_a_cancelled_one_never()
    {
        // Id 1 is due after 10 minutes, id 2 after 5 but cancelled, and id 3 after 1 minute and
        // then again each 3600 seconds.
        NotificationHelper.ShowNotification(Now.AddMinutes(10), 1, "Task ready", false, "notification");
        NotificationHelper.ShowNotification(Now.AddMinutes(5), 2, "Never shown", false, "notification");
        NotificationHelper.SendAndroidNotification(3, Now.AddMinutes(1), "Vorrel Jigsaw Puzzles", "Daily picture", Color.White, false, "", false, true, true, true, 3600);
        NotificationHelper.CancelNotification(Now, 2, "", false, "");

        // One second short of the earliest due time, so nothing may show yet.
        _run.Host.Clock.Advance(TimeSpan.FromSeconds(59));
        _run.Host.Step(2);
        Assert.Empty(LocalNotificationCenter.Shown);

        // The clock is now 10 minutes 59 seconds past the start, beyond the due times of all
        // three, so the missing id 2 is due to its cancellation.
        _run.Host.Clock.Advance(TimeSpan.FromMinutes(10));
        _run.Host.Step(2);
        Assert.Equal(new[] { 3, 1 }, LocalNotificationCenter.Shown.Select(n => n.Id).OrderByDescending(i => i).ToArray());
        Assert.Contains("Vorrel Jigsaw Puzzles: Task ready", GameNotice.Shown);

        // At 70 minutes 59 seconds the repeat due at 61 minutes has passed, which adds one more
        // showing of id 3 and none of id 1.
        _run.Host.Clock.Advance(TimeSpan.FromHours(1));
        _run.Host.Step(2);
        Assert.Equal(3, LocalNotificationCenter.Shown.Count);
        Assert.Equal(3, LocalNotificationCenter.Shown[^1].Id);
        Assert.DoesNotContain(LocalNotificationCenter.Shown, n => n.Id == 2);
    }
}
