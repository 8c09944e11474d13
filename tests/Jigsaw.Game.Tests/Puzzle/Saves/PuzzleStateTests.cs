/*
 * Follows a puzzle's saved state through its life: reading and writing the XML, creating it when
 * the file is missing or unreadable, handing entries over to live pieces, and collecting the
 * pieces back with Update. Container and position together tell where a piece lies: 0 is the
 * board, 1 the tray, and -10000 the coordinate of a piece without a board cell. Tests of the
 * format call SaveXml directly, while tests of recovery go through PuzzleState.Load, which also
 * repairs entries and writes a new file where needed.
 */
using System.Numerics;
using Jigsaw.Bench.Saves;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

public sealed class PuzzleStateTests : SavesTestBase
{
    [Fact]
    public void The_sample_file_reads_field_by_field_and_is_written_back_the_same()
    {
        string path = Path.Combine(Root, "sample.save_v2");
        WriteFile(path, SampleFiles.State);

        var state = SaveXml.TryRead<PuzzleState>(SaveXml.State, path, "test")!;

        Assert.Equal((2, 2, 1, 12345), (state.version, state.x, state.y, state.seed));
        Assert.Equal((false, true, true, true), (state.completed, state.rotation, state.filterEnabled, state.hintVisible));
        Assert.Null(state.packageName);
        Assert.Equal(2, state.pieces.Length);
        Assert.Equal((0, 0, 3f, 1f, 90), (state.pieces[0].id, state.pieces[0].container, state.pieces[0].position.x, state.pieces[0].position.y, state.pieces[0].rotation));
        Assert.Equal((1, 1, -10000f), (state.pieces[1].id, state.pieces[1].container, state.pieces[1].position.y));

        string written = Path.Combine(Root, "written.save_v2");
        state.Save(written);
        // Whitespace between elements and a byte-order mark are ignored; element order, attributes
        // and values must match.
        Assert.Equal(SampleFiles.Compact(SampleFiles.State), SampleFiles.Compact(File.ReadAllText(written)));
    }

    [Fact]
    public void A_state_of_an_earlier_version_reads_with_defaults_for_what_it_lacks()
    {
        string path = Path.Combine(Root, "old.save_v2");
        WriteFile(path, SampleFiles.OldState);

        var state = SaveXml.TryRead<PuzzleState>(SaveXml.State, path, "test")!;

        // Attributes absent from the file leave numbers at 0 and flags at false, so a board size
        // of 0 by 0 means that none was recorded.
        Assert.Equal((1, 0, 0, 0, false, false), (state.version, state.x, state.y, state.seed, state.rotation, state.hintVisible));
        Assert.Equal(("Old", "p"), (state.packageName, state.name));
        Assert.Equal((2, 180), (state.pieces[0].container, state.pieces[0].rotation));
    }

    [Fact]
    public void Loading_a_missing_file_writes_a_new_state_that_records_the_current_board()
    {
        GameState.SetRotation(true);
        string path = SavePath("A_3_4_rotation");

        var state = PuzzleState.Load(path);

        Assert.True(File.Exists(path));
        Assert.Equal((2, 0, 0, true), (state.version, state.pieces.Length, state.seed, state.rotation));
        Assert.Equal((12, 7), (state.x, state.y));
        // The difficulty is written even though it is 0, while the null package and puzzle names
        // must produce no attributes.
        string text = File.ReadAllText(path);
        Assert.Contains("difficulty=\"0\"", text);
        Assert.DoesNotContain("package=", text);
        Assert.DoesNotContain("puzzle=", text);

        // The second load finds the file just written and takes the board size from it.
        var again = PuzzleState.Load(path);
        Assert.Equal((12, 7, 0), (again.x, again.y, again.pieces.Length));
    }

