/*
 * Pins the arithmetic of the static PuzzleGrid: cell size, cutting scale, placement within the
 * panel, nearest cell, neighbours, and conversion between ids and coordinates. The grid keeps its
 * layout in static state, so a test that depends on the layout calls LayOut first. LayOut uses one
 * world unit per pixel, which lets expected positions be read as pixels, and the frame tests use
 * it as well.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle;

public sealed class PuzzleGridTests
{
    /// <summary>A camera of one world unit per pixel, a panel of the given pixels with its lower-left at the origin.</summary>
    internal static void LayOut(int panelWidth, int panelHeight, int x, int y)
    {
        PuzzleGrid.SetCamera(0.5f, 1);
        // The corners run lower-left, upper-left, upper-right, lower-right.
        PuzzleGrid.init(new[] { new Vector2(0, 0), new Vector2(0, panelHeight), new Vector2(panelWidth, panelHeight), new Vector2(panelWidth, 0) }, x, y, true);
    }

    /// <summary>
    /// A cell is the whole part of the smaller of w/x and h/y: 1680/23 = 73.04 and 1050/14 = 75
    /// give 73. In the first two rows the scale is 1680/w, so 100 * 1.678322 = 167.8 becomes a cut
    /// cell of 168. In the last row the cut cell stays below the on-screen 800 although the scale
    /// is 1, so it is not simply cell times scale.
    /// </summary>
    [Theory]
    [InlineData(1000, 600, 10, 6, 100, 1.68f, 168)]
    [InlineData(1001, 601, 10, 6, 100, 1.678322f, 168)]
    [InlineData(1680, 900, 10, 6, 150, 1f, 150)]
    [InlineData(1680, 1050, 23, 14, 73, 1f, 73)]
    [InlineData(1680, 1050, 5, 3, 336, 1f, 336)]
    [InlineData(4000, 2400, 5, 3, 800, 1f, 683)]
    public void Cells_and_the_cutting_scale(int w, int h, int x, int y, int cell, float scale, int cutCell)
    {
        LayOut(w, h, x, y);
        Assert.Equal(cell, PuzzleGrid.PiecePixelSize);
        Assert.Equal(scale, PuzzleGrid.ScaleFactor, 5);
        Assert.Equal(cutCell, PuzzleGrid.ScaledPiecePixelSize);
        Assert.Equal(cutCell * x, PuzzleGrid.ScaledGridPixelWidth);
        Assert.Equal(cutCell * y, PuzzleGrid.ScaledGridPixelHeight);
        Assert.Equal(cell * x, PuzzleGrid.GridPixelWidth);
    }

    [Fact]
    public void Spare_pixels_go_to_the_right_and_the_bottom()
    {
        LayOut(1001, 601, 10, 6);
        var rect = PuzzleGrid.getMinMaxRect();
        // Ten by six cells of 100 leave one column and one row over. With y pointing up, the spare
        // row at the bottom lifts the grid to y = 1, and the first centre is (0 + 50, 1 + 50).
        Assert.Equal(new Vector2(0, 1), rect[0]);
        Assert.Equal(new Vector2(1000, 601), rect[1]);
        Assert.Equal(new Vector2(50, 51), PuzzleGrid.coordinatesToPosition(Vector2.Zero));
    }

    [Fact]
    public void Nearest_cell_ties_keep_the_lower_id_and_points_off_the_board_snap_onto_it()
    {
        LayOut(1000, 600, 10, 6);
        // The point (100, 50) is 50 away from both centres (50, 50) and (150, 50), so id 0 wins;
        // one unit further right id 1 is nearer.
        Assert.Equal(0, PuzzleGrid.closestPointIndex(new Vector2(100, 50)));
        Assert.Equal(1, PuzzleGrid.closestPointIndex(new Vector2(101, 50)));
        Assert.Equal(59, PuzzleGrid.closestPointIndex(new Vector2(5000, 5000)));
        Assert.Equal(0, PuzzleGrid.closestPointIndex(new Vector2(-5000, -5000)));
    }

    /// <summary>
    /// Cells outside the grid are left out and the rest keep their order. Id 9 ends its row, so 10
    /// is not its neighbour although the ids are consecutive.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 10 })]
    [InlineData(9, new[] { 8, 19 })]
    [InlineData(59, new[] { 58, 49 })]
    [InlineData(15, new[] { 14, 16, 5, 25 })]
    [InlineData(10, new[] { 11, 0, 20 })]
    public void Neighbours_in_the_order_left_right_below_above(int id, int[] expected)
    {
        LayOut(1000, 600, 10, 6);
        Assert.Equal(expected, PuzzleGrid.getNeighbors(id));
    }

    /// <summary>
    /// In a grid ten wide, -1 gives x = -1 and y = 0, where rounding down would give y = -1. For
    /// -11 both the remainder and the quotient are -1.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0)]
    [InlineData(-11, -1, -1)]
    [InlineData(23, 3, 2)]
    public void Ids_convert_with_truncating_division(int id, int x, int y)
    {
        LayOut(1000, 600, 10, 6);
        Assert.Equal(new Vector2(x, y), PuzzleGrid.indexToCoordinates(id));
        if (id >= 0)
            Assert.Equal(id, PuzzleGrid.coordinatesToIndex(x, y));
    }

    [Fact]
    public void A_clockwise_quarter_turn_puts_the_right_neighbour_below()
    {
        var turned = PuzzleGrid.RotateCoordinates(-90f, new Vector2(1, 0));
        // The quarter turn is compared with a tolerance because of sine and cosine; a turn by zero
        // must return the vector exactly.
        Assert.True(Vector2.DistanceSquared(new Vector2(0, -1), turned) < 1e-10);
        Assert.Equal(new Vector2(3, 4), PuzzleGrid.RotateCoordinates(0f, new Vector2(3, 4)));
    }
}
