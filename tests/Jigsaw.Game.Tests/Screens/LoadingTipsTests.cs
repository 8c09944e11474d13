/*
 * Checks which loading tips are offered, with LoadingTips.EdgesSwitchShown as the gate for tips
 * that mention edges. The flag is static and must be false when the test begins, so the checks for
 * absence come before the line that raises it.
 */
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Screens;

public sealed class LoadingTipsTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_edges_only_tip_shows_only_once_the_game_screen_offers_the_switch_and_the_zoom_tip_names_its_boards()
    {
        Assert.DoesNotContain(LoadingTips.TrueNow(), t => t.Contains("edges", StringComparison.OrdinalIgnoreCase));
        // The fixed seed makes the fifty picks the same on each run.
        var random = new Random(3);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.DoesNotContain("edges", LoadingTips.Pick(random), StringComparison.OrdinalIgnoreCase));
        Assert.All(LoadingTips.TrueNow().Where(t => t.Contains("zoom", StringComparison.OrdinalIgnoreCase)), t => Assert.Contains("two largest boards", t));

        LoadingTips.EdgesSwitchShown = true;
        Assert.Contains(LoadingTips.TrueNow(), t => t.Contains("edges", StringComparison.OrdinalIgnoreCase));
    }
}