    /// <summary>
    /// Four ways to fail: no XML, a number that does not parse, a foreign root element and an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("<PuzzleState version=\"two\"/>")]
    [InlineData("<Other/>")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_and_the_game_starts_anew(string content)
    {
        string path = SavePath("A_3_4");
        WriteFile(path, content);

        var state = PuzzleState.Load(path);

        Assert.Empty(state.pieces);
        Assert.Equal(content, File.ReadAllText(path + SaveXml.CorruptSuffix));
        Assert.True(Log.Contains("cannot be read"));
        // A readable new state has taken the place of the bad file, so the next start does not
        // fail again.
        Assert.Empty(SaveXml.TryRead<PuzzleState>(SaveXml.State, path, "test")!.pieces);
    }

    [Fact]
    public void A_seed_is_drawn_only_for_a_seedless_state()
    {
        var seeded = new PuzzleState { seed = 12345 };
        seeded.ResetSeed();
        Assert.Equal(12345, seeded.seed);

        // The generator is seeded alike twice, so the value drawn by ResetSeed must equal the
        // first draw made here over the same range. A seed of 0 counts as no seed.
        GameRuntime.Context.Random.Seed(99);
        var seedless = new PuzzleState();
        seedless.ResetSeed();
        GameRuntime.Context.Random.Seed(99);
        Assert.Equal(GameRuntime.Context.Random.Range(int.MinValue, int.MaxValue), seedless.seed);
    }

    [Fact]
    public void Handed_over_pieces_are_restored_from_their_entries()
    {
        var state = new PuzzleState
        {
            pieces =
            [
                new PuzzlePieceState(0, 4f, 2f) { rotation = 270 },
                new PuzzlePieceState(1, -10000f, -10000f),
                new PuzzlePieceState(2, -10000f, -10000f),
            ],
        };
        // Four pieces meet three entries; the piece without an entry gets a new one, which is
        // linked to it.
        var pieces = HandOverPieces(state, 4);

        Assert.Equal((true, new Vector2(4, 2), 270), (pieces[0].onField, pieces[0].Coordinates, pieces[0].CurrentRotation));
        // A restored board piece starts transparent and without shadow because it is still fading
        // in; the tray pieces below are not treated this way.
        Assert.Equal((0f, false, true), (pieces[0].Alpha, pieces[0].ShadowOn, pieces[0].FadingIn));
        Assert.Equal((false, false, 1f, true), (pieces[1].onField, pieces[1].isFiltered, pieces[1].Alpha, pieces[1].ShadowOn));
        // Entries 1 and 2 differ only in id, so the filter result depends on the piece and not on
        // what was saved.
        Assert.True(pieces[2].isFiltered);
        Assert.Equal(4, state.pieces.Length);
        Assert.Same(pieces[3], state.pieces[3].Piece);
    }

    /// <summary>
    /// Half of the 84 pieces are joined, which gives 0.5. With rotation enabled a piece that is not
    /// upright counts for 0.6 of its share: 0.5 * 0.6 = 0.3. Without rotation the turn is ignored,
    /// even at 180.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0.5f)]
    [InlineData(true, 90, 0.3f)]
    [InlineData(true, 0, 0.5f)]
    [InlineData(false, 180, 0.5f)]
    public void Progress_counts_joined_board_pieces_and_their_rotation(bool rotation, int turn, float expected)
    {
        var state = new PuzzleState { rotation = rotation };
        var pieces = HandOverPieces(state, 84);
        for (int i = 0; i < 42; i++)
        {
            pieces[i].putToContainer(0, true);
            pieces[i].Coordinates = new Vector2(i % 12, i / 12);
            pieces[i].GroupMemberCount = 2;
            pieces[i].CurrentRotation = turn;
        }
        // This piece is on the board but is given no group partners, so it must add nothing to the
        // progress.
        pieces[50].putToContainer(0, true);

        state.Update();

        Assert.Equal(expected, state.GetProgress(), 5);
    }

    [Fact]
    public void A_piece_dragged_out_of_the_tray_is_saved_as_a_board_piece_at_the_safe_cell()
    {
        var state = new PuzzleState();
        var pieces = HandOverPieces(state, 2);
        // Container 3 holds a piece during a drag and is not written as such: the entry gets
        // container 0 with the -10000 coordinates, which mark that it has no real cell yet.
        pieces[1].putToContainer(3, true);

        state.Update();

        Assert.Equal((1, 0, -10000f, -10000f), (state.pieces[1].id, state.pieces[1].container, state.pieces[1].position.x, state.pieces[1].position.y));
        Assert.Equal(1, state.pieces[0].container);
    }

    [Fact]
    public void Damaged_entries_go_back_to_the_tray()
    {
        string path = SavePath("A_3_4");
        // Entry 5 is nil and entry 7 has no usable x; the others are well formed. They all share
        // the cell (1, 2), so overlapping pieces do not count as damage.
        var cells = string.Concat(Enumerable.Range(0, 84).Select(i =>
            i == 5 ? "<Piece xsi:nil=\"true\"/>" : $"<Piece id=\"{i}\" container=\"0\"><Position><x>{(i == 7 ? "NaN" : "1")}</x><y>2</y></Position><Rotation>0</Rotation></Piece>"));
        WriteFile(path, $"<PuzzleState xmlns:xsi=\"http://www.w3.org/2001/XMLSchema-instance\" x=\"12\" y=\"7\"><Pieces>{cells}</Pieces></PuzzleState>");

        var state = PuzzleState.Load(path);

        // Damage to single entries does not discard the file: the count stays 84, the two bad
        // entries become tray entries and entry 8 keeps its place on the board.
        Assert.Equal(84, state.pieces.Length);
        Assert.Equal((1, -10000f), (state.pieces[5].container, state.pieces[5].position.x));
        Assert.Equal(1, state.pieces[7].container);
        Assert.Equal(0, state.pieces[8].container);
        Assert.True(Log.Contains("damaged piece entries"));
    }
}
