/*
 * Pins the arithmetic that lays pieces out in a large working texture and divides it into segments
 * no larger than a texture limit. A helper is built from the board's counts, a margin share of
 * 0.25, the piece size and the device limit, and the tests read its results without changing it.
 * Layout values come first, then segment positions and sizes, then each piece's rectangle inside
 * its segment.
 */
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Tests.Puzzle.Cutting;

public sealed class TextureMappingHelperTests
{
    /// <summary>
    /// For 23 × 14 at p = 73 the margin is 73 * 0.25 = 18 rounded down, and raw = 73 + 2 * 18 =
    /// 109. A segment of 1024 takes 9 such pieces, so 23 columns need 3 segments. The outer border
    /// has no margin: 23 * 109 - 36 = 2471. At p = 684 raw is 1026, above 1024, and a segment still
    /// holds one piece.
    /// </summary>
    [Theory]
    [InlineData(23, 14, 73, 18, 109, 9, 3, 2, 2471, 1490)]
    [InlineData(5, 3, 336, 84, 504, 2, 3, 2, 2352, 1344)]
    [InlineData(10, 6, 168, 42, 252, 4, 3, 2, 2436, 1428)]
    [InlineData(5, 3, 683, 170, 1023, 1, 5, 3, 4775, 2729)]
    [InlineData(5, 3, 684, 171, 1026, 1, 5, 3, 4788, 2736)]
    public void Layout(int x, int y, int p, int e, int raw, int pps, int segX, int segY, int w, int h)
    {
        var helper = new TextureMappingHelper(x, y, 0.25f, p, 16384);
        Assert.Equal((p, e, raw, pps, (segX, segY), w, h),
            (helper.pieceSize, helper.ExtraSize, helper.RawPieceSize, helper.PiecesPerSegment, helper.SegmentsCount, helper.Width, helper.Height));
    }

    /// <summary>
    /// Only segments at the border lose a margin: the first is 9 * 109 - 18 = 963 wide, the middle
    /// one 9 * 109 = 981, and the last, with 5 pieces, 5 * 109 - 18 = 527. Segment 2 therefore
    /// starts at 963 + 981 = 1944.
    /// </summary>
    [Theory]
    [InlineData(23, 14, 73, 0, 0, 0, 963, 963)]
    [InlineData(23, 14, 73, 1, 963, 0, 981, 963)]
    [InlineData(23, 14, 73, 2, 1944, 0, 527, 963)]
    [InlineData(23, 14, 73, 3, 0, 963, 963, 527)]
    [InlineData(23, 14, 73, 5, 1944, 963, 527, 527)]
    [InlineData(5, 3, 336, 1, 924, 0, 1008, 924)]
    public void Segments(int x, int y, int p, int segment, int startX, int startY, int width, int height)
    {
        var helper = new TextureMappingHelper(x, y, 0.25f, p, 16384);
        var (sx, sy) = (segment % helper.SegmentsCount.X, segment / helper.SegmentsCount.X);
        Assert.Equal((startX, startY), helper.getSegmentStart(sx, sy));
        Assert.Equal((width, height), helper.GetSegmentSize(segment));
        Assert.True(width <= 1024 && height <= 1024);
    }

    /// <summary>
    /// Piece 0 is in the bottom row while rectangles measure y from the top, so it lies at 963 - 91
    /// = 872. Piece 23, one row up, has margins above and below and starts 109 higher, at 763.
    /// </summary>
    [Theory]
    [InlineData(23, 14, 73, 0, 0, 0, 872, 91, 91)]
    [InlineData(23, 14, 73, 1, 0, 91, 872, 109, 91)]
    [InlineData(23, 14, 73, 23, 0, 0, 763, 91, 109)]
    [InlineData(23, 14, 73, 321, 5, 436, 0, 91, 91)]
    [InlineData(5, 3, 336, 0, 0, 0, 504, 420, 420)]
    [InlineData(5, 3, 336, 14, 5, 0, 0, 420, 420)]
    [InlineData(10, 6, 168, 9, 2, 252, 756, 210, 210)]
    public void Sprite_rectangles(int x, int y, int p, int id, int segment, int rx, int ry, int rw, int rh)
    {
        var helper = new TextureMappingHelper(x, y, 0.25f, p, 16384);
        Assert.Equal(segment, helper.GetSegmentIndex(id));
        var rect = helper.GetSpriteRect(id);
        Assert.Equal((rx, ry, rw, rh), ((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height));
    }

    [Theory]
    [InlineData(23, 14, 73)]
    [InlineData(5, 3, 336)]
    [InlineData(21, 13, 79)]
    [InlineData(3, 2, 20)]
    public void Every_sprite_rectangle_lies_inside_its_segment_and_blocks_do_not_overlap(int x, int y, int p)
    {
        var helper = new TextureMappingHelper(x, y, 0.25f, p, 16384);
        // Summing the rectangles per segment and comparing with the segment's own area catches a
        // gap or an overlap that the bounds check lets through.
        var area = new long[helper.SegmentsTotal];
        for (int id = 0; id < x * y; id++)
        {
            int segment = helper.GetSegmentIndex(id);
            var (w, h) = helper.GetSegmentSize(segment);
            var rect = helper.GetSpriteRect(id);
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= w && rect.Bottom <= h, $"piece {id}: {rect} in {w}x{h}");
            area[segment] += (long)(rect.Width * rect.Height);
        }
        for (int s = 0; s < area.Length; s++)
        {
            var (w, h) = helper.GetSegmentSize(s);
            Assert.Equal((long)w * h, area[s]);
        }
    }

    [Fact]
    public void A_small_device_texture_limit_shrinks_the_segments()
    {
        // 512 / 109 leaves 4 pieces a segment, so 23 × 14 needs 6 × 4 segments.
        var helper = new TextureMappingHelper(23, 14, 0.25f, 73, 512);
        Assert.Equal((512, 4, (6, 4)), (helper.MAX_TEXTURE_SIZE, helper.PiecesPerSegment, helper.SegmentsCount));
    }
}
