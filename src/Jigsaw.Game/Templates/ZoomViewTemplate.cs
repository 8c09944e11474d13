using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/ZoomView": one picture large over the dimmed screen, clipped to its frame, with a
/// round progress while it downloads, and the price with a buy button or a download button under it.</summary>
internal static class ZoomViewTemplate
{
    public const int PictureWidth = 848;
    public const int PictureHeight = 530;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "ZoomView", Kit.PopUpDepth);
        var view = root.AddComponent<ZoomView>();
        view.btnOverlay = Kit.Overlay(root.Transform, "btnOverlay", 0).GetComponent<UIButton>()!;
        var window = Kit.Child(root.Transform, "Window", 0f, 36f);
        Kit.Sprite(window.Transform, "Frame", UISkin.Panel, PictureWidth + 16, PictureHeight + 16, UISkin.Paper, 1).AddCollider();

        var clip = Kit.Child(window.Transform, "PanelForPicture");
        var panel = clip.AddComponent<UIPanel>();
        panel.Depth = Kit.PopUpDepth + 1;
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-PictureWidth / 2f, -PictureHeight / 2f, PictureWidth, PictureHeight);
        view.PanelForPicture = panel;
        view.image = Kit.Child(clip.Transform, "image").AddComponent<UITexture>();
        view.image.SetSize(PictureWidth, PictureHeight);
        view.image.Depth = 2;
        view.rootView = Kit.Child(window.Transform, "rootView");
        var loading = Kit.Child(window.Transform, "loadingSprite");
        Kit.Label(loading.Transform, "Label", UITexts.Text("Store.Loading"), 26, UISkin.MutedInk, 600, 40, 2);
        view.loadingSprite = loading;

        var progress = Kit.Child(window.Transform, "DownloadProgress");
        Kit.Sprite(progress.Transform, "Ring", UISkin.Circle, 120, 120, UISkin.Ink with { A = 0.15f }, 3);
        var fill = Kit.Sprite(progress.Transform, "IconDownload", UISkin.Circle, 120, 120, UISkin.Green, 4);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = FillDirection.Vertical;
        fill.FillAmount = 0f;
        view.IconDownload = fill;
        Kit.Icon(progress.Transform, "Icon", Parts.GlyphDownload, 48, UISkin.Paper, 5);

        // Above the picture's clipping panel, which draws over everything of the window's own panel.
        var controls = Kit.Child(window.Transform, "Controls");
        controls.AddComponent<UIPanel>().Depth = Kit.PopUpDepth + 2;
        // A paper disc behind the light close button, so it reads on a dark picture (a child would take its alpha).
        Kit.Sprite(controls.Transform, "CloseBack", UISkin.Circle, 48, 48, UISkin.Paper, 5, PictureWidth / 2f - 30f, PictureHeight / 2f - 30f);
        var close = Kit.CloseButton(controls.Transform, 6, PictureWidth / 2f - 30f, PictureHeight / 2f - 30f);
        view.btnClose = close.GetComponent<UIButton>()!;

        float y = -PictureHeight / 2f - 50f;
        view.labelCost = Kit.Label(window.Transform, "labelCost", "", 30, UISkin.Amber, 120, 50, 6, -120f, y);
        Kit.Icon(view.labelCost.Transform, "Coin", Icons.Coins, 30, UISkin.Amber, 6, -82f, 0f);
        view.btnPurchase = Kit.IconButton(window.Transform, "btnPurchase", Parts.GlyphCart, UITexts.Text("Store.Buy"), UISkin.Green, 240, 60, 6, 60f, y);
        view.btnDownloading = Kit.IconButton(window.Transform, "btnDownloading", Parts.GlyphDownload, UITexts.Text("Store.DownloadSet"), UISkin.Blue, 320, 60, 6, 0f, y);
        return root;
    }
}
