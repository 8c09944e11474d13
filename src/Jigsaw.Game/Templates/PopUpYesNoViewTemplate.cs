using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/PopUps/PopUpYesNoView": a paper card over a dimmed screen, title and message, a green
/// yes button on the right, a coral no button on the left, and a round close button in the corner.</summary>
internal static class PopUpYesNoViewTemplate
{
    public const int WindowWidth = 600;
    public const int WindowHeight = 340;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "PopUpYesNoView", Kit.PopUpDepth);
        var view = root.AddComponent<PopUpYesNoView>();
        view.overlay = Kit.Overlay(root.Transform, "overlay", 0).GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "Window");
        Kit.Card(window.Transform, "Card", WindowWidth, WindowHeight, 2);
        view.labelTitleMsg = Kit.Label(window.Transform, "labelTitleMsg", "", 34, UISkin.Ink, WindowWidth - 120, 48, 5, 0f, 108f);
        view.labelMsg = Kit.Label(window.Transform, "labelMsg", "", 24, UISkin.MutedInk, WindowWidth - 80, 110, 5, 0f, 22f);
        view.btnNo = ButtonAt(window.Transform, "btnNo", UISkin.Coral, -132f);
        view.btnYes = ButtonAt(window.Transform, "btnYes", UISkin.Green, 132f);
        view.btnClose = Kit.CloseButton(window.Transform, 6, WindowWidth / 2f - 40f, WindowHeight / 2f - 40f).GetComponent<UIButton>()!;
        return root;
    }

    private static UIButton ButtonAt(Transform window, string name, Color color, float x) =>
        Kit.Button(window, name, "", color, 220, 66, 6, x, -WindowHeight / 2f + 72f).GetComponent<UIButton>()!;
}
