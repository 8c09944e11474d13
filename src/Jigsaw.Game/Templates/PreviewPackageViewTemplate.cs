/*
 * Builds the screen that previews a picture set before it is bought or downloaded. Build lays out
 * the backdrop, top bar, scroll list and download bar, while Info adds the card with the price and
 * buttons; both fill references on the same view component. The covers are not made here: a
 * PreviewBuilder receives the grid, the list and a factory for the items. Info and the list share
 * one centre anchor, so their horizontal offsets must be kept apart by hand.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Preview/PreviewPackageView": a set's preview. A paper card at the left holds the name,
/// the picture count, the price and the buy or download button; the covers fill a two-column scroll list at
/// the right; the download bar sits in the middle of the window.</summary>
internal static class PreviewPackageViewTemplate
{
    /// <summary>
    /// With the item's 300 by 196 this gives cells of 320 by 216, a gap of 20 between covers, and a
    /// list 2 * 320 + 20 = 660 wide.
    /// </summary>
    public const int CellWidth = PreviewPackageItemTemplate.Width + 20;
    public const int CellHeight = PreviewPackageItemTemplate.Height + 20;
    private const int ListWidth = CellWidth * 2 + 20;
    private const int ListHeight = 720 - Parts.TopBarHeight - 16;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "PreviewPackageView", Kit.ScreenDepth);
        var view = root.AddComponent<PreviewPackageView>();
        Kit.Sprite(root.Transform, "Backdrop", UISkin.White, Kit.FullScreen, Kit.FullScreen, UISkin.Backdrop, 0);
        var (back, title, _) = Parts.TopBar(root.Transform, "", 22);
        view.btnBack = back;
        view.labelPackageNameAndCount = title;

        // Lowered by half the top bar's height, so that the content is centred in the space under
        // the bar and not in the whole window.
        var centre = Parts.ScreenAnchor(root.Transform, "Middle", 0.5f, 0.5f, 0f, -Parts.TopBarHeight / 2f);
        Info(centre.Transform, view);
        var list = Parts.ClippedList(centre.Transform, "scrollView", 0f, ListWidth, ListHeight, Kit.ScreenDepth + 2, ScrollMovement.Vertical);
        // The list's centre is 660 / 2 - 40 = 290, so it spans -40 to 620 and clears the info
        // card, whose right edge is at -330 + 210 = -120.
        list.Transform.LocalPosition = new System.Numerics.Vector3(ListWidth / 2f - 40f, 0f, 0f);
        view.scrollView = list;
        // An invisible area as large as the list, which lets drags begin in the gaps between
        // covers. It is the list's sibling, not its child, so it stays put while the covers scroll
        // and needs its ScrollView set explicitly.
        var drag = Kit.Sprite(list.Transform.Parent!, "DragArea", UISkin.White, ListWidth, ListHeight, Color.White with { A = 0f }, 0, list.Transform.LocalPosition.X, 0f);
        drag.AddCollider();
        drag.GameObject.AddComponent<UIDragScrollView>().ScrollView = list;
        // Half a cell below the list's top edge, less 4 more, so the first row starts just inside
        // the clipping.
        var grid = Kit.Child(list.Transform, "Pictures", 0f, ListHeight / 2f - CellHeight / 2f - 4f).AddComponent<UIGrid>();
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        // ListWidth has room for two cells, so the builder's column count and that width must
        // change together.
        grid.MaxPerLine = PreviewBuilder.Columns;
        grid.Pivot = UIPivot.Top;
        var builder = root.AddComponent<PreviewBuilder>();
        builder.previewPagesHolder = grid;
        builder.scroll = list;
        // Runs when the builder asks for an item, not now; the item template is looked up by its
        // identifier and built under the transform the builder passes.
        builder.createItem = t => Parts.Make<PreviewPackageItem>(PREFABS_FEATURES.PREVIEW_PACKAGE_ITEM, t);
        view.builder = builder;

        var downloader = Kit.Child(centre.Transform, "packageDownloader", list.Transform.LocalPosition.X, 0f);
        var component = downloader.AddComponent<DownloadPreviewedPackage>();
        // Its own panel above the list's clipping, and under the pile the covers fly into.
        downloader.AddComponent<UIPanel>().Depth = Kit.ScreenDepth + 4;
        var fade = Kit.Sprite(downloader.Transform, "Fade", UISkin.Panel, 460, 110, UISkin.Paper, 30, 0f, -190f);
        // Starts invisible; the caption and bar are its children, so this one alpha hides and
        // shows them all.
        fade.Alpha = 0f;
        Kit.Label(fade.Transform, "Label", UITexts.Text("Store.Downloading"), 26, UISkin.Ink, 420, 36, 31, 0f, 22f);
        component.progresBar = Parts.Bar(fade.Transform, 400, 31, 0f, -22f);
        component.progressFade = fade;
        view.packageDownloader = component;
        return root;
    }

    private static void Info(Transform parent, PreviewPackageView view)
    {
        const float x = -330f;
        Kit.Card(parent, "InfoCard", 420, 420, 2).Transform.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
        // The card's shadow is a separate object beside it under the same parent, found by name,
        // so moving the card alone would leave the shadow behind. It sits 8 lower than the card.
        parent.Find("InfoCard Shadow")!.LocalPosition = new System.Numerics.Vector3(x, -8f, 0f);
        view.labelPackageName = Kit.Label(parent, "labelPackageName", "", 36, UISkin.Ink, 380, 56, 5, x, 140f);
        view.labelPicturesCount = Kit.Label(parent, "labelPicturesCount", "", 24, UISkin.MutedInk, 380, 34, 5, x, 90f);
        view.labelCost = Parts.Pill(parent, "labelCost", Icons.Coins, "", UISkin.Amber, UISkin.Ink, 170, 50, 5, x, 10f).Caption;
        // The caption's parent is the whole pill, so hiding costHolder removes the icon and
        // background along with the price.
        view.costHolder = view.labelCost.Transform.Parent!.GameObject;
        var buy = Kit.IconButton(parent, "btnBuyPackage", Parts.GlyphCart, UITexts.Text("Store.Buy"), UISkin.Green, 300, 70, 5, x, -100f);
        view.btnBuy = buy;
        view.btnBuyPackage = buy.GameObject.AddComponent<BuyPackageButton>();
        view.btnBuyPackage.spriteCanBuy = UISkin.Button;
        view.btnBuyPackage.spriteCanNotBuy = UISkin.Panel;
        // Has the same place and size as the buy button, so the two would overlap if both were
        // shown.
        view.btnDownload = Kit.IconButton(parent, "btnDownload", Parts.GlyphDownload, UITexts.Text("Store.Download"), UISkin.Blue, 300, 70, 5, x, -100f);
        Kit.Label(parent, "Hint", UITexts.Text("Store.PreviewHint"), 19, UISkin.MutedInk, 380, 52, 5, x, -176f).MaxLineCount = 2;
    }
}
