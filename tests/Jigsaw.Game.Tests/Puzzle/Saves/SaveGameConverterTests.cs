/*
 * Checks how SaveGameConverter.Import fits a saved board to the board of the current mode by
 * inserting or removing rows and columns. Most tests build a solved board with Assembled, disturb
 * a few pieces, import it and compare slots, positions and containers with the old ones.
 * GameState.Mode selects the target and must be set before Import; the tests that set none expect
 * 12 × 7. Slots run row by row, so a piece's slot number depends on the board's width. Container 0
 * is the board and 1 the tray.
 */
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

public sealed class SaveGameConverterTests : SavesTestBase
{
    /// <summary>Every cell of an x × y board holds its own piece on the board at home.</summary>
    private static PuzzleState Assembled(int x, int y, bool recordSize = true)
    {
        var pieces = new PuzzlePieceState[x * y];
        // Slot i lies in column i % x and row i / x: on a 5 × 3 board slot 7 is column 2, row 1.
        for (int i = 0; i < pieces.Length; i++)
            pieces[i] = new PuzzlePieceState(0, i % x, i / x) { id = i };
        return new PuzzleState { x = recordSize ? x : 0, y = recordSize ? y : 0, pieces = pieces };
    }

    /// <summary>
    /// Turns the position back into a slot and compares: (1, 2) on a board 12 wide gives 2 * 12 + 1
    /// = 25. The id is not looked at, so a newly inserted piece can be at home too.
    /// </summary>
    private static bool AtHome(PuzzlePieceState p, int slot, int nx) => p.container == 0 && (int)(p.position.y * nx + p.position.x) == slot;

    /// <summary>
    /// The result has as many places as rows or columns are added or removed. Place 0 stands for
    /// the gap after the first line: the tests below see a new column arrive at index 1, or old
    /// column 1 go. A place may repeat, as when 3 lines grow by 3.
    /// </summary>
    [Theory]
    [InlineData(12, -2, new[] { 0, 5 })]
    [InlineData(13, 2, new[] { 0, 6 })]
    [InlineData(13, -2, new[] { 0, 5 })]
    [InlineData(5, 1, new[] { 0 })]
    [InlineData(3, 1, new[] { 0 })]
    [InlineData(3, 3, new[] { 0, 1, 1 })]
    [InlineData(7, 0, new int[0])]
    public void Gap_places_spread_evenly_from_zero(int from, int difference, int[] expected)
    {
        Assert.Equal(expected, SaveGameConverter.differenceNodes(from, difference));
    }

    [Fact]
    public void The_assembled_5x3_save_grows_to_6x4_with_a_tray_row_and_a_board_column()
    {
        GameState.Mode = 1;

        var state = SaveGameConverter.Import(Assembled(5, 3))!;

        Assert.Equal((6, 4, 24), (state.x, state.y, state.pieces.Length));
        // The 15 old pieces and 3 of the new column are at home; the 6 of the new row are not,
        // which makes 24.
        Assert.Equal(18, Enumerable.Range(0, 24).Count(i => AtHome(state.pieces[i], i, 6)));
        Assert.Equal(6, state.pieces.Count(p => p.container == 1));
        Assert.All(state.pieces.Skip(6).Take(6), p => Assert.Equal(1, p.container));
        // Slots 1, 13 and 19 are column 1 in rows 0, 2 and 3; row 1 is the new row in the tray.
        Assert.All(new[] { 1, 13, 19 }, slot => Assert.True(AtHome(state.pieces[slot], slot, 6)));
        // The old last piece, 14, moves from column 4, row 2 to column 5, row 3, which is slot 3 *
        // 6 + 5 = 23.
        Assert.Equal(14, state.pieces[23].id);
    }

