/*
 * Builds one reward tile of the event's goals, with everything its two animations need. Build
 * stacks three layers by depth: the tile with its icons and amount (4 to 5), the green check cover
 * (6 to 7) and the flying copy (8). The parts and the three tweens are handed to
 * SpecialEventRewardItem, which has to start them, since each tween is left disabled.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Events;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/SpecialEventRewardItem": a tile with a coin or a magnet and its amount; a green check tile over it
/// once paid; the copy that flies up the first time.</summary>
internal static class SpecialEventRewardItemTemplate
{
    public const int Width = 150;
    public const int Height = 170;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Child(parent, "SpecialEventRewardItem");
        var item = root.AddComponent<SpecialEventRewardItem>();
        var r = root.Transform;
        var tile = Kit.Sprite(r, "Tile", UISkin.Panel, Width, Height, UISkin.Blue with { A = 0.12f }, 4);
        // The tween sits on the tile's background alone; the icons and the amount are its
        // siblings, so they keep their size while it pops.
        item._tweenScale = Pop(tile.GameObject);
        // Coin and magnet share one spot and both start active, so the item component has to
        // choose which one stays visible.
        item.GoldPiece = Kit.Icon(r, "GoldPiece", Icons.Coins, 56, UISkin.Amber, 5, 0f, 24f).GameObject;
        item.Magnet = Kit.Icon(r, "Magnet", Icons.Magnet, 56, UISkin.Coral, 5, 0f, 24f).GameObject;
        item.labelReward = Kit.Label(r, "labelReward", "", 28, UISkin.Ink, Width - 16, 36, 5, 0f, -46f);

        // Slightly transparent, so the reward beneath still shows through. The check mark is its
        // child and fades in with it.
        var done = Kit.Sprite(r, "BackgroundDone", UISkin.Panel, Width, Height, UISkin.Green with { A = 0.85f }, 6);
        Kit.Icon(done.Transform, "Check", Icons.Check, 64, Color.White, 7);
        item.BackgroundDone = done.GameObject;
        var alpha = done.GameObject.AddComponent<TweenAlpha>();
        alpha.From = 0f;
        alpha.To = 1f;
        alpha.Duration = 0.5f;
        alpha.Enabled = false;
        item._tweenAlpha = alpha;

        // Icons and amount hang under one object so that a single position tween lifts them
        // together, 160 units in 0.8 seconds.
        var fly = Kit.Child(r, "flySection");
        item.flySection = fly;
        item.FlyGoldPiece = Kit.Icon(fly.Transform, "FlyGoldPiece", Icons.Coins, 48, UISkin.Amber, 8).GameObject;
        item.FlyMagnet = Kit.Icon(fly.Transform, "FlyMagnet", Icons.Magnet, 48, UISkin.Coral, 8).GameObject;
        item.flyLabelReward = Kit.Label(fly.Transform, "flyLabelReward", "", 26, UISkin.Ink, Width, 34, 8, 0f, -34f);
        var move = fly.AddComponent<TweenPosition>();
        move.From = Vector3.Zero;
        move.To = new Vector3(0f, 160f, 0f);
        move.Duration = 0.8f;
        move.Enabled = false;
        item._tweenPosition = move;
        return root;
    }

    /// <summary>
    /// Adds a disabled tween that grows an object from 60% to full size; the 150 by 170 tile would
    /// start at 90 by 102.
    /// </summary>
    private static TweenScale Pop(GameObject obj)
    {
        var tween = obj.AddComponent<TweenScale>();
        tween.From = new Vector3(0.6f, 0.6f, 1f);
        tween.To = Vector3.One;
        tween.Duration = 0.35f;
        tween.Enabled = false;
        return tween;
    }
}
