using System.Globalization;
using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>
/// The notification plugin on the desktop: it keeps the scheduled notifications and, on the game's clock, shows
/// each when it is due, as an in-game notice and as a desktop notification where the desktop offers them. A
/// repeating one is due again after its interval; a new one with a used id replaces the old one. What was shown
/// is kept in <see cref="Shown"/>. A component that survives scene loads watches the clock; it is made with the
/// first notification.
/// </summary>
public sealed class LocalNotificationCenter : Component
{
    private static readonly List<ScheduledNotification> scheduled = new();
    private static readonly List<ScheduledNotification> shown = new();
    private static LocalNotificationCenter? instance;

    static LocalNotificationCenter()
    {
        GameRuntime.RegisterReset(() =>
        {
            scheduled.Clear();
            shown.Clear();
            instance = null;
        });
    }

    public static IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public static IReadOnlyList<ScheduledNotification> Shown => shown;

    public static object? Schedule(DesktopActivity activity, int id, string dateText, string title, string message, long repeatMilliseconds)
    {
        if (!DateTimeOffset.TryParseExact(dateText, "yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture, DateTimeStyles.None, out var due))
            throw new NativePluginException($"Notification {id}: '{dateText}' is not a date with its offset.");
        scheduled.RemoveAll(n => n.Id == id);
        scheduled.Add(new ScheduledNotification(id, due.LocalDateTime, title, message, TimeSpan.FromMilliseconds(Math.Max(0, repeatMilliseconds))));
        EnsureWatching(activity);
        return null;
    }

    public static object? Cancel(int id)
    {
        scheduled.RemoveAll(n => n.Id == id);
        return null;
    }

    public static object? CancelAll()
    {
        scheduled.Clear();
        return null;
    }

    private static void EnsureWatching(DesktopActivity activity)
    {
        if (instance is { } live && live)
            return;
        var obj = activity.Context.Scenes.CreateObject("LocalNotificationCenter");
        obj.DontDestroyOnLoad();
        instance = obj.AddComponent<LocalNotificationCenter>();
    }

    protected override void Update()
    {
        if (scheduled.Count == 0)
            return;
        var now = Context.Clock.Now;
        foreach (var due in scheduled.Where(n => n.Due <= now).ToList())
        {
            scheduled.Remove(due);
            if (due.Repeat > TimeSpan.Zero)
                scheduled.Add(due with { Due = NextAfter(due, now) });
            shown.Add(due);
            Context.Log.Info($"Notification {due.Id}: {due.Message}");
            GameNotice.Show(due.Title, due.Message);
            Context.Native.Notifier?.Notify(due.Title, due.Message);
        }
    }

    /// <summary>The first repetition after now (a game closed for a while does not show the missed ones).</summary>
    private static DateTime NextAfter(ScheduledNotification n, DateTime now)
    {
        long skipped = (now - n.Due).Ticks / n.Repeat.Ticks + 1;
        return n.Due + TimeSpan.FromTicks(n.Repeat.Ticks * skipped);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