    [Fact]
    public void A_state_without_pieces_only_takes_the_current_board_size()
    {
        GameState.Mode = 8;
        var state = new PuzzleState { seed = 5, rotation = true };

        // Import writes the size into the state it was given and returns that same object.
        Assert.Same(state, SaveGameConverter.Import(state));
        Assert.Equal((23, 14, 5, true, 0), (state.x, state.y, state.seed, state.rotation, state.pieces.Length));
    }

    [Fact]
    public void An_assembled_state_of_the_right_size_keeps_its_slots_and_puts_one_piece_into_the_tray()
    {
        var original = Assembled(12, 7);
        // Import works on the object passed in, so the old order has to be copied first.
        var before = original.pieces.ToArray();

        var state = SaveGameConverter.Import(original)!;

        Assert.Equal(before, state.pieces);
        Assert.Single(state.pieces, p => p.container == 1);
        Assert.Equal(83, Enumerable.Range(0, 84).Count(i => AtHome(state.pieces[i], i, 12)));
    }

    [Fact]
    public void Shrinking_by_one_column_drops_old_column_1_and_shifts_the_rest_left()
    {
        var original = Assembled(13, 7);
        // With a piece already in the tray the board is not solved; from a solved one Import takes
        // a piece for the tray, as the test above shows, and that could upset the checks below.
        original.pieces[0].container = 1;
        var before = original.pieces.ToArray();

        var state = SaveGameConverter.Import(original)!;

        Assert.Equal(84, state.pieces.Length);
        for (int r = 0; r < 7; r++)
        {
            Assert.DoesNotContain(before[r * 13 + 1], state.pieces);
            Assert.Same(before[r * 13], state.pieces[r * 12]);
            for (int c = 2; c < 13; c++)
            {
                // Old column c lands in column c - 1 of a narrower row: for r = 1, c = 2, old slot
                // 15 becomes slot 13 at position (1, 1).
                var moved = state.pieces[r * 12 + c - 1];
                Assert.Same(before[r * 13 + c], moved);
                Assert.Equal((c - 1f, (float)r), (moved.position.x, moved.position.y));
            }
        }
    }

    [Fact]
    public void Growing_by_one_column_joins_the_new_piece_where_its_neighbours_lay_side_by_side()
    {
        var original = Assembled(11, 7);
        // The new column goes between old columns 0 and 1. Three rows lose that pair: in row 1 the
        // right neighbour is in the tray, in row 2 it lies elsewhere on the board, in row 3 the
        // left one is in the tray. There the new piece must go into the tray.
        original.pieces[1 * 11 + 1].container = 1;
        original.pieces[2 * 11 + 1].position.x = 5;
        original.pieces[3 * 11].container = 1;

        var state = SaveGameConverter.Import(original)!;

        for (int r = 0; r < 7; r++)
        {
            var inserted = state.pieces[r * 12 + 1];
            bool joined = r is not (1 or 2 or 3);
            Assert.Equal(joined ? 0 : 1, inserted.container);
            if (joined)
                Assert.Equal((1f, (float)r), (inserted.position.x, inserted.position.y));
        }
    }

    [Theory]
    [InlineData(4, 84, 12, 7)]
    [InlineData(4, 78, 12, 7)]
    [InlineData(0, 18, 5, 3)]
    [InlineData(8, 384, 23, 14)]
    public void A_save_without_a_size_is_read_as_the_board_of_exactly_its_piece_count(int mode, int entries, int nx, int ny)
    {
        GameState.Mode = mode;
        // x and y stay 0, so the number of entries is all that tells the old board. The expected
        // size is that of the mode being played: 78 entries still end as 84 pieces on 12 × 7.
        var state = new PuzzleState { pieces = Enumerable.Range(0, entries).Select(i => new PuzzlePieceState(1, -10000, -10000) { id = i }).ToArray() };

        var converted = SaveGameConverter.Import(state)!;

        Assert.Equal((nx, ny, nx * ny), (converted.x, converted.y, converted.pieces.Length));
    }

