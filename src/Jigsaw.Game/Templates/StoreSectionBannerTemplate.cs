using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;
using Kit = Jigsaw.Game.Templates.TemplateKit;
using Parts = Jigsaw.Game.Templates.StoreTemplateParts;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/UI/Store/Banners/StoreSectionBanner": the carousel of banners across the store's top; the
/// banner in the middle is drawn larger.</summary>
internal static class StoreSectionBannerTemplate
{
    public const int Cell = StoreBannerTemplate.Width + 200;

    public static GameObject Build(Transform parent)
    {
        var obj = Kit.Child(parent, "StoreSectionBanner");
        var section = obj.AddComponent<StoreSectionBanner>();
        var list = Parts.ClippedList(obj.Transform, "scroll", 0f, Kit.FullScreen, StoreViewTemplate.RowHeight, Kit.ScreenDepth + 3, ScrollMovement.Horizontal);
        // The ends of the row must be able to reach the middle: the centring keeps the carousel in place instead.
        list.RestrictWithinPanel = false;
        list.GameObject.AddComponent<ScrollClipFollower>().Height = StoreViewTemplate.RowHeight;
        section._scroll = list;
        var grid = Kit.Child(list.Transform, "Banners").AddComponent<UIGrid>();
        grid.CellWidth = Cell;
        grid.CellHeight = StoreBannerTemplate.Height;
        // The first banner starts in the middle; the others wait to its right.
        grid.Pivot = UIPivot.Left;
        section._grid = grid;
        section._centerScroll = grid.GameObject.AddComponent<UICenterOnChild>();
        var carousel = grid.GameObject.AddComponent<UICarosel>();
        carousel.mDrag = list;
        section.carosel = carousel;
        section.createBanner = t => Parts.Make<BannerBehaviour>(PREFABS_FEATURES.STORE_BANNER, t);
        return obj;
    }
}
