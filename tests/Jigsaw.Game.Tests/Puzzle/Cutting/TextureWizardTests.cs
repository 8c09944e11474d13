/*
 * Exercises the cutting of a photo into textures of puzzle pieces, from cropping and edge curves
 * to the finished segments. A cut follows a fixed order: lay out the board, LoadTexture, Reset,
 * StartTexturePreparation, then IncrementalPreparation until it returns true; CutScenario.Run
 * gives the finished segments in one call. TextureWizard and GameRuntime are static, so the
 * constructor starts a new runtime in a temporary folder for each test and Dispose releases the
 * cut again. Log entries are collected in a list that one test searches.
 */
using System.Numerics;
using Jigsaw.Bench.Cutting;
using Jigsaw.Engine;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Tests.Puzzle.Cutting;

public sealed class TextureWizardTests : IDisposable
{
    /// <summary>
    /// Regions with fewer pixels are left out of the count, so a piece passes with specks of up to
    /// 7 pixels.
    /// </summary>
    private const int MinIslandPixels = 8;

    /// <summary>
    /// The photo is made once, on first use, and shared by the tests, so code under test must leave
    /// its pixels as they are.
    /// </summary>
    private static readonly Lazy<Texture> Photo = new(() => TestPhoto.Create(800, 600));
    /// <summary>
    /// The random part keeps test runs from meeting in the same folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jigsaw-cut-" + Guid.NewGuid().ToString("N"));
    private readonly List<LogEntry> _log = new();

    public TextureWizardTests()
    {
        var paths = new StoragePaths(Path.Combine(_root, "data"), Path.Combine(_root, "cache"), Path.Combine(_root, "sa"), Path.Combine(_root, "res"));
        var context = EngineContext.Create(paths, new ManualClock(new DateTime(2026, 1, 1)));
        // The log is attached before the runtime starts, so messages written during the start are
        // collected too.
        context.Log.Attach(_log.Add);
        GameRuntime.Start(context);
    }

