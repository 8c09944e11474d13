namespace Jigsaw.Game.Online;

/// <summary>The analytics events of the screens. Minimal until its own service is built: each event goes to
/// the log.</summary>
public static class FlurryLogger
{
    public static void TrackPackageOpened(string? alias, bool byPlayer) =>
        GameRuntime.Log.Info($"Analytics: package opened {alias} by_player={byPlayer}");

    public static void TrackPackageClosed(string? alias, string reason) =>
        GameRuntime.Log.Info($"Analytics: package closed {alias} reason={reason}");
}
