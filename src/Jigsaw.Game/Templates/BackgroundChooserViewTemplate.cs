using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Media;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/BackgroundChooserView": a lightly dimmed screen and, at its right edge, a paper card
/// titled "Background" with the chooser column and a close button, so the board stays in sight.</summary>
internal static class BackgroundChooserViewTemplate
{
    public const string Path = "Prefabs/UI/BackgroundChooserView";

    public const int CardWidth = 340;
    public const int CardHeight = 580;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "BackgroundChooserView", Kit.PopUpDepth);
        var view = root.AddComponent<BackgroundChooserView>();
        var overlay = Kit.Overlay(root.Transform, "overlay", 0);
        overlay.GetComponent<UISprite>()!.Color = Color.Black with { A = 0.25f };
        view.overlay = overlay.GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "Window");
        var side = window.AddComponent<UIWidget>();
        // Along the right edge whatever the window's shape.
        side.SetAnchors(parent, 1f, 0.5f, 1f, 0.5f, -CardWidth - 24f, -CardHeight / 2f, -24f, CardHeight / 2f);
        Kit.Card(window.Transform, "Card", CardWidth, CardHeight, 2);
        Kit.Label(window.Transform, "labelTitle", "Background", 30, UISkin.Ink, CardWidth - 100, 40, 5, -20f, CardHeight / 2f - 40f);
        view.btnClose = Kit.CloseButton(window.Transform, 6, CardWidth / 2f - 36f, CardHeight / 2f - 36f).GetComponent<UIButton>()!;
        var column = BackgroundViewTemplate.Build(window.Transform);
        column.Transform.LocalPosition = new System.Numerics.Vector3(0f, -30f, 0f);
        view.backgroundView = column.GetComponent<BackgroundView>()!;
        return root;
    }
}
