/*
 * Binds plugin class and method names to lambdas that unpack an untyped argument array and hand
 * the values to the desktop classes. NativePlugins looks the pair up on a call and returns what
 * the lambda gives. It runs RegisterAll when first used and again on each reset, after emptying
 * its table, so a binding added elsewhere lasts only until the next reset.
 */
using Jigsaw.Game.Media.NativePlayer;

namespace Jigsaw.Game.Media.Plugins;

/// <summary>
/// The desktop's stand-ins for the phone's plugins, registered under the plugins' own class and method names so
/// the wrappers call them as they would call the plugins. Each takes its arguments in the plugin's order.
/// </summary>
public static class DesktopPlugins
{
    public static void RegisterAll()
    {
        const string device = PackageLauncher.PluginClass;
        NativePlugins.Register(device, "isPackageInstalled", a => DesktopDeviceSupport.IsInstalled(Text(a, 1)));
        NativePlugins.Register(device, "doSearchQuery", a => DesktopDeviceSupport.Search(Activity(a), Text(a, 1)));
        NativePlugins.Register(device, "launchPackage", a => DesktopDeviceSupport.Launch(Text(a, 1)));
        NativePlugins.Register(device, "installPackage", a => DesktopDeviceSupport.Install(Activity(a), Text(a, 1)));
        NativePlugins.Register(device, "launchOrInstall", a => DesktopDeviceSupport.LaunchOrInstall(Activity(a), Text(a, 1)));
        // Must be a real bool: the typed CallStatic throws when the result is null or of another
        // type.
        NativePlugins.Register(device, "hasCamera", _ => false);

        NativePlugins.Register(EmailSender.IssueReporterClass, "ReportIssue", a => DesktopMail.Write(Activity(a), Text(a, 1), Text(a, 2), Text(a, 3), Text(a, 4), "issue-report"));
        // No recipient is passed here, so the texts start one place earlier than in ReportIssue.
        NativePlugins.Register(EmailSender.MailClass, "SendMail", a => DesktopMail.Write(Activity(a), null, Text(a, 1), Text(a, 2), Text(a, 3), "shared-picture"));
        // NativeObject puts its constructor argument, the activity, first; the path and the two
        // sizes follow at 1 to 3.
        NativePlugins.Register(WallPaperHelper.PluginClass, "SetImageAsWallPaper", a => DesktopWallpaper.Set(Activity(a), Text(a, 1), (int)a[2]!, (int)a[3]!));
        NativePlugins.Register(Player.PickerClass, "openMediaPicker", a => DesktopMediaPicker.Open(Activity(a), Text(a, 1), Text(a, 2)));
        // A copy, because the next choice clears and refills the same list.
        NativePlugins.Register(Player.StorageClass, "getAudioFilesPath", _ => DesktopMediaPicker.ChosenFiles.ToArray());
        NativePlugins.Register(MMSSender.GsmCheckerClass, "isGsmModuleExists", _ => false);
        // The activity comes fourth here; skipping three puts it at index 0, where Activity looks.
        NativePlugins.Register(MyImagesGallery.GalleryClass, "startActivity", a => DesktopGalleryPicker.Open(Activity(a.Skip(3).ToArray()), Text(a, 0), Text(a, 1), Text(a, 2)));
        NativePlugins.Register(MyImagesGallery.ActivityClass, "getOpenGalleryState", _ => false);

        string notifications = AndroidLocalNotification.fullClassName;
        // Index 0 holds the id, so Activity falls back to the current activity; the last 0 means
        // no repeat.
        NativePlugins.Register(notifications, "SetNotification", a => LocalNotificationCenter.Schedule(Activity(a), (int)a[0]!, Text(a, 1), Text(a, 2), Text(a, 3), 0));
        // The interval must be boxed as a long; unboxing an int here would throw.
        NativePlugins.Register(notifications, "SetRepeatingNotification", a => LocalNotificationCenter.Schedule(Activity(a), (int)a[0]!, Text(a, 1), Text(a, 2), Text(a, 3), (long)a[5]!));
        NativePlugins.Register(notifications, "CancelNotification", a => LocalNotificationCenter.Cancel((int)a[0]!));
        NativePlugins.Register(notifications, "CancelAll", _ => LocalNotificationCenter.CancelAll());
    }

    private static DesktopActivity Activity(object?[] args) =>
        args.Length > 0 && args[0] is DesktopActivity activity ? activity : AndroidActivity.getCurrentActivity();

    /// <summary>
    /// A missing or null argument becomes an empty string, so a short argument list does not throw
    /// here.
    /// </summary>
    private static string Text(object?[] args, int index) => index < args.Length ? args[index]?.ToString() ?? "" : "";

    /// <summary>A "file://" address as the plugins get it, as a local path.</summary>
    public static string LocalPath(string address) =>
        address.StartsWith("file://", StringComparison.Ordinal) ? address["file://".Length..] : address;
}
