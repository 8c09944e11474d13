/*
 * Measures the laid-out board in screen pixels at several window sizes. Each test starts a board
 * scene, places or drags pieces, resizes the window, steps some frames and then compares camera
 * projections or the draw items of the last frame with the grid's geometry. World y grows upward
 * and screen y downward, so a rectangle's top-left corner on screen is made from its smallest x
 * and largest y. The layout is held in static classes such as PuzzleGrid, so its values have to be
 * read again after each resize.
 */
using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Cutting;
using Jigsaw.Game.Tests.Puzzle.Board;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>The board as it meets the window: laid out for every size, pieces never magnified past their
/// texture, and a finished picture whose pieces sit exactly on their cells' pixels.</summary>
public sealed class BoardFitTests
{
    /// <summary>
    /// From 4:3 and 16:9 to a portrait window and a very wide one, so that width limits the layout
    /// in some and height in others.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowSizes =
        { (1280, 720), (1920, 1080), (1024, 768), (800, 600), (720, 1000), (1900, 600) };

    private static Vector2 OnScreen(Vector2 world) => PlayBoard.MainCamera.WorldToScreenPoint(new Vector3(world, 0f));

    private static void AssertInside(Vector2 p, Vector2 min, Vector2 max, string what)
    {
        // Allows for float rounding in the projection, far below one pixel.
        const float slack = 0.01f;
        Assert.True(p.X >= min.X - slack && p.Y >= min.Y - slack && p.X <= max.X + slack && p.Y <= max.Y + slack,
            $"{what}: {p} is outside {min}-{max}");
    }

    private static void Resize(BoardScene board, int width, int height)
    {
        board.Host.Resize(width, height);
        // The new size takes effect in the frames that follow, so nothing may be measured before
        // these steps.
        board.Host.Step(2);
    }

