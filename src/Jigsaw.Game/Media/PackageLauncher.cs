using Jigsaw.Game.Foundation.Singletons;
using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>The device-support plugin: installed-app test, search query, launching and installing apps. The
/// calls are not guarded: a plugin failure reaches the caller.</summary>
public sealed class PackageLauncher : AbstractSingleton<PackageLauncher>
{
    public const string PluginClass = "com.ferrimon.utility.devicesupport.DeviceSupport";

    private DesktopActivity? activity;

    public string plugin => PluginClass;

    /// <summary>Taken once, at the first call.</summary>
    private DesktopActivity Activity => activity ??= AndroidActivity.getCurrentActivity();

    public bool IsPackageInstalled(string packageName) => NativePlugins.CallStatic<bool>(plugin, "isPackageInstalled", Activity, packageName);

    public void DoSearchQuery(string query) => NativePlugins.CallStatic(plugin, "doSearchQuery", Activity, query);

    public void LaunchPackage(string packageName) => NativePlugins.CallStatic(plugin, "launchPackage", Activity, packageName);

    public void InstallPackage(string packageName) => NativePlugins.CallStatic(plugin, "installPackage", Activity, packageName);

    public void LaunchOrInstallPackage(string packageName) => NativePlugins.CallStatic(plugin, "launchOrInstall", Activity, packageName);

    public bool HasCamera() => NativePlugins.CallStatic<bool>(plugin, "hasCamera", Activity);
}
