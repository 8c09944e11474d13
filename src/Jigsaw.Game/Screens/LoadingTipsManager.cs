namespace Jigsaw.Game.Screens;

/// <summary>The tips of the loading view as the daily screen asks them. Minimal until its own service is built:
/// the first tip that is true now, or none.</summary>
public static class LoadingTipsManager
{
    public static string GetRandomTip() => LoadingTips.TrueNow().FirstOrDefault() ?? "";
}