    [Fact]
    public void At_every_window_size_the_board_and_the_tray_are_on_screen_and_the_first_and_last_tray_pieces_can_be_reached()
    {
        using var board = new BoardScene().Play(mode: 8);
        var puzzle = board.Puzzle;
        var strip = puzzle.scrollerGrid!;
        // With 23 columns these four ids are the 2 × 2 block in the bottom-left corner; the other
        // pieces stay in the tray.
        foreach (int id in new[] { 0, 1, 23, 24 })
            board.PlaceOnBoard(id, PuzzleGrid.indexToCoordinates(id));
        foreach (var (width, height) in WindowSizes)
        {
            Resize(board, width, height);
            string at = $"{width}x{height}";
            var screen = new Vector2(width, height);
            // Item 0 holds the smallest x and y of the grid, item 1 the largest.
            var grid = PuzzleGrid.getMinMaxRect();
            var gridTopLeft = OnScreen(new Vector2(grid[0].X, grid[1].Y));
            var gridBottomRight = OnScreen(new Vector2(grid[1].X, grid[0].Y));
            var mask = puzzle.scrollMask!.Value;
            var maskTopLeft = OnScreen(new Vector2(mask.X, mask.YMax));
            var maskBottomRight = OnScreen(new Vector2(mask.XMax, mask.Y));
            AssertInside(gridTopLeft, Vector2.Zero, screen, at + " board");
            AssertInside(gridBottomRight, Vector2.Zero, screen, at + " board");
            AssertInside(maskTopLeft, Vector2.Zero, screen, at + " tray");
            AssertInside(maskBottomRight, Vector2.Zero, screen, at + " tray");
            Assert.True(gridBottomRight.Y <= maskTopLeft.Y, $"{at}: the board reaches into the tray");
            // The grid fills its panel along one side: no wide empty bars but those of the picture's proportions.
            var panel = puzzle.GetCorners();
            float cell = PuzzleGrid.PieceSize;
            // The toolbar column covers the left of the screen: no part of the board may lie under it.
            var (columnMin, columnMax) = ToolbarColumnOnScreen(width, height);
            var panelTopLeft = OnScreen(panel[1]);
            var panelBottomRight = OnScreen(panel[3]);
            // The panel may be right of the column, below it or above it; any one of these keeps
            // them apart. The grid itself is held to more by the next check: it must start to the
            // right of the column.
            Assert.True(panelTopLeft.X >= columnMax.X || panelTopLeft.Y >= columnMax.Y || panelBottomRight.Y <= columnMin.Y,
                $"{at}: the board panel {panelTopLeft}-{panelBottomRight} reaches under the toolbar column {columnMin}-{columnMax}");
            Assert.True(gridTopLeft.X >= columnMax.X, $"{at}: the grid's left edge {gridTopLeft.X} is under the toolbar column (to {columnMax.X})");
            // Only one axis has to be filled to within a cell, since the picture's proportions
            // decide what is left over on the other.
            Assert.True(panel[2].X - panel[0].X - (grid[1].X - grid[0].X) < cell || panel[2].Y - panel[0].Y - (grid[1].Y - grid[0].Y) < cell, $"{at}: the grid leaves the panel empty around it");
            // Board pieces sit on their cells.
            var piece = board.Piece(24);
            // Piece 24 is in column 1 of row 1, as 24 = 1 * 23 + 1.
            Assert.True(Vector2.Distance(PuzzleGrid.coordinatesToPosition(new Vector2(1, 1)), ToVector2(piece.getGo().Transform.Position)) < 1e-5f, $"{at}: a board piece is off its cell");

            var tray = strip.Transform;
            strip.ResetPosition();
            AssertInside(OnScreen(ToVector2(tray.GetChild(0).Position)), maskTopLeft, maskBottomRight, at + " first tray piece");
            // A distance far beyond the tray's length leaves the strip at its end, with the last
            // piece in view.
            strip.ScrollBy(1e6f);
            AssertInside(OnScreen(ToVector2(tray.GetChild(tray.ChildCount - 1).Position)), maskTopLeft, maskBottomRight, at + " last tray piece");
            // The mask moves with the window, so tray pieces must carry the new clip rectangle and
            // not the one from before the resize.
            Assert.All(Enumerable.Range(0, tray.ChildCount), i => Assert.Equal(puzzle.scrollMask, board.Piece(PieceOf(board, tray.GetChild(i))).Sprite.Sprite!.ClipRect));
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(720, 1000)]
    public void After_a_resize_a_piece_dragged_from_the_tray_lands_on_the_cell_it_is_let_go_over(int width, int height)
    {
        using var b = new PlayBoard(mode: 8);
        b.Scene.Host.Resize(width, height);
        b.Host.Step(2);
        // The last and the first piece go to opposite corners of the board, so an error in scale
        // or in offset shows at one of them at least.
        var piece = b.Piece(PuzzleGrid.X * PuzzleGrid.Y - 1);
        b.DragPieceTo(piece, PuzzleGrid.X - 1, PuzzleGrid.Y - 1);
        Assert.Equal(new Vector2(PuzzleGrid.X - 1, PuzzleGrid.Y - 1), piece.getCoordinates());
        var other = b.Piece(0);
        b.DragPieceTo(other, 0, 0);
        Assert.Equal(Vector2.Zero, other.getCoordinates());
    }

    [Fact]
    public void A_resize_while_the_picture_is_cut_is_laid_out_once_play_begins()
    {
        // The board is stepped by hand here, because the resize has to arrive after the cut has
        // started and before play begins.
        using var board = new BoardScene().Play(mode: 8, stepToPlay: false);
        board.StepUntil(() => board.Puzzle.IsStarted, "The cut's start");
        Resize(board, 800, 600);
        board.StepUntilPlaying();
        // The size that changed during the cut is applied only once play has begun, so one more
        // frame is needed before measuring.
        board.Host.Step();
        var piece = board.PlaceOnBoard(0, Vector2.Zero);
        // Converts with the new height of 600; a piece still sized for the first window would have
        // another width.
        float unitsPerPixel = board.Puzzle.uiUnitsHeight / 600f;
        Assert.Equal(PuzzleGrid.PiecePixelSize * unitsPerPixel, piece.ExactWidth, 3);
        var grid = PuzzleGrid.getMinMaxRect();
        AssertInside(OnScreen(new Vector2(grid[1].X, grid[0].Y)), Vector2.Zero, new Vector2(800, 600), "board");
        AssertInside(OnScreen(new Vector2(grid[0].X, grid[1].Y)), Vector2.Zero, new Vector2(800, 600), "board");
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>The toolbar's column in screen pixels (top-left, bottom-right): it is docked to the left edge and the
    /// vertical middle of a UI root of the scene's height in units.</summary>
    private static (Vector2 Min, Vector2 Max) ToolbarColumnOnScreen(int width, int height)
    {
        var column = Jigsaw.Game.Templates.GameToolbarTemplate.Column;
        // Pixels per UI unit: the root is ManualHeight units tall at any window size, so the
        // column grows with the height and not with the width.
        float pixels = height / (float)Jigsaw.Game.Scenes.SceneUI.ManualHeight;
        // The column's y is measured upward from the middle of the screen, so YMax gives the upper
        // edge.
        return (new Vector2(column.X * pixels, height / 2f - column.YMax * pixels),
            new Vector2(column.XMax * pixels, height / 2f - column.Y * pixels));
    }

    /// <summary>
    /// Throws if the transform belongs to no piece, which fails the test instead of checking a
    /// wrong one.
    /// </summary>
    private static int PieceOf(BoardScene board, Engine.Scenes.Transform t) => board.Pieces.First(p => p.getGo().Transform == t).id;

    public static TheoryData<int> Modes() => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Modes))]
    public void No_piece_is_drawn_larger_than_its_texture_in_the_tray_or_on_the_board_up_to_the_largest_window_and_zoom(int mode)
    {
        using var board = new BoardScene().Play(mode: mode);
        int x = PuzzleGrid.X;
        // The bottom row goes on the board and the rest stays in the tray, so both kinds of piece
        // are drawn and measured.
        for (int id = 0; id < x; id++)
            board.PlaceOnBoard(id, PuzzleGrid.indexToCoordinates(id));
        // The largest window is the hardest case, because the texture's resolution is fixed by the
        // cut while the cells grow with the window.
        var (width, height) = board.Puzzle.LargestScreen();
        foreach (var (w, h) in new[] { (1280, 720), (width, height) })
        {
            Resize(board, w, h);
            AssertNoPieceMagnified(board, $"{w}x{h}");
        }
        // In modes without zoom the cameras stay at size 1, so the window sizes above are the
        // whole range.
        if (!GameFieldScaler.ZoomsBoard(mode))
            return;
        // A smaller orthographic size enlarges what the camera shows. Both cameras are set, as the
        // scaler does, so that they keep showing the same view.
        PlayBoard.BoardCamera.OrthographicSize = GameFieldScaler.MinScale;
        Engine.Graphics.Camera overlay = Jigsaw.Game.Foundation.ServiceLocator.sharedInstance!.OverlayCamera!;
        overlay.OrthographicSize = GameFieldScaler.MinScale;
        board.Host.Step();
        AssertNoPieceMagnified(board, "zoomed");
    }

    private static void AssertNoPieceMagnified(BoardScene board, string at)
    {
        var sprites = PieceSprites(board).ToArray();
        // Tray pieces are drawn with a clip rectangle and board pieces without. Requiring one of
        // each keeps the loop below from passing on an empty or one-sided list.
        Assert.Contains(sprites, d => d.Clip.IsEmpty);
        Assert.Contains(sprites, d => !d.Clip.IsEmpty);
        foreach (var d in sprites)
        {
            // Screen pixels per texture pixel; above 1 the picture would be stretched. The small
            // allowance covers float rounding.
            float scale = MathF.Abs(d.Size.X) / d.Source.Width;
            Assert.True(scale <= 1.0001f, $"{at}: {d.SourceName} is drawn {scale:0.###} screen pixels a texture pixel");
        }
    }

    /// <summary>The pictures of the pieces drawn in the last frame (not their shadows or flashes).</summary>
    private static IEnumerable<DrawItem> PieceSprites(BoardScene board) => board.Host.Drawn.Where(d =>
        d.SourceName != null && d.SourceName.StartsWith("sprite_", StringComparison.Ordinal) && d.Texture != null
        && d.Blend == BlendMode.Alpha && d.Tint.R > 0.5f);

    [Fact]
    public void A_finished_picture_lies_exactly_on_its_cells_pixels_at_three_window_heights()
    {
        using var board = new BoardScene().Play(mode: 8);
        foreach (var piece in board.Pieces)
            board.PlaceOnBoard(piece.id, PuzzleGrid.indexToCoordinates(piece.id));
        var cut = TextureWizard.helper!;
        int e = cut.ExtraSize;
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
        {
            Resize(board, width, height);
            int cell = PuzzleGrid.PiecePixelSize;
            // The top-left corner of the grid, seen through the board camera. It must fall on
            // whole pixels, or the edges of the cells measured from it would not.
            var origin = PlayBoard.BoardCamera.WorldToScreenPoint(new Vector3(PuzzleGrid.getMinMaxRect()[0].X, PuzzleGrid.getMinMaxRect()[1].Y, 0f));
            Assert.Equal(MathF.Round(origin.X), origin.X, 3);
            Assert.Equal(MathF.Round(origin.Y), origin.Y, 3);
            var drawn = PieceSprites(board).ToArray();
            // One draw item per piece, 23 * 14 = 322: this fails if a piece is missing or if the
            // filter lets something else through.
            Assert.Equal(PuzzleGrid.X * PuzzleGrid.Y, drawn.Length);
            foreach (var d in drawn)
            {
                // The id follows the prefix in the sprite's name and links the draw item to its
                // cell.
                int id = int.Parse(d.SourceName!["sprite_".Length..], System.Globalization.CultureInfo.InvariantCulture);
                // Rows are counted from the top here, as on the screen, while indexToY counts from
                // the bottom.
                int c = PuzzleGrid.indexToX(id), r = PuzzleGrid.Y - 1 - PuzzleGrid.indexToY(id);
                float perTexel = d.Size.X / d.Source.Width;
                // Position is where the pivot lies, and the pivot is a share of the size, so this
                // steps back to the corner.
                var topLeft = d.Position - d.Pivot * d.Size;
                // The cell's own pixels of the texture start after the margin toward a neighbour.
                float left = topLeft.X + (c > 0 ? e : 0) * perTexel;
                float top = topLeft.Y + (r > 0 ? e : 0) * perTexel;
                // A margin exists only toward a neighbour, so the last column has none on its
                // right. In an inner piece 109 texels wide with e = 18, the cell's own part runs
                // from 18 to 91, which is 73 texels.
                float right = topLeft.X + (d.Source.Width - (c < PuzzleGrid.X - 1 ? e : 0)) * perTexel;
                float bottom = topLeft.Y + (d.Source.Height - (r < PuzzleGrid.Y - 1 ? e : 0)) * perTexel;
                string at = $"{width}x{height} piece {id}";
                // Each edge is compared with the cell's position counted from the grid's corner
                // and not with the neighbouring piece, so small errors cannot add up unseen across
                // the board.
                Assert.True(MathF.Abs(left - (origin.X + c * cell)) < 0.01f, $"{at}: left edge {left}, its cell's {origin.X + c * cell}");
                Assert.True(MathF.Abs(top - (origin.Y + r * cell)) < 0.01f, $"{at}: top edge {top}, its cell's {origin.Y + r * cell}");
                Assert.True(MathF.Abs(right - (origin.X + (c + 1) * cell)) < 0.01f, $"{at}: right edge {right}");
                Assert.True(MathF.Abs(bottom - (origin.Y + (r + 1) * cell)) < 0.01f, $"{at}: bottom edge {bottom}");
            }
        }
    }
}
