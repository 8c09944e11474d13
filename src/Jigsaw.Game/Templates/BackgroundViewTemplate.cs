/*
 * Builds the scrolling column with an empty grid and hands the scroll view and the grid to the
 * view component. The nesting matters: the clipping panel and the scroll view share one object and
 * the grid hangs beneath it, so the cells are cut at the panel's edge and move with the scroll.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.Media;
using Kit = Jigsaw.Game.Templates.TemplateKit;

namespace Jigsaw.Game.Templates;

/// <summary>"Prefabs/BackgroundView": a clipped column that scrolls up and down, its grid of background cells
/// starting at the top; sized to sit in the game menu's background panel.</summary>
internal static class BackgroundViewTemplate
{
    public const int Width = 300;
    public const int Height = 470;

    public static GameObject Build(Transform parent)
    {
        var root = Kit.Child(parent, "BackgroundView");
        var scrollObject = Kit.Child(root.Transform, "Scroll");
        var panel = scrollObject.AddComponent<UIPanel>();
        panel.Depth = Kit.PopUpDepth + 1;
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-Width / 2f, -Height / 2f, Width, Height);
        var scroll = scrollObject.AddComponent<UIScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        // Puts the first cell's centre half a cell below the clip's top edge: 470 / 2 - 166 / 2 =
        // 152, so that cell reaches up to 235, where the clip ends.
        var gridObject = Kit.Child(scrollObject.Transform, "Grid", 0f, Height / 2f - BackgroundElementTemplate.CellHeight / 2f);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = Width;
        grid.CellHeight = BackgroundElementTemplate.CellHeight;
        grid.Pivot = UIPivot.Top;
        var view = root.AddComponent<BackgroundView>();
        view.scroll = scroll;
        view.grid = grid;
        return root;
    }
}
