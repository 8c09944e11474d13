/*
 * Builds one player's row of the event ranking. Build lays the parts out from left to right and
 * stores them in SpecialEventRowItem, which fills in the empty texts and picks the background.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Events;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/TableRecords/SpecialEventRow": one ranking row: rank, avatar, name, trophy and score; the
/// player's own row is tinted blue.</summary>
internal static class SpecialEventRowTemplate
{
    /// <summary>
    /// The heading row copies this width. It must stay within the ranking's 760-wide clip region,
    /// or the row ends are cut off.
    /// </summary>
    public const int Width = 740;
    public const int Height = 56;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Child(parent, "SpecialEventRow");
        var row = root.AddComponent<SpecialEventRowItem>();
        var r = root.Transform;
        float left = -Width / 2f;
        // Both backgrounds have the same place, size and depth, so only one is meant to show at a
        // time. They are 6 lower than the row, which leaves a gap between neighbours.
        row.bg = Kit.Sprite(r, "bg", UISkin.Button, Width, Height - 6, UISkin.MutedInk with { A = 0.08f }, 4);
        row.bgCurrentUser = Kit.Sprite(r, "bgCurrentUser", UISkin.Button, Width, Height - 6, UISkin.Blue with { A = 0.3f }, 4);
        row.labelPosition = Kit.Label(r, "labelPosition", "", 24, UISkin.Ink, 60, 40, 5, left + 40f, 0f);
        row.avatar = Kit.Sprite(r, "avatar", UISkin.Circle, 40, 40, UISkin.Blue, 5, left + 100f, 0f);
        // A child of the avatar circle, one depth above it, so the letter moves and hides with the
        // circle.
        row.avatarLetter = Kit.Label(row.avatar.Transform, "Letter", "", 20, Color.White, 36, 30, 6);
        row.labelName = Kit.Label(r, "labelName", "", 24, UISkin.Ink, 360, 40, 5, left + 320f, 0f);
        row.labelName.Alignment = TextAlignment.Left;
        row.reward = Kit.Icon(r, "reward", Icons.Trophy, 30, UISkin.Amber, 5, left + 560f, 0f);
        row.labelScore = Kit.Label(r, "labelScore", "", 24, UISkin.Ink, 120, 40, 5, left + 670f, 0f);
        return root;
    }
}