    public void Dispose()
    {
        // The wizard's state is static and would otherwise carry over into the next test.
        TextureWizard.Dispose();
        // Deleting a folder that does not exist throws, hence the check.
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    [Fact]
    public void Steps_count_every_edge_and_only_inner_edges_draw_random_numbers()
    {
        // Progress reads 1 while no cut is under way and drops to 0 only after Reset.
        Assert.Equal(1f, TextureWizard.PreparationProgress());
        var scenario = new CutScenario(5, 3, 1234);
        scenario.LayOut();
        TextureWizard.LoadTexture(Photo.Value);
        TextureWizard.Reset();
        Assert.Equal(0f, TextureWizard.PreparationProgress());
        TextureWizard.StartTexturePreparation(0.25f, 1234);

        // The 15 pieces of a 5 × 3 board take two steps each, which makes 30. The last of them
        // brings progress to 1 but still returns false; the next call finishes the cut and returns
        // true, once only.
        for (int call = 1; call <= 30; call++)
        {
            Assert.False(TextureWizard.IncrementalPreparation());
            Assert.Equal(call / 30f, TextureWizard.PreparationProgress());
        }
        Assert.True(TextureWizard.IncrementalPreparation());
        Assert.False(TextureWizard.IncrementalPreparation());

        // 22 inner edges, two draws each, nothing else.
        var expected = new SharedRandom(1234);
        // A 5 × 3 board has 4 * 3 + 5 * 2 = 22 inner edges, hence 44 draws. Comparing the
        // generator's state, not just its output, shows that no further number was drawn.
        for (int i = 0; i < 44; i++)
            expected.NextUInt();
        Assert.Equal(expected.State, GameRuntime.Context.Random.State);
        Assert.Equal(6, TextureWizard.mappedTextures.Length);
        // Segment 5 holds only the top-right corner piece: 336 pixels plus a margin of 84 on its
        // two inner sides gives 420.
        Assert.Contains(_log, e => e.Message == "Created segment #5 420x420, starting compression");
    }

    /// <summary>
    /// The remainder is that of division by 4: 6 and 7 leave 2 and 3, while 4 and 5 leave 0 and 1.
    /// Negative values keep their sign in C#, so -2 and -1 leave -2 and -1 and do not flip.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(-2, false)]
    [InlineData(-1, false)]
    public void Seed_values_with_remainder_2_or_3_flip_the_tab(int seedValue, bool flipped)
    {
        StartSmallCut();
        var points = new Vector2[13];
        TextureWizard.GenerateBezierParams(points, 100, 10, 0, 0, 0, seedValue);
        // Point 6 is the middle one of the 13 and shows which side the tab is on; the last point
        // must still reach the end of the side.
        Assert.Equal(flipped, points[6].Y < 0);
        Assert.Equal(new Vector2(100, 0), points[12]);
    }

    [Fact]
    public void A_right_edge_runs_down_the_square_side_with_its_tab_to_the_right()
    {
        StartSmallCut();
        var points = new Vector2[13];
        TextureWizard.GenerateBezierParams(points, 100, 10, 50, 200, 1, 0);
        Assert.Equal(50f, points[0].X);
        Assert.Equal(200f, points[0].Y);
        // The end point is compared with a tolerance because turning the curve may leave rounding
        // errors, while the start must match exactly. With y growing upward, running down takes y
        // from 200 to 100.
        Assert.True(MathF.Abs(points[12].X - 50f) < 1e-3f && MathF.Abs(points[12].Y - 100f) < 1e-3f);
        Assert.True(points[6].X > 50f);
    }

    [Fact]
    public void A_line_lowers_one_partial_pixel_on_it_and_full_pixels_on_its_thick_side()
    {
        StartSmallCut();
        // At x = 1 the line is at y = 0.25, so pixel (1, 0) keeps a quarter of 255, cut to 63, and
        // the two pixels above it are cleared. At x = 0 the fraction is 0 and (0, 0) is cleared
        // entirely.
        TextureWizard.WuLine(new Vector2(0, 0), new Vector2(4, 1), false, true);
        var buffer = TextureWizard.WorkingBuffer;
        int w = TextureWizard.helper!.Width;
        byte A(int x, int y) => buffer[x + y * w].A;
        Assert.Equal((0, 0, 63, 0, 0, 255), (A(0, 0), A(0, 1), A(1, 0), A(1, 1), A(1, 2), A(1, 3)));
        Assert.Equal(255, A(0, 2));
    }

    [Fact]
    public void The_bevel_and_the_segment_limit_follow_the_run_screen()
    {
        // This second set of paths is also under _root, so Dispose removes it as well.
        var paths = new StoragePaths(Path.Combine(_root, "data2"), Path.Combine(_root, "cache2"), Path.Combine(_root, "sa2"), Path.Combine(_root, "res2"));
        var graphics = new RecordingGraphicsBackend { DisplaySize = (1280, 720), MaxTextureSize = 512 };
        // Starting the runtime again replaces the context from the constructor. It has to happen
        // before the cut starts, since the display width and the texture limit are taken from it.
        GameRuntime.Start(EngineContext.Create(paths, new ManualClock(new DateTime(2026, 1, 1)), graphics: graphics));
        Tests.Puzzle.PuzzleGridTests.LayOut(1680, 1050, 23, 14);
        TextureWizard.LoadTexture(Photo.Value);
        TextureWizard.Reset();
        TextureWizard.StartTexturePreparation(0.25f, 5);
        Assert.Equal(3, TextureWizard.BevelRange);
        Assert.Equal((512, 4), (TextureWizard.helper!.MAX_TEXTURE_SIZE, TextureWizard.helper.PiecesPerSegment));
    }

    /// <summary>
    /// The expected values match the width divided by 500, rounded with halves going to the even
    /// number, and capped at 4: 250 gives 0.5 and so 0, 1250 gives 2.5 and so 2, 1750 gives 3.5 and
    /// so 4.
    /// </summary>
    [Theory]
    [InlineData(250, 0)]
    [InlineData(720, 1)]
    [InlineData(1250, 2)]
    [InlineData(1280, 3)]
    [InlineData(1750, 4)]
    [InlineData(1920, 4)]
    [InlineData(3840, 4)]
    public void Bevel_range_follows_the_display_width(int width, int range)
    {
        Assert.Equal(range, TextureWizard.BevelRangeFor(width));
    }

    /// <summary>
    /// The crop is the largest with the board's proportions. From 1001 × 300 at 5:3 that is 500 ×
    /// 300, and (1001 - 500) / 2 = 250 leaves 250 columns on the left and 251 on the right.
    /// </summary>
    [Theory]
    [InlineData(1000, 300, 5, 3, 250, 0, 500, 300)]
    [InlineData(1001, 300, 5, 3, 250, 0, 500, 300)]
    [InlineData(500, 700, 5, 3, 0, 200, 500, 300)]
    [InlineData(500, 701, 5, 3, 0, 200, 500, 300)]
    public void Crops_are_centred_with_the_odd_pixel_right_or_top(int pw, int ph, int x, int y, int cx, int cy, int cw, int ch)
    {
        Assert.Equal((cx, cy, cw, ch), TextureExtension.CropRect(pw, ph, x, y));
    }

    [Fact]
    public void Crop_copies_the_centred_pixels()
    {
        var picture = TestPhoto.Create(1001, 300);
        var cropped = picture.Crop(5, 3);
        Assert.Equal((500, 300), (cropped.Width, cropped.Height));
        Assert.Equal(picture.GetPixel(250, 0), cropped.GetPixel(0, 0));
        // The far corner of the crop is at 250 + 499 = 749 in the picture.
        Assert.Equal(picture.GetPixel(749, 299), cropped.GetPixel(499, 299));
    }

    [Fact]
    public void Pictures_that_cannot_be_cut_fail_clearly()
    {
        // The layout comes first because the crop depends on the board's counts. A width of 1 at
        // 23:14 leaves less than one whole pixel of height, so nothing remains to cut.
        new CutScenario(23, 14, 1).LayOut();
        Assert.Throws<InvalidDataException>(() => TextureWizard.LoadTexture(new Texture(1, 1000)));
        var destroyed = new Texture(100, 100);
        destroyed.Destroy();
        Assert.Throws<InvalidDataException>(() => TextureWizard.LoadTexture(destroyed));
        Assert.Throws<InvalidDataException>(() => TextureExtension.CropRect(0, 0, 23, 14));
        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(new byte[] { 1, 2, 3 }, "broken.jpg"));
    }

