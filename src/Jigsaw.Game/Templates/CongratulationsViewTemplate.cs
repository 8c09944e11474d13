using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Congratulations/CongratulationsView": over the dimmed finished board, a paper card
/// crowned by a trophy, with the play time, the coins and piggy-bank coins earned in two tiles, the video button
/// that doubles them and the green claim button; fireworks burst around the card.</summary>
internal static class CongratulationsViewTemplate
{
    public const int CardWidth = 560;
    public const int CardHeight = 470;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "CongratulationsView", Kit.PopUpDepth);
        var view = root.AddComponent<CongratulationsView>();
        Kit.Overlay(root.Transform, "Overlay", 0);
        var holder = Kit.Child(root.Transform, "ViewHolder", 0f, -24f).AddComponent<UIWidget>();
        holder.SetSize(CardWidth, CardHeight);
        view.ViewHolder = holder;
        view.fireworksTemplate = BuildFireworks;
        var t = holder.Transform;
        Kit.Card(t, "Card", CardWidth, CardHeight, 2);
        var crown = Kit.Sprite(t, "Trophy", UISkin.Circle, 112, 112, UISkin.Amber, 5, 0f, CardHeight / 2f);
        Kit.Icon(crown.Transform, "Icon", Icons.Trophy, 56, UISkin.Paper, 6);
        Kit.Label(t, "Title", UITexts.Text("Congratulations.Title"), 42, UISkin.Ink, 440, 56, 5, 0f, 140f);
        Kit.Icon(t, "Clock", Icons.Clock, 22, UISkin.MutedInk, 5, -62f, 92f);
        view.TimerLabel = Kit.Label(t, "TimerLabel", "00:00:00", 24, UISkin.MutedInk, 120, 32, 5, 14f, 92f);

        view.coinsCountLabel = RewardTile(t, "Coins", Icons.Coins, UISkin.Amber, "Congratulations.Coins", -124f);
        view.labelPiggyBank = RewardTile(t, "Piggy", Icons.PiggyBank, UISkin.Coral, "Congratulations.Piggy", 124f);

        view.btnRewardUser = Kit.IconButton(t, "btnRewardUser", Icons.Video, "", UISkin.Blue, 420, 62, 5, 0f, -104f);
        view.btnRewardUserLabel = view.btnRewardUser.GetComponentInChildren<UILabel>()!;
        view.btnRewardUserLabel.FontSize = 21;
        view.btnRewardUserLabel.MaxLineCount = 2;
        view.btnQuit = Kit.IconButton(t, "btnQuit", Icons.Check, "", UISkin.Green, 420, 66, 5, 0f, -180f);
        view.WellDoneBtnLabel = view.btnQuit.GetComponentInChildren<UILabel>()!;
        view.WellDoneBtnLabel.MaxLineCount = 2;

        view.btnShare = Kit.RoundIconButton(t, "btnShare", Icons.Share, UISkin.Green, 48, 6, CardWidth / 2f - 44f, CardHeight / 2f - 44f);
        view.AndroidBtnShareSprite = view.btnShare.Transform.Find("Icon")!.GameObject;
        view.IosBtnSHareSprite = Kit.Child(view.btnShare.Transform, "IconIos");
        return root;
    }

    /// <summary>A soft tile with an icon, the amount beside it, and its caption below; returns the amount label.</summary>
    private static UILabel RewardTile(Transform parent, string name, string icon, Color color, string captionKey, float x)
    {
        // The tile's content are its siblings: a child would take on the tile's faint alpha.
        Kit.Sprite(parent, name, UISkin.Panel, 220, 104, color with { A = 0.16f }, 4, x, 10f);
        Kit.Icon(parent, name + "Icon", icon, 40, color, 5, x - 62f, 26f);
        var amount = Kit.Label(parent, name + "Amount", "", 36, UISkin.Ink, 120, 48, 5, x + 28f, 26f);
        Kit.Label(parent, name + "Caption", UITexts.Text(captionKey), 18, UISkin.MutedInk, 200, 26, 5, x, -18f);
        return amount;
    }

    /// <summary>The fireworks: forty sparks in the colours of the skin, behind the card.</summary>
    private static GameObject BuildFireworks(Transform parent)
    {
        var obj = Kit.Child(parent, "Fireworks");
        var effect = obj.AddComponent<FireworksEffect>();
        effect.palette = new[] { UISkin.Amber, UISkin.Coral, UISkin.Green, UISkin.Blue, UISkin.Paper };
        effect.spread = CardWidth + 160f;
        effect.sparks = Enumerable.Range(0, 42).Select(i => Kit.Sprite(obj.Transform, "Spark " + i, UISkin.Circle, 14, 14, Color.White, 1)).ToArray();
        return obj;
    }
}
