/*
 * Checks the scroller whose left and right arrows centre the neighbouring item of a list in one or
 * two rows. The static column arithmetic is tested on its own, since two rows need a mapping
 * between item index and column. The other tests build a real scene through Build, click the
 * arrows through Press, and compare the centred index with the ends of the list. Frames have to be
 * stepped after each change, because the asserts read the state after the scroll has run.
 */
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class CenterOnChildScrollerTests
{
    [Theory]
    // items, centred index → column; and the last column
    [InlineData(7, 5, 1, 3)]   // the first row holds 4 (h = round(3.5) = 4), so its column 3 must be reachable
    [InlineData(7, 3, 3, 3)]
    [InlineData(3, 2, 0, 1)]
    [InlineData(11, 6, 0, 5)]
    [InlineData(5, 4, 2, 2)]   // h = round(2.5) = 2: the second row is the longer one
    [InlineData(8, 7, 3, 3)]
    [InlineData(7, -1, -1, 3)]
    public void Two_rows_map_to_the_same_columns(int count, int centred, int column, int last)
    {
        // The first row holds h = round(count / 2) items, halves going to even, and an index from
        // h on has column index − h: of 7 items, h is 4 and index 5 is column 1. The last column
        // is that of the longer row, and −1 (nothing centred) passes through unchanged.
        Assert.Equal(column, CenterOnChildScroller.ColumnOf(centred, count, twoRow: true));
        Assert.Equal(last, CenterOnChildScroller.LastColumn(count, twoRow: true));
        Assert.Equal(count - 1, CenterOnChildScroller.LastColumn(count, twoRow: false));
        Assert.Equal(centred, CenterOnChildScroller.ColumnOf(centred, count, twoRow: false));
    }

    [Theory]
    [InlineData(7, 2, 2)]
    [InlineData(7, 3, 3)]
    [InlineData(5, 2, 4)]  // beyond the shorter first row, the column's item is in the second
    public void A_column_is_centred_on_the_item_that_has_it(int count, int column, int index)
    {
        // With 5 items the first row is indices 0 and 1, so column 2 exists just in the second
        // row: 2 + 2 = 4.
        Assert.Equal(index, CenterOnChildScroller.IndexOfColumn(column, count, twoRow: true));
    }

    private static (ScrollScene Scene, CenterOnChildScroller Scroller, UIGrid Grid, UICenterOnChild Centre) Build(int count, bool twoRow)
    {
        var s = new ScrollScene();
        var view = s.View("List", ScrollMovement.Horizontal, 600, 200);
        var grid = s.Grid(view.Transform, count, each: item => item.AddComponent<UIDragScrollView>());
        // The grid must break its rows where the scroller's column arithmetic does, or a column
        // number would point at an item in another place.
        if (twoRow)
            grid.MaxPerLine = CenterOnChildScroller.SecondRowStart(count);
        grid.Reposition();
        var centre = grid.GameObject.AddComponent<UICenterOnChild>();
        var holder = s.Scenes.CreateObject("Arrows", s.Root.Transform);
        // The component starts up as soon as it is added to an active object, so the holder stays
        // inactive until the references are set.
        holder.SetActive(false);
        var scroller = holder.AddComponent<CenterOnChildScroller>();
        scroller.isTwoRow = twoRow;
        scroller.centerOnChild = centre;
        scroller.gridElementHolder = grid;
        scroller.btnScrollLeft = Arrow(s, "Left", -400);
        scroller.btnScrollRight = Arrow(s, "Right", 400);
        holder.SetActive(true);
        s.Host.Step(60);
        return (s, scroller, grid, centre);
    }

    private static GameObject Arrow(ScrollScene s, string name, float x)
    {
        var arrow = s.Scenes.CreateObject(name, s.Root.Transform);
        arrow.Transform.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
        arrow.AddComponent<UIWidget>().SetSize(60, 60);
        arrow.AddComponent<BoxCollider2D>();
        arrow.AddComponent<UIButton>();
        return arrow;
    }

    /// <summary>
    /// Clicks an arrow with a press and release at one point, then runs 90 frames so that the
    /// scroll has ended before the caller asserts.
    /// </summary>
    private static void Press(ScrollScene s, GameObject arrow)
    {
        var at = s.ScreenOf(arrow);
        s.Host.PointerDown(at);
        s.Host.PointerUp(at);
        s.Host.Step(90);
    }

    [Fact]
    public void The_arrows_centre_the_next_and_previous_items_and_stop_at_the_ends()
    {
        var (s, scroller, grid, centre) = Build(5, twoRow: false);
        using var _ = s;
        Assert.Equal(0, scroller.CurrentCenteredIndex);

        Press(s, scroller.btnScrollLeft!);
        Assert.Equal(0, scroller.CurrentCenteredIndex);
        // Four presses reach index 4 from 0; the other two must change nothing.
        for (int i = 0; i < 6; i++)
            Press(s, scroller.btnScrollRight!);
        Assert.Equal(4, scroller.CurrentCenteredIndex);
        Assert.Equal(640f, s.ScreenOf(grid.Transform.GetChild(4).GameObject).X, 0);
        Press(s, scroller.btnScrollLeft!);
        Assert.Same(grid.Transform.GetChild(3).GameObject, centre.CenteredObject);
        Assert.Equal(5, scroller.ChildCount);
    }

    [Fact]
    public void On_two_rows_the_right_arrow_goes_to_the_next_column_and_reaches_the_last()
    {
        var (s, scroller, grid, centre) = Build(7, twoRow: true);
        using var _ = s;
        // Index 5 is column 1 in the second row. The arrow goes on to column 2, whose item in the
        // first row is index 2, then to 3, the last column.
        centre.CenterOn(grid.Transform.GetChild(5));
        s.Host.Step(60);

        Press(s, scroller.btnScrollRight!);
        Assert.Equal(2, scroller.CurrentCenteredIndex);
        Press(s, scroller.btnScrollRight!);
        Assert.Equal(3, scroller.CurrentCenteredIndex);
        Press(s, scroller.btnScrollRight!);
        Assert.Equal(3, scroller.CurrentCenteredIndex);
    }

    [Fact]
    public void A_centred_object_outside_the_list_sends_the_right_arrow_to_the_first_item()
    {
        var (s, scroller, grid, centre) = Build(5, twoRow: false);
        using var _ = s;
        var stranger = s.Scenes.CreateObject("Stranger", grid.Transform.Parent);
        centre.CenterOn(stranger.Transform);
        s.Host.Step(60);
        Assert.Equal(-1, scroller.CurrentCenteredIndex);

        // From index −1 there is nothing to the left, so the stranger stays centred, while one
        // step right is −1 + 1 = 0.
        Press(s, scroller.btnScrollLeft!);
        Assert.Same(stranger, centre.CenteredObject);
        Press(s, scroller.btnScrollRight!);
        Assert.Equal(0, scroller.CurrentCenteredIndex);
    }

    [Fact]
    public void Missing_references_are_logged_and_nothing_is_bound()
    {
        using var s = new ScrollScene();
        var obj = s.Scenes.CreateObject("Arrows", s.Root.Transform);
        // The holder is active here, so the checks run during this call and their messages can be
        // read without stepping a frame.
        obj.AddComponent<CenterOnChildScroller>();
        Assert.Contains("centerOnChild == null", s.Log.Messages);
        Assert.Contains("Error scrollElementHolder != null && centerOnChild != null && btnScrollRight != null && btnScrollLeft != null", s.Log.Messages);
    }
}
