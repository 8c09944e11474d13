using System.Globalization;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>The calls of the notification plugin's manager class, with its arguments in order.</summary>
public static class AndroidLocalNotification
{
    public const string fullClassName = "com.vorrel.jigsaw.notifications.LocalNotificationManager";
    public const string mainActivityClassName = "com.gallery.myimagesgallery.MyImagesActivity";
    public const string LargeIcon = "app_icon";
    public const string SmallIcon = "ic_stat_onesignal_default";

    /// <summary>The date as the plugin gets it: local time with its offset from UTC, so the plugin never takes a
    /// local time for UTC.</summary>
    public static string FormatDate(DateTime date) =>
        new DateTimeOffset(DateTime.SpecifyKind(date, DateTimeKind.Unspecified), TimeZoneInfo.Local.GetUtcOffset(date))
            .ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture);

    /// <summary>0x00RRGGBB; alpha is dropped.</summary>
    public static int ToInt(Color color)
    {
        var c = color.ToColor32();
        return c.R * 65536 + c.G * 256 + c.B;
    }

    public static void SendNotification(int id, DateTime date, string title, string message, bool sound, bool vibrate, bool lights, string soundName, Color color,
        NotificationExecuteMode executeMode) =>
        NativePlugins.CallStatic(fullClassName, "SetNotification", id, FormatDate(date), title, message, message, Flag(sound), Flag(vibrate), Flag(lights),
            LargeIcon, SmallIcon, soundName, ToInt(color), (int)executeMode, mainActivityClassName);

    public static void SendRepeatingNotification(int id, DateTime date, string title, string message, long intervalSeconds, bool sound, bool vibrate, bool lights,
        string soundName, Color color) =>
        NativePlugins.CallStatic(fullClassName, "SetRepeatingNotification", id, FormatDate(date), title, message, message, intervalSeconds * 1000L, Flag(sound),
            Flag(vibrate), Flag(lights), LargeIcon, SmallIcon, soundName, ToInt(color), mainActivityClassName);

    /// <summary>The overload without a date does nothing.</summary>
    public static void SendNotification(int id, long delay, string title, string message)
    {
    }

    public static void CancelNotification(int id) => NativePlugins.CallStatic(fullClassName, "CancelNotification", id);

    public static void CancelAllNotifications() => NativePlugins.CallStatic(fullClassName, "CancelAll");

    private static int Flag(bool on) => on ? 1 : 0;
}
