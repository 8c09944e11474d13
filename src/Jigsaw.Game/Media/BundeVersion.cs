using Jigsaw.Game.Foundation;
using Jigsaw.Game.Media.Plugins;

namespace Jigsaw.Game.Media;

/// <summary>The installed package's version name, read once. On the desktop the package is the game itself,
/// and its version is the one the shipped "Version" resource states.</summary>
public static class BundeVersion
{
    private static string bundleVersion = "";

    static BundeVersion()
    {
        GameRuntime.RegisterReset(() => bundleVersion = "");
    }

    public static string CurrentBundleVersion
    {
        get
        {
            if (bundleVersion.Length == 0)
            {
                _ = AndroidActivity.getCurrentActivity();
                bundleVersion = AppVersionSaver.AppSettings.Version ?? "";
            }
            return bundleVersion;
        }
    }

    public static string PackageName => DesktopActivity.PackageName;
}
