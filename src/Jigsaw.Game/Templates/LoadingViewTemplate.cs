using Jigsaw.Engine.Graphics;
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
        var holder = Kit.Child(root.Transform, "ElHolder");
        view.elHolder = holder;
        var backdrop = Kit.Sprite(holder.Transform, "Background", UISkin.White, Kit.FullScreen, Kit.FullScreen, UISkin.Backdrop, 0);
        backdrop.AddCollider();
        view.background = backdrop;

        view.picture = Kit.Child(holder.Transform, "Picture", 0f, 90f).AddComponent<UITexture>();
        view.picture.Texture = LoadingPicture.Create();
        view.picture.SetSize(280, 280);
        view.picture.Depth = 2;
        // A home advert's picture takes the artwork's place, larger, when one is offered.
        view.Adtexture = Kit.Child(holder.Transform, "Adtexture", 0f, 90f).AddComponent<UITexture>();
        view.Adtexture.SetSize(480, 280);
        view.Adtexture.Depth = 2;
        view.Adtexture.GameObject.SetActive(false);

        var title = Kit.Label(holder.Transform, "Title", "Loading…", 34, UISkin.Paper, 600, 48, 3, 0f, -92f);
        title.Face = FontFace.RoundedHeavy;
        var track = Kit.Sprite(holder.Transform, "Track", UISkin.Bar, BarWidth, 18, UISkin.Paper with { A = 0.18f }, 2, 0f, -150f);
        // A sibling of the track, not its child: a child's alpha would be multiplied by the track's faint one.
        var fill = Kit.Sprite(holder.Transform, "Fill", UISkin.Bar, BarWidth, 18, UISkin.Green, 3, -BarWidth / 2f, -150f);
        fill.Pivot = UIPivot.Left;
        view.progressBar = track.GameObject.AddComponent<UIProgressBar>();
        view.progressBar.Foreground = fill;
        view.progressBar.FullWidth = BarWidth;
        view.progressBar.Value = 0f;

        view.labelTip = Kit.Label(holder.Transform, "labelTip", "", 22, UISkin.Paper with { A = 0.75f }, 760, 64, 3, 0f, -214f);
        return root;
    }
}
