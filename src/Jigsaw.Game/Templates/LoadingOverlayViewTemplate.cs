using Jigsaw.Engine.Scenes;
using Jigsaw.Game.Screens;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/LoadingOverlayView": the pop-ups' dimmed layer over everything with an hourglass in
/// the middle; it takes every press and has no buttons.</summary>
internal static class LoadingOverlayViewTemplate
{
    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "LoadingOverlayView", Kit.PopUpDepth);
        root.AddComponent<LoadingOverlayView>();
        Kit.Overlay(root.Transform, "Overlay", 0);
        Kit.Icon(root.Transform, "Hourglass", Icons.Hourglass, 72, UISkin.Paper, 2);
        return root;
    }
}
