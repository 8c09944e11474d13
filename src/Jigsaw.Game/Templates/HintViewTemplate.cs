using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"…/HintView": a card with a puzzle piece and two lines on how to play, and a close cross.</summary>
internal static class HintViewTemplate
{
    public const int CardWidth = 520;
    public const int CardHeight = 280;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "HintView", Kit.PopUpDepth);
        var view = root.AddComponent<HintView>();
        view.btnOverlay = Kit.Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;
        var t = Kit.Child(root.Transform, "Window").Transform;
        Kit.Card(t, "Card", CardWidth, CardHeight, 2);
        var badge = Kit.Sprite(t, "Badge", UISkin.Circle, 96, 96, UISkin.Blue, 5, 0f, CardHeight / 2f + 8f);
        Kit.Icon(badge.Transform, "Icon", Icons.Puzzle, 48, UISkin.Paper, 6);
        Kit.Label(t, "Text", UITexts.Text("Hint.Text"), 24, UISkin.Ink, 440, 120, 5, 0f, -6f).MaxLineCount = 4;
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        return root;
    }
}
