namespace Jigsaw.Game.Screens;

/// <summary>
/// The loading view's tips, each with what must hold for it to be true: a tip never promises what the game
/// cannot do at the moment (a control that is not there, a zoom the board does not have).
/// </summary>
public static class LoadingTips
{
    private static readonly (string Text, Func<bool> IsTrue)[] All =
    {
        ("Drag a piece from the tray onto the board: it snaps to the nearest cell.", Always),
        ("Pieces that belong together join and move as one group.", Always),
        ("Every move is saved, so you can leave a puzzle and come back to it later.", Always),
        ("Turn on edges only to sort out the border pieces first.", () => EdgesSwitchShown),
        ("On the two largest boards, zoom with the mouse wheel to place small pieces.", Always),
    };

    static LoadingTips()
    {
        GameRuntime.RegisterReset(() => EdgesSwitchShown = false);
    }

    /// <summary>The game screen offers the edges-only switch; its in-game menu sets this once it shows one.</summary>
    public static bool EdgesSwitchShown { get; set; }

    /// <summary>The tips that are true now.</summary>
    public static string[] TrueNow() => All.Where(t => t.IsTrue()).Select(t => t.Text).ToArray();

    public static string Pick(Random random)
    {
        var tips = TrueNow();
        return tips[random.Next(tips.Length)];
    }

    private static bool Always() => true;
}
