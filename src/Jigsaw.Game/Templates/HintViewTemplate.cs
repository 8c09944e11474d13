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
        var (root, view, overlay, t) = Kit.CardPopUp<HintView>(parent, "HintView", CardWidth, CardHeight);
        view.btnOverlay = overlay;
        Kit.Badge(t, Icons.Puzzle, UISkin.Blue, 96, CardHeight / 2f + 8f);
        Kit.Label(t, "Text", UITexts.Text("Hint.Text"), 24, UISkin.Ink, 440, 120, 5, 0f, -6f).MaxLineCount = 4;
        view.btnClose = Kit.CloseButton(t, 6, CardWidth / 2f - 40f, CardHeight / 2f - 40f).GetComponent<UIButton>()!;
        return root;
    }
}
