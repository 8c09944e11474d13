using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Media;

/// <summary>The device-support plugin's installed-app test. Minimal until its own service is built: the desktop
/// knows of no installed app.</summary>
public sealed class PackageLauncher : AbstractSingleton<PackageLauncher>
{
    public bool IsPackageInstalled(string packageName) => false;
}
