using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Scenes;
using Jigsaw.Game.Screens;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/LoadingView": the slate backdrop over the whole screen, the jigsaw picture, a rounded
/// progress bar and a tip below it. Drawn above the other screens, under the pop-ups.</summary>
internal static class LoadingViewTemplate
{
    public const int BarWidth = 440;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "LoadingView", Kit.LoadingDepth);
        var view = root.AddComponent<LoadingView>();
        var backdrop = Kit.Sprite(root.Transform, "Background", UISkin.White, Kit.FullScreen, Kit.FullScreen, UISkin.Backdrop, 0);
        backdrop.AddCollider();
        view.background = backdrop;

        view.picture = Kit.Child(root.Transform, "Picture", 0f, 90f).AddComponent<UITexture>();
        view.picture.Texture = LoadingPicture.Create();
        view.picture.SetSize(280, 280);
        view.picture.Depth = 2;

        Kit.Label(root.Transform, "Title", "Loading…", 34, UISkin.Paper, 600, 48, 3, 0f, -92f);
        var track = Kit.Sprite(root.Transform, "Track", UISkin.Bar, BarWidth, 18, UISkin.Paper with { A = 0.18f }, 2, 0f, -150f);
        // A sibling of the track, not its child: a child's alpha would be multiplied by the track's faint one.
        var fill = Kit.Sprite(root.Transform, "Fill", UISkin.Bar, BarWidth, 18, UISkin.Green, 3, -BarWidth / 2f, -150f);
        fill.Pivot = UIPivot.Left;
        view.progressBar = track.GameObject.AddComponent<UIProgressBar>();
        view.progressBar.Foreground = fill;
        view.progressBar.FullWidth = BarWidth;
        view.progressBar.Value = 0f;

        view.labelTip = Kit.Label(root.Transform, "labelTip", "", 22, UISkin.Paper with { A = 0.75f }, 760, 64, 3, 0f, -214f);
        return root;
    }
}