    /// <summary>
    /// Without a size, 30 and 85 entries match no known board; with one, 83 entries are too few for
    /// 12 × 7. Negative sizes are refused even where 84 entries are there. The largest int squared
    /// wraps to 1 in 32-bit arithmetic, so a plain product would make 84 entries look like enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 85)]
    [InlineData(12, 7, 83)]
    [InlineData(-12, 7, 84)]
    [InlineData(12, -7, 84)]
    [InlineData(int.MaxValue, int.MaxValue, 84)]
    public void A_state_whose_board_cannot_be_known_is_refused(int x, int y, int entries)
    {
        GameState.Mode = 5;
        var state = new PuzzleState { x = x, y = y, pieces = Enumerable.Range(0, entries).Select(_ => new PuzzlePieceState()).ToArray() };

        Assert.Null(SaveGameConverter.Import(state));
        Assert.Null(SaveGameConverter.getKnownMode(30));
        Assert.Equal(new IntVector2(7, 4), SaveGameConverter.getKnownMode(28));
        Assert.Equal(37, SaveGameConverter.knownModes.Count);
    }

    [Fact]
    public void Entries_beyond_the_recorded_board_are_dropped()
    {
        var state = Assembled(12, 7);
        // An 85th entry on a recorded 12 × 7 board is surplus and is cut, whereas a missing entry
        // makes Import refuse the state.
        state.pieces = [.. state.pieces, new PuzzlePieceState(0, 1, 1)];

        Assert.Equal(84, SaveGameConverter.Import(state)!.pieces.Length);
    }

    [Fact]
    public void Loading_a_file_the_converter_refuses_keeps_it_aside_and_starts_anew()
    {
        string path = SavePath("A_3_4");
        // The XML is well formed, but two pieces without a size match no known board, so the
        // refusal comes from the converter and not from the reader.
        WriteFile(path, "<PuzzleState><Pieces><Piece id=\"0\"/><Piece id=\"1\"/></Pieces></PuzzleState>");

        var state = PuzzleState.Load(path);

        Assert.Equal((0, 12, 7), (state.pieces.Length, state.x, state.y));
        Assert.True(File.Exists(path + SaveXml.CorruptSuffix));
        Assert.True(Log.Contains("does not fit any known board"));
    }

    /// <summary>
    /// Gives the 100 pairs of modes 0 to 9, each mode to itself included, and mode 10 to and from
    /// mode 0.
    /// </summary>
    public static TheoryData<int, int> BoardPairs()
    {
        var data = new TheoryData<int, int>();
        for (int from = 0; from <= 9; from++)
            for (int to = 0; to <= 9; to++)
                data.Add(from, to);
        data.Add(10, 0);
        data.Add(0, 10);
        return data;
    }

    [Theory]
    [MemberData(nameof(BoardPairs))]
    public void Every_board_converts_to_every_board_with_a_full_piece_array(int fromMode, int toMode)
    {
        var from = GameState.GetGameFieldSize(fromMode);
        var state = Assembled(from.Xcount, from.Ycount);
        state.pieces[1].container = 2;
        // Remembers the old pieces before Import changes the state, so that the survivors can be
        // counted afterwards.
        var old = state.pieces.ToHashSet();
        GameState.Mode = toMode;
        var to = GameState.GetGameFieldSize(toMode);

        var converted = SaveGameConverter.Import(state)!;

        Assert.Equal(to.PieceCount, converted.pieces.Length);
        Assert.All(converted.pieces, Assert.NotNull);
        // No piece may fill two slots.
        Assert.Equal(converted.pieces.Length, converted.pieces.Distinct().Count());
        int kept = converted.pieces.Count(old.Contains);
        // Where neither side shrinks, no old piece may be lost; where one does, pieces of the
        // removed lines can go.
        if (to.Xcount >= from.Xcount && to.Ycount >= from.Ycount)
            Assert.Equal(old.Count, kept);
        else
            Assert.True(kept <= old.Count);
    }
}
