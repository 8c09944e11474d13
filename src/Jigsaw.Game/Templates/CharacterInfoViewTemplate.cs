/*
 * Builds an event pop-up in its starting pose, a figure far to the left and a shrunken bubble,
 * with a stopped tween on each. The tweens, labels and buttons are handed to the view, and nothing
 * moves until a tween is enabled. Each start pose is written twice, on the object and in its
 * tween's From, and the two must agree.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Tweens;
using Jigsaw.Game.Events;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/CharacterInfoView": the event's ranger slides in from the left and her speech bubble pops up with
/// the message and its button.</summary>
internal static class CharacterInfoViewTemplate
{
    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "CharacterInfoView", SpecialEventViewTemplate.CharacterDepth);
        var view = root.AddComponent<CharacterInfoView>();
        view.btnOverlay = Kit.Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;

        var character = Kit.Child(root.Transform, "Character", -640f, -40f);
        var body = Kit.Sprite(character.Transform, "Body", UISkin.Circle, 220, 220, UISkin.Green, 3);
        Kit.Icon(body.Transform, "Face", Icons.Hand, 110, Color.White, 4);
        Kit.Sprite(character.Transform, "Hat", UISkin.Button, 240, 40, new Color(0.45f, 0.34f, 0.2f), 4, 0f, 110f);
        var move = character.AddComponent<TweenPosition>();
        // The same point at which the Character child was placed; a different From would make the
        // figure jump as the tween starts. It travels 220 to the right, from -640 to -420.
        move.From = new Vector3(-640f, -40f, 0f);
        move.To = new Vector3(-420f, -40f, 0f);
        move.Duration = 0.4f;
        move.Enabled = false;
        view.tweenPosition = move;
        var width = character.AddComponent<UIWidget>();
        width.SetSize(220, 220);

        var bubble = Kit.Child(root.Transform, "Bubble", 120f, 20f);
        Kit.Card(bubble.Transform, "Card", 620, 340, 2);
        view.labelInfo = Kit.Label(bubble.Transform, "labelInfo", "", 24, UISkin.Ink, 540, 200, 5, 0f, 30f);
        view.labelInfo.MaxLineCount = 7;
        view.btnStart = Kit.IconButton(bubble.Transform, "btnStart", Icons.Check, "", UISkin.Green, 240, 64, 5, 0f, -116f);
        // The button is built with an empty caption, so its label is fetched here for the text to
        // be set later.
        view.labelStart = view.btnStart.GetComponentInChildren<UILabel>()!;
        view.btnClose = Kit.CloseButton(bubble.Transform, 6, 270f, 130f).GetComponent<UIButton>()!;
        var pop = bubble.AddComponent<TweenScale>();
        pop.From = new Vector3(0.2f, 0.2f, 1f);
        pop.To = Vector3.One;
        pop.Duration = 0.3f;
        pop.Enabled = false;
        // Matches pop.From, so the bubble does not appear at full size before its tween runs.
        bubble.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        view.tweenScale = pop;
        return root;
    }
}
