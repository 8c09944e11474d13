/*
 * Fills the main scroll view with three sections stacked vertically, each one window high or
 * placed by the distances that PlayScrollHelper defines. Carousel and Collection put their grids
 * in a clipped HorizontalList, while Thumbnails hangs its grid directly in the main scroll. A
 * builder component in each section receives the grid and a delegate that makes one item through
 * Instantiate, so items are created when the builder asks and not while the screen is built. The
 * main scroll view component must be on its object before these methods run, because two of them
 * look it up there.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>The three sections inside the main play screen's scroll view, each with its own horizontal list or
/// grid: the carousel of pages, the collection of sets, the thumbnails.</summary>
internal static class PlayPackageViewSections
{
    public const int PageWidth = PlayPackageItemTemplate.Width;
    /// <summary>
    /// The spacing of 24 between tiles has to exceed what sticks out of them: the marker's rim
    /// takes 7 on either side.
    /// </summary>
    public const int TileCell = PackageItemTemplate.Width + 24;
    public const int ThumbnailColumns = 5;
    public const int ThumbnailCellWidth = ThumbnailsPackageItemTemplate.Width + 16;
    public const int ThumbnailCellHeight = ThumbnailsPackageItemTemplate.Height + 16;

    /// <summary>
    /// Half the window's height, 262. Added to a section's centre it gives the section's top edge,
    /// subtracted its bottom edge.
    /// </summary>
    private const float Half = PlayPackageViewTemplate.ScrollHeight / 2f;

    public static void Carousel(Transform scroll)
    {
        // The list is as high as the window, 524, so a page of 500 has 12 to spare above and
        // below.
        var obj = HorizontalList(scroll, "mainPackageBuilder", 0f, PlayPackageViewTemplate.ScrollHeight, out var list);
        var builder = obj.AddComponent<PlayViewPackageBuilder>();
        builder._scroll = list;
        // The builder gets both scroll views: its own sideways list and the vertical one around
        // it.
        builder._mainScroll = scroll.GameObject.GetComponent<UIScrollView>();
        var grid = Grid(obj.Transform, "Pages", PageWidth + PlayViewPackageBuilder.PageGap, PlayPackageItemTemplate.Height);
        builder._playPagesHolder = grid;
        builder._centerOnChild = grid.GameObject.AddComponent<UICenterOnChild>();
        builder.createPage = parent => Instantiate<PlayPackageItem>(PREFABS_FEATURES.PLAY_PACKAGE_ITEM, parent);
        // Blocks the pages while a set switch replaces them.
        var overlay = Kit.Sprite(obj.Transform, "Overlay", UISkin.White, Kit.FullScreen, PlayPackageViewTemplate.ScrollHeight, UISkin.Backdrop with { A = 0.01f }, 40);
        overlay.AddCollider();
        builder.Overlay = overlay.GameObject;
        overlay.GameObject.SetActive(false);
    }

    public static void Collection(Transform scroll, PlayPackageView view)
    {
        // The section's centre, as far below the carousel as the scroll view has to travel to show
        // it. With a distance of 1068 the window's top edge falls at -806 and the header at -862.
        float y = -PlayScrollHelper.SizeSpring;
        var header = Kit.Label(scroll, "CollectionHeader", "My picture sets", 34, UISkin.Paper, 900, 48, 2, 0f, y + Half - 56f);
        header.Face = FontFace.RoundedHeavy;
        Kit.Label(scroll, "CollectionHint", "Choose a set to play its pictures. More sets wait in the store.", 20, UISkin.Paper with { A = 0.65f }, 900, 28, 2, 0f, y + Half - 96f);
        // The extra 40 leaves 20 above and below a tile inside the clip, enough for the delete
        // button and the ribbon that rise above the card.
        var obj = HorizontalList(scroll, "packagesBuilder", y - 24f, PackageItemTemplate.Height + 40, out var list);
        var builder = obj.AddComponent<MainMenuPackageBuilder>();
        builder._packagesScroll = list;
        builder._mainScroll = scroll.GameObject.GetComponent<UIScrollView>();
        var grid = Grid(obj.Transform, "Packages", TileCell, PackageItemTemplate.Height);
        builder._packageHolderTable = grid;
        builder._centerOnChild = grid.GameObject.AddComponent<UICenterOnChild>();
        builder.createTile = parent => Instantiate<PackageItem>(PREFABS_FEATURES.PACKAGE_ITEM, parent);
        builder.createToStoreTile = parent => Instantiate<PackageToStore>(PREFABS_FEATURES.TO_STORE_PACKAGE, parent);
        // The lowest point the scroll view may show: the collection fills the window when sprung to it.
        Kit.Sprite(scroll, "BoundsBottom", UISkin.White, 2, 2, Color.White with { A = 0f }, 0, 0f, y - Half + 1f);
    }

    public static void Thumbnails(Transform scroll, PlayPackageView view)
    {
        // Negated like the collection's distance, so SizeUpThumbnails has to be negative for this
        // section to lie above the carousel.
        float y = -PlayScrollHelper.SizeUpThumbnails;
        // The section is laid out downwards from its top edge. For a centre at 1406 that is 1668,
        // with the grid starting at 1572, so the rows have 1310 before they reach the carousel's
        // window at 262.
        float top = y + Half;
        var header = Kit.Label(scroll, "ThumbnailsHeader", "All pictures of this set", 34, UISkin.Paper, 620, 48, 2, -150f, top - 44f);
        header.Face = FontFace.RoundedHeavy;
        view.btnOpenSelectPicture = Kit.IconButton(scroll, "btnOpenSelectPicture", Icons.ChevronDown, "Back to the pictures", UISkin.Blue, 300, 50, 3, 330f, top - 44f);
        var obj = Kit.Child(scroll, "thumbnailsBuilder", 0f, top - 96f);
        var builder = obj.AddComponent<ThumbnailsBuilder>();
        var grid = Grid(obj.Transform, "Thumbnails", ThumbnailCellWidth, ThumbnailCellHeight);
        // Wraps the items after five columns. The Top pivot replaces the centred one set by Grid,
        // so added rows extend downwards and leave the header clear.
        grid.MaxPerLine = ThumbnailColumns;
        grid.Pivot = UIPivot.Top;
        grid.Transform.LocalPosition = new Vector3(0f, -ThumbnailCellHeight / 2f, 0f);
        builder.grid = grid;
        builder.createItem = parent => Instantiate<ThumbnailsPackageItem>(PREFABS_FEATURES.THUMBNAILS_PACKAGE_ITEM, parent);
        // An invisible sprite that marks the highest point of the content; it is 2 high and
        // centred 1 below the edge, so its upper side meets the edge exactly.
        Kit.Sprite(scroll, "BoundsTop", UISkin.White, 2, 2, Color.White with { A = 0f }, 0, 0f, top - 1f);
    }

    /// <summary>A clipped horizontal scroll list of one row at <paramref name="y"/>; its items drag it sideways and
    /// the enclosing scroll view up and down.</summary>
    private static GameObject HorizontalList(Transform parent, string name, float y, int height, out UIScrollView list)
    {
        var obj = Kit.Child(parent, name, 0f, y);
        var panel = obj.AddComponent<UIPanel>();
        // One above the main scroll view's own panel, which uses ScreenDepth + 1.
        panel.Depth = Kit.ScreenDepth + 2;
        panel.Clipping = true;
        // The region is centred on the list's object and spans the full width, so items are cut
        // just above and below the row.
        panel.ClipRegion = new RectF(-Kit.FullScreen / 2f, -height / 2f, Kit.FullScreen, height);
        list = obj.AddComponent<UIScrollView>();
        list.Movement = ScrollMovement.Horizontal;
        // The wheel does not move the row; it is left to the vertical scroll view.
        list.ScrollWheelFactor = 0f;
        return obj;
    }

    private static UIGrid Grid(Transform parent, string name, float cellWidth, float cellHeight)
    {
        var grid = Kit.Child(parent, name).AddComponent<UIGrid>();
        grid.CellWidth = cellWidth;
        grid.CellHeight = cellHeight;
        grid.Pivot = UIPivot.Center;
        return grid;
    }

    /// <summary>
    /// Makes an item from its template and returns the component the builder works with. The
    /// component must sit on the template's root object, since children are not searched; otherwise
    /// the exception names the template and the type.
    /// </summary>
    private static T Instantiate<T>(PREFABS_FEATURES template, Transform parent) where T : Component =>
        PrefabsManager.LoadPrefab(template)!.Instantiate(parent).GetComponent<T>()
            ?? throw new InvalidOperationException($"Template {template} holds no {typeof(T).Name}.");
}
