/*
 * Builds the heading shown above a rank group in the event ranking. Build creates the row,
 * attaches SpecialEventHeaderRow and hands it three empty labels, whose texts are filled in
 * through that component.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Events;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/TableRecords/SpecialEventHeaderRow": a rank group's name with the coins and magnets it wins.</summary>
internal static class SpecialEventHeaderRowTemplate
{
    /// <summary>
    /// Taken from the ranking row, so that headings and rows keep the same edges in the shared
    /// table.
    /// </summary>
    public const int Width = SpecialEventRowTemplate.Width;
    public const int Height = 46;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Child(parent, "SpecialEventHeaderRow");
        var header = root.AddComponent<SpecialEventHeaderRow>();
        var r = root.Transform;
        // Offsets below count from the row's left edge, at -370. The name label, 400 wide and
        // centred at left + 210, therefore starts 10 inside it.
        float left = -Width / 2f;
        Kit.Sprite(r, "bg", UISkin.White, Width, 2, UISkin.MutedInk with { A = 0.3f }, 4, 0f, -Height / 2f + 2f);
        header.labelNameGroup = Kit.Label(r, "labelNameGroup", "", 24, UISkin.Blue, 400, 36, 5, left + 210f, 0f);
        header.labelNameGroup.Alignment = TextAlignment.Left;
        Kit.Icon(r, "Coin", Icons.Coins, 24, UISkin.Amber, 5, left + 470f, 0f);
        header.labelCountMoney = Kit.Label(r, "labelCountMoney", "", 22, UISkin.Ink, 100, 32, 5, left + 530f, 0f);
        Kit.Icon(r, "Magnet", Icons.Magnet, 24, UISkin.Coral, 5, left + 610f, 0f);
        header.labelCountMagnet = Kit.Label(r, "labelCountMagnet", "", 22, UISkin.Ink, 80, 32, 5, left + 670f, 0f);
        return root;
    }
}
