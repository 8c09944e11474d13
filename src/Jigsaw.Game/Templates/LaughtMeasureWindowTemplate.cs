/*
 * Builds the laugh meter and wires it to a LaughtMeasureGame. The sectors come from GameParametrs,
 * and each gets a coloured strip on the bar and a balloon above it, both placed from the same
 * borders. The marker is a separate object that the game receives as a transform, along with the
 * bar's width.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Events.MiniGames;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"MiniGames/LaughtMeasure/LaughtMeasureWindow": the laugh meter. A bar of nine coloured sectors (the
/// middle one widest and brightest) with a balloon carrying each sector's score above it, the marker that runs
/// along the bar, and the stop button under it.</summary>
internal static class LaughtMeasureWindowTemplate
{
    public const string Path = ManagerMiniGame._pathMiniGame;
    public const int BarWidth = 640;
    public const int BarHeight = 34;

    /// <summary>
    /// Indexed by sector number and mirrored around the middle; more than nine sectors would run
    /// past its end and throw.
    /// </summary>
    private static readonly Color[] SectorColors =
    {
        UISkin.Coral, new(0.93f, 0.55f, 0.33f), UISkin.Amber, new(0.62f, 0.78f, 0.35f), UISkin.Green,
        new(0.62f, 0.78f, 0.35f), UISkin.Amber, new(0.93f, 0.55f, 0.33f), UISkin.Coral,
    };

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Child(parent, "LaughtMeasureWindow");
        var game = root.AddComponent<LaughtMeasureGame>();
        game.gameArea = root.AddComponent<UIWidget>();
        game.barWidth = BarWidth;

        var bar = Kit.Child(root.Transform, "mechanism", 0f, 0f);
        Kit.Sprite(bar.Transform, "Frame", UISkin.Bar, BarWidth + 12, BarHeight + 12, UISkin.Ink with { A = 0.25f }, 3);
        var sectors = GameParametrs.GetParametrs(0);
        var balloons = Kit.Child(root.Transform, "panelBallon");
        for (int i = 0; i < sectors.Count; i++)
        {
            var (border, _) = sectors[i];
            // Borders are fractions of the bar's length, measured from its left end, while
            // positions count from its middle. Borders 0.4 and 0.6 give width 128 at x 0; 0 and
            // 0.1 give width 64 at x -288.
            float width = (border.Y - border.X) * BarWidth;
            float x = ((border.X + border.Y) / 2f - 0.5f) * BarWidth;
            // The width is rounded up so that a fractional one leaves no gap before the next
            // sector.
            Kit.Sprite(bar.Transform, "Sector " + i, UISkin.White, (int)MathF.Ceiling(width), BarHeight, SectorColors[i], 4, x, 0f);
            var balloon = Kit.Sprite(balloons.Transform, "Balloon " + i, UISkin.Circle, 58, 66, SectorColors[i], 5, x, 92f);
            Kit.Sprite(balloon.Transform, "String", UISkin.White, 2, 34, UISkin.Ink with { A = 0.4f }, 4, 0f, -48f);
            Kit.Label(balloon.Transform, "labelScore", "", 24, Color.White, 50, 34, 6);
            // The Id is the sector's index in the list, written the same way in any culture.
            balloon.GameObject.AddComponent<BalloonBehaviour>().Id = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        game.panelBallon = balloons;
        var progress = bar.AddComponent<UIProgressBar>();
        progress.Value = 0f;
        game.mechanism = progress;

        // Starts at the bar's left end, x -320, to agree with the progress value of 0.
        var thumb = Kit.Child(root.Transform, "sliderThumb", -BarWidth / 2f, 0f);
        Kit.Sprite(thumb.Transform, "Needle", UISkin.White, 8, BarHeight + 36, UISkin.Ink, 7);
        Kit.Sprite(thumb.Transform, "Knob", UISkin.Circle, 26, 26, UISkin.Ink, 7, 0f, -(BarHeight + 36) / 2f);
        game.sliderThumb = thumb.Transform;

        game.btnStop = Kit.IconButton(root.Transform, "btnStop", Icons.Hand, UITexts.Text("SpecialEvent.Stop"), UISkin.Coral, 220, 64, 5, 0f, -96f);
        return root;
    }
}
