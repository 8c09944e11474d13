/*
 * Lays out one store row of fixed height, a title tab above a horizontal clipped list whose grid
 * will hold the set tiles. Build only prepares the empty row and hands its parts to
 * StoreSectionHolder; tiles come into being when the createTile delegate is called with a parent.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Store/StoreSectionSet": a row of the store, its title on a coloured tab (coral for
/// "New", amber for "exclusive", blue otherwise) over a sideways list of set tiles.</summary>
internal static class StoreSectionSetTemplate
{
    /// <summary>
    /// The tile's width plus a 26-unit gap, 276 in all.
    /// </summary>
    public const int TileCell = StorePackageItemTemplate.Width + 26;
    private const int ListHeight = StorePackageItemTemplate.Height + 24;

    public static GameObject Build(Transform parent)
    {
        var obj = Kit.Child(parent, "StoreSectionSet");
        var row = obj.AddComponent<StoreSectionHolder>();
        float top = StoreViewTemplate.RowHeight / 2f;
        row._spriteSectionBg = Kit.Sprite(obj.Transform, StoreSectionHolder.usualSectionSpriteName, UISkin.Button, 420, 46, UISkin.Blue, 3, 0f, top - 30f);
        row._sectionLabelName = Kit.Label(row._spriteSectionBg.Transform, "labelName", "", 26, UISkin.Paper, 400, 38, 4);
        // With a row of 300, top is 150 and the list 238 high, so its centre is 150 - 60 - 119 =
        // -29. It spans 90 to -148, clear of the tab's lower edge at 97 and inside the row's
        // bottom at -150.
        var list = Parts.ClippedList(obj.Transform, "scroll", top - 60f - ListHeight / 2f, Kit.FullScreen, ListHeight, Kit.ScreenDepth + 3, ScrollMovement.Horizontal);
        list.DisableDragIfFits = true;
        list.GameObject.AddComponent<ScrollClipFollower>().Height = ListHeight;
        row._scroll = list;
        var grid = Kit.Child(list.Transform, "Packages").AddComponent<UIGrid>();
        grid.CellWidth = TileCell;
        grid.CellHeight = StorePackageItemTemplate.Height;
        grid.Pivot = UIPivot.Center;
        row._packageGrid = grid;
        row._centerOnChild = grid.GameObject.AddComponent<UICenterOnChild>();
        // Make searches inactive children too and throws if the template holds no
        // StorePackageItem.
        row.createTile = t => Parts.Make<StorePackageItem>(PREFABS_FEATURES.STORE_PACKAGE_ITEM, t);
        return obj;
    }
}
