/*
 * Builds the piggy bank pop-up on the shared card and gives PiggyBankView its labels, buttons and
 * the pig's tween. The close button is the one control wired here, to leave through the
 * NavigationController; the view gets the others as references. Halo, icon and tail are children
 * of the pig, so the shake made by Wobble moves them together.
 */
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Economy;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/PiggyBank/PiggyBankView": a card with a large coral pig (it wobbles when shaken, and its
/// tail shakes it too), the coins inside, a word on how it fills, and the shake and break buttons.</summary>
internal static class PiggyBankViewTemplate
{
    public const int CardWidth = 540;
    public const int CardHeight = 480;

    public static GameObject Build(Transform parent)
    {
        var (root, view, overlay, t) = Kit.CardPopUp<PiggyBankView>(parent, "PiggyBankView", CardWidth, CardHeight);
        view.btnOverlay = overlay;
        Kit.Label(t, "Title", UITexts.Text("PiggyBank.Title"), 36, UISkin.Ink, 420, 48, 5, 0f, 196f);
        Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!.OnClick.Set(NavigationController.PopViewController);

        var pig = Kit.Child(t, "Pig", 0f, 92f);
        Kit.Sprite(pig.Transform, "Halo", UISkin.Circle, 150, 150, UISkin.Coral with { A = 0.14f }, 4);
        Kit.Icon(pig.Transform, "Icon", Icons.PiggyBank, 104, UISkin.Coral, 5);
        view.tweakPig = Wobble(pig);
        // The tail's sprite has alpha 0 and serves just as a press area of 40 by 40 over the icon,
        // at the pig's right.
        var tail = Kit.Sprite(pig.Transform, "btnTail", UISkin.Circle, 40, 40, UISkin.Coral with { A = 0f }, 6, 58f, 12f);
        tail.AddCollider();
        view.btnTail = tail.GameObject.AddComponent<UIButton>();

        Kit.Icon(t, "Coins", Icons.Coins, 30, UISkin.Amber, 5, -60f, -6f);
        view.labelPiggyBankBalance = Kit.Label(t, "labelPiggyBankBalance", "", 40, UISkin.Ink, 160, 52, 5, 28f, -6f);
        view.labelInformation = Kit.Label(t, "labelInformation", UITexts.Text("PiggyBank.Info"), 19, UISkin.MutedInk, 460, 64, 5, 0f, -70f);
        view.labelInformation.MaxLineCount = 3;

        view.btnShake = Kit.IconButton(t, "btnShake", Icons.Hand, UITexts.Text("PiggyBank.Shake"), UISkin.Blue, 220, 64, 5, -120f, -166f);
        view.btnRaid = Kit.IconButton(t, "btnRaid", Icons.Sparkles, "", UISkin.Coral, 220, 64, 5, 120f, -166f);
        // The button is built with an empty caption, and its label is kept so that the view can
        // write the text later.
        view.labelbtnRaid = view.btnRaid.GetComponentInChildren<UILabel>()!;
        return root;
    }

    /// <summary>A short side-to-side shake about the pig's place.</summary>
    private static TweenPosition Wobble(GameObject pig)
    {
        var tween = pig.AddComponent<TweenPosition>();
        // The resting place is read once, here, so the pig must already be positioned; if it is
        // moved later, the tween still returns it to the old spot.
        var home = pig.Transform.LocalPosition;
        tween.From = home;
        tween.To = home + new Vector3(14f, 0f, 0f);
        tween.Duration = 0.6f;
        tween.IgnoreTimeScale = true;
        // Curve values scale the step of 14 from home, and negative ones swing to the left: 1 is
        // 14 to the right after 0.09 s, -1 is 14 to the left after 0.21 s, then 11.2 and -8.4, and
        // home again at 0.6 s.
        tween.Curve = AnimationCurve.Through((0f, 0f), (0.15f, 1f), (0.35f, -1f), (0.55f, 0.8f), (0.75f, -0.6f), (1f, 0f));
        // Left disabled so that the pig does not shake as soon as the card opens.
        tween.Enabled = false;
        return tween;
    }
}