    /// <summary>
    /// The panel heights from 60 to 1050 vary the piece size, and the failure message prints the
    /// margin that came out.
    /// </summary>
    [Theory]
    [InlineData(23, 14, 42, 1680, 1050)]
    [InlineData(23, 14, 1000003, 1680, 300)]
    [InlineData(21, 13, -5, 1680, 260)]
    [InlineData(3, 2, 9, 1680, 60)]
    [InlineData(5, 3, 77, 1680, 1050)]
    public void Every_piece_is_one_opaque_region_with_no_margin_islands(int x, int y, int seed, int panelWidth, int panelHeight)
    {
        var segments = new CutScenario(x, y, seed, panelWidth, panelHeight).Run(Photo.Value);
        var helper = TextureWizard.helper!;
        for (int id = 0; id < x * y; id++)
        {
            // Specks of a few pixels are anti-aliasing where lines cross at a corner or a knob's tip reaches
            // the next block; an island of margin is far larger.
            int regions = OpaqueRegions(segments[helper.GetSegmentIndex(id)], helper.GetSpriteRect(id), out var sizes);
            Assert.True(1 == regions, $"piece {id} of {x}x{y} (e = {helper.ExtraSize}): {string.Join(", ", sizes)}");
        }
    }

    public static TheoryData<int, int, int> EveryDifficulty()
    {
        // Each mode gets a tall and a wide photo, so cropping is needed in height and in width.
        var data = new TheoryData<int, int, int>();
        for (int mode = 0; mode < GameState.TotalModes; mode++)
        {
            data.Add(mode, 600, 900);
            data.Add(mode, 2000, 300);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryDifficulty))]
    public void Any_photo_cuts_for_every_difficulty(int mode, int photoWidth, int photoHeight)
    {
        var board = GameState.GetGameFieldSize(mode);
        var segments = new CutScenario(board.Xcount, board.Ycount, mode).Run(TestPhoto.Create(photoWidth, photoHeight));
        var helper = TextureWizard.helper!;
        Assert.Equal(helper.SegmentsTotal, segments.Length);
        Assert.All(segments, s => Assert.True(s.Width <= 1024 && s.Height <= 1024));
        // The loaded picture must come out at a whole number of pixels per piece, whatever size
        // the photo had.
        Assert.Equal((board.Xcount * helper.pieceSize, board.Ycount * helper.pieceSize), (TextureWizard.originalTexture!.Width, TextureWizard.originalTexture.Height));
    }

    [Fact]
    public void Dispose_destroys_the_picture_and_the_segments()
    {
        // The references are taken before Dispose, which empties mappedTextures and clears
        // originalTexture; the second call shows that repeating it does no harm.
        var segments = new CutScenario(5, 3, 3).Run(Photo.Value);
        var picture = TextureWizard.originalTexture!;
        Assert.False(picture.IsDestroyed);
        TextureWizard.Dispose();
        Assert.True(picture.IsDestroyed && segments.All(s => s.IsDestroyed));
        Assert.Empty(TextureWizard.mappedTextures);
        Assert.Null(TextureWizard.originalTexture);
        TextureWizard.Dispose();
    }

    /// <summary>
    /// Brings the wizard to the point just before the first IncrementalPreparation, where the
    /// helper and the working buffer exist but no edge has been drawn.
    /// </summary>
    private static void StartSmallCut()
    {
        new CutScenario(5, 3, 1).LayOut();
        TextureWizard.LoadTexture(Photo.Value);
        TextureWizard.Reset();
        TextureWizard.StartTexturePreparation(0.25f, 1);
    }

    /// <summary>The four-connected regions of pixels with alpha ≥ 127 inside a sprite rectangle (top-down y).</summary>
    private static int OpaqueRegions(Texture segment, System.Drawing.RectangleF rect, out List<string> sizes)
    {
        // Sprite rectangles count y from the top, GetPixel from the bottom. For piece 0 of a 23 ×
        // 14 board that gives 963 - 872 - 91 = 0.
        int w = (int)rect.Width, h = (int)rect.Height, left = (int)rect.X, bottom = segment.Height - (int)rect.Y - h;
        var seen = new bool[w * h];
        int regions = 0;
        sizes = new List<string>();
        var stack = new Stack<(int, int)>();
        bool Open(int x, int y) => segment.GetPixel(left + x, bottom + y).A >= 127;
        for (int sy = 0; sy < h; sy++)
        {
            for (int sx = 0; sx < w; sx++)
            {
                if (seen[sx + sy * w] || !Open(sx, sy))
                    continue;
                int size = 0;
                seen[sx + sy * w] = true;
                stack.Push((sx, sy));
                while (stack.Count > 0)
                {
                    var (cx, cy) = stack.Pop();
                    size++;
                    foreach (var (nx, ny) in new[] { (cx - 1, cy), (cx + 1, cy), (cx, cy - 1), (cx, cy + 1) })
                    {
                        if (nx >= 0 && ny >= 0 && nx < w && ny < h && !seen[nx + ny * w] && Open(nx, ny))
                        {
                            // A pixel is marked when pushed, not when popped, so it cannot enter
                            // the stack twice and be counted double.
                            seen[nx + ny * w] = true;
                            stack.Push((nx, ny));
                        }
                    }
                }
                if (size >= MinIslandPixels)
                {
                    regions++;
                    sizes.Add($"{size} at ({sx}, {sy})");
                }
            }
        }
        return regions;
    }
}
