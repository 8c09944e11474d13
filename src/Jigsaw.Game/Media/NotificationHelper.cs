using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Media;

/// <summary>The game's entry to local notifications: a message shown at a date, cancelled by its id.</summary>
public static class NotificationHelper
{
    public const string Title = "Vorrel Jigsaw Puzzles";

    /// <summary>Schedules the message for <paramref name="date"/> (local time); false, and nothing scheduled, when
    /// the message is empty or the date has passed (a date equal to now is accepted).</summary>
    public static bool ShowNotification(DateTime date, int id, string message, bool isUsed, string nameSound)
    {
        if (string.IsNullOrEmpty(message) || GameRuntime.Context.Clock.Now > date)
            return false;
        SendAndroidNotification(id, date, Title, message, Color.White, isUsed, nameSound, showIcon: false, vibrate: true, useLights: true, repeatNotification: false, repeatInterval: 0);
        return true;
    }

    public static void CancelNotification(DateTime date, int id, string message, bool isUsed, string nameSound) =>
        AndroidLocalNotification.CancelNotification(id);

    public static void CancelAllNotification() => AndroidLocalNotification.CancelAllNotifications();

    /// <summary>Forms the plugin call; <paramref name="repeatInterval"/> is in seconds; <paramref name="showIcon"/>
    /// is not used.</summary>
    public static void SendAndroidNotification(int id, DateTime dateToShow, string title, string message, Color bgColor, bool useSound, string soundName,
        bool showIcon, bool vibrate, bool useLights, bool repeatNotification, long repeatInterval)
    {
        if (repeatNotification)
            AndroidLocalNotification.SendRepeatingNotification(id, dateToShow, title, message, repeatInterval, useSound, vibrate, useLights, soundName, bgColor);
        else
            AndroidLocalNotification.SendNotification(id, dateToShow, title, message, useSound, vibrate, useLights, soundName, bgColor, NotificationExecuteMode.Inexact);
    }
}
