/*
 * Checks where the grid and table layouts put their children. The grid's cell arithmetic is tested
 * alone through CellPosition, without children; the sorting and table tests create child objects,
 * call Reposition themselves and read the local positions it wrote. Y grows upwards, so later rows
 * have lower values.
 */
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Tests.UI.Scrolling;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;

namespace Jigsaw.Engine.Tests.UI.Layout;

public sealed class GridTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // arrangement, per line, pivot, index of 5 → expected local position (cells 100 × 50)
    [InlineData(GridArrangement.Horizontal, 0, UIPivot.TopLeft, 3, 300, 0)]
    [InlineData(GridArrangement.Horizontal, 2, UIPivot.TopLeft, 3, 100, -50)]
    [InlineData(GridArrangement.Horizontal, 2, UIPivot.TopLeft, 4, 0, -100)]
    [InlineData(GridArrangement.Vertical, 0, UIPivot.TopLeft, 3, 0, -150)]
    [InlineData(GridArrangement.Vertical, 2, UIPivot.TopLeft, 3, 100, -50)]
    [InlineData(GridArrangement.Horizontal, 0, UIPivot.Center, 0, -200, 0)]
    [InlineData(GridArrangement.Horizontal, 2, UIPivot.BottomLeft, 0, 0, 100)]
    [InlineData(GridArrangement.Horizontal, 2, UIPivot.Center, 4, -50, -50)]
    public void Cells_follow_arrangement_wrap_and_pivot(GridArrangement arrangement, int perLine, UIPivot pivot, int index, float x, float y)
    {
        var grid = _f.RootObject.AddComponent<UIGrid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.Arrangement = arrangement;
        grid.MaxPerLine = perLine;
        grid.Pivot = pivot;
        // The pivot shifts the block of cells as a whole. With five cells, two a line and a centre
        // pivot, index 4 is column 0, row 2, at (0, -100); the block spans one column step and two
        // row steps, so half of that, (-50, +50), moves it to (-50, -50).
        Assert.Equal(new Vector2(x, y), grid.CellPosition(index, 5));
    }

    [Fact]
    public void A_custom_sort_orders_the_cells_stably_and_inactive_children_take_none()
    {
        var gridObject = _f.Scenes.CreateObject("Grid", _f.RootObject.Transform);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = 10;
        var ranks = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 1, ["d"] = 3, ["e"] = 2 };
        foreach (var name in ranks.Keys)
            _f.Scenes.CreateObject(name, gridObject.Transform);
        // "e" shares rank 2 with "b", so if it still took a cell, "a" and "c" would move one place
        // along.
        gridObject.Transform.Find("e")!.GameObject.SetActive(false);
        grid.Sorting = LayoutSorting.Custom;
        // Comparing q with p puts the highest rank first. "a" and "c" tie at 1 and must keep their
        // sibling order.
        grid.OnCustomSort = (p, q) => ranks[q.GameObject.Name].CompareTo(ranks[p.GameObject.Name]);

        grid.Reposition();

        Assert.Equal("d b a c", string.Join(' ', grid.GetChildList().Select(t => t.GameObject.Name)));
        // Read in name order, not layout order: "d" is first at 0, then "b" at 10, "a" at 20 and
        // "c" at 30.
        Assert.Equal(new float[] { 20, 10, 30, 0 }, "abcd".Select(n => gridObject.Transform.Find(n.ToString())!.LocalPosition.X));
        // Sibling order is left alone.
        Assert.Equal("a", gridObject.Transform.GetChild(0).GameObject.Name);
    }

    [Fact]
    public void A_table_sizes_columns_and_rows_by_its_children()
    {
        var tableObject = _f.Scenes.CreateObject("Table", _f.RootObject.Transform);
        var table = tableObject.AddComponent<UITable>();
        table.Columns = 2;
        table.Padding = new Vector2(5, 5);
        var sizes = new[] { (100, 40), (50, 60), (80, 20) };
        var cells = new List<Transform>();
        foreach (var (w, h) in sizes)
            cells.Add(_f.Add<UIWidget>($"c{cells.Count}", w, h, parent: tableObject.Transform).Transform);

        table.Reposition();

        // Column 0 is 100 wide, row 0 is 60 high; each cell's top-left sits inside its padding.
        Near.Equal(new Vector3(5 + 50, -5 - 20, 0), cells[0].LocalPosition);
        // Padding lies on both sides of a cell, so 10 separates neighbours. The centre is at x =
        // 140, y = -35.
        Near.Equal(new Vector3(5 + 100 + 10 + 25, -5 - 30, 0), cells[1].LocalPosition);
        // The third child wraps to row 1 and keeps to the left of its column: its centre is at 45,
        // though the column is 100 wide.
        Near.Equal(new Vector3(5 + 40, -(5 + 60 + 10) - 10, 0), cells[2].LocalPosition);
    }
}
