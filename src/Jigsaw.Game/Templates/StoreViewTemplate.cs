/*
 * Composes the store screen: a backdrop, a vertical scroll area under the top bar, and the bar
 * with coins, offer button and countdown. Build creates no rows itself; it gives
 * StorePackageBuilder the grid, the scroll view and two factories that make set and banner rows on
 * demand. The finished parts are handed to StoreView, which sits on the returned root.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Store/StoreView": the store. The bar on top holds the back button, the title, the
/// coins and the offer's countdown; below it one vertical scroll view stacks the rows.</summary>
internal static class StoreViewTemplate
{
    /// <summary>
    /// The grid's cell height, and the height the row templates lay themselves out against, so
    /// changing it moves their contents as well.
    /// </summary>
    public const int RowHeight = 300;
    /// <summary>
    /// What the bar leaves of a 720-unit-high screen: 720 - 92 = 628.
    /// </summary>
    private const int ScrollHeight = 720 - Parts.TopBarHeight;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Root(parent, "StoreView", Kit.ScreenDepth);
        var view = root.AddComponent<StoreView>();
        Kit.Sprite(root.Transform, "Backdrop", UISkin.White, Kit.FullScreen, Kit.FullScreen, UISkin.Backdrop, 0);

        // The scroll view fills the window under the bar whatever its height.
        var area = Kit.Child(root.Transform, "ScrollArea").AddComponent<UIWidget>();
        // Anchored to all four screen edges, with the top edge lowered by the bar's height so that
        // the rows begin beneath it.
        area.SetAnchors(null, 0f, 0f, 1f, 1f, 0f, 0f, 0f, -Parts.TopBarHeight);
        // Both clip dimensions start oversized; the follower on the next line is given the area to
        // work from. Being vertical, this list gets a wheel factor of 260, while the horizontal
        // rows get 0.
        var scroll = Parts.ClippedList(area.Transform, "sectionsScroll", 0f, Kit.FullScreen, Kit.FullScreen, Kit.ScreenDepth + 1, ScrollMovement.Vertical);
        scroll.GameObject.AddComponent<ScrollClipFollower>().Area = area;
        // Fully transparent, it exists for its collider, which lets a drag begin on the empty
        // space between tiles.
        var drag = Kit.Sprite(area.Transform, "DragArea", UISkin.White, 10, 10, Color.White with { A = 0f }, 0);
        drag.SetAnchors(area.Transform, 0f, 0f, 1f, 1f);
        drag.AddCollider();
        drag.GameObject.AddComponent<UIDragScrollView>().ScrollView = scroll;

        var builderObject = Kit.Child(scroll.Transform, "packageBuilder");
        var builder = builderObject.AddComponent<StorePackageBuilder>();
        var table = Kit.Child(builderObject.Transform, "Sections").AddComponent<UIGrid>();
        table.CellWidth = 10;
        table.CellHeight = RowHeight;
        // One cell per line stacks the rows in a single column, 300 units apart.
        table.MaxPerLine = 1;
        table.Pivot = UIPivot.Top;
        builder._sectionsHolderTable = table;
        builder._sectionsScroll = scroll;
        builder.createSetSection = t => Parts.Make<StoreSectionHolder>(PREFABS_FEATURES.STORE_SECTION_SET, t);
        builder.createBannerSection = t => Parts.Make<StoreSectionBanner>(PREFABS_FEATURES.STORE_SECTION_BANNER_SET, t);
        view.packageBuilder = builder;
        ScrollClipFollower.PlaceTop(table.Transform, ScrollHeight);

        // TopBar makes its own panel at ScreenDepth + 20, above this list at + 1 and the rows'
        // lists at + 3. Its band has depth 22, so what is added to the right anchor uses 23 or
        // more.
        var (back, _, right) = Parts.TopBar(root.Transform, UITexts.Text("Store.Title"), 22);
        view.btnBack = back;
        // Offsets run leftwards from the screen's right edge: the pill covers -175 to -25, the
        // offer button -259 to -201 and the countdown labels -510 to -290, so none overlap.
        var (coins, coinLabel) = Parts.Pill(right.Transform, "Coins", Icons.Coins, "0", UISkin.Amber, UISkin.Ink, 150, 46, 23, -100f, 0f);
        view.labelCoins = coinLabel;
        view.btnSpecialOffer = Kit.RoundIconButton(right.Transform, "btnSpecialOffer", Parts.GlyphGift, UISkin.Coral, 58, 23, -230f, 0f);
        var timerObject = Kit.Child(right.Transform, "specialOfferTimer", -400f, 0f);
        var timer = timerObject.AddComponent<SpecialOfferTimer>();
        timer.labelSpecialOffer = Kit.Label(timerObject.Transform, "labelSpecialOffer", "", 18, UISkin.Paper, 220, 24, 23, 0f, 13f);
        timer.labelTimer = Kit.Label(timerObject.Transform, "labelTimer", "", 20, UISkin.Amber, 220, 26, 23, 0f, -13f);
        view.specialOfferTimer = timer;
        // The offer's button and countdown start hidden, already wired to the view, so showing
        // them only takes activating them.
        view.btnSpecialOffer.GameObject.SetActive(false);
        timerObject.SetActive(false);
        return root;
    }
}
