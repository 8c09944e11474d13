using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Media;

/// <summary>The device-support plugin: only the search query the cross-promotion pop-up asks for. Minimal until
/// its own screen/service is built.</summary>
public sealed class PackageLauncher : AbstractSingleton<PackageLauncher>
{
    public void DoSearchQuery(string query) => GameRuntime.Log.Info("Device search query: " + query);
}
