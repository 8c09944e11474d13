/*
 * Covers the static record of the current game: the mode, the board size for each mode, the limit
 * on pieces and the values a new run resets. The constructor starts a runtime in a temporary
 * folder, which puts the record back to its defaults, mode 4 with a 12 × 7 board among them, so
 * tests may change it freely. Dispose only removes the folder.
 */
using Jigsaw.Engine;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle;

public sealed class GameStateTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jigsaw-gamestate-" + Guid.NewGuid().ToString("N"));

    public GameStateTests()
    {
        var paths = new StoragePaths(Path.Combine(_root, "data"), Path.Combine(_root, "cache"), Path.Combine(_root, "sa"), Path.Combine(_root, "res"));
        GameRuntime.Start(EngineContext.Create(paths, new ManualClock(new DateTime(2026, 1, 1))));
    }

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, true);
    }

    /// <summary>
    /// Modes outside 0..9 fall back to 3 × 2, except -1, which has a meaning of its own and is
    /// tested separately. The two size methods must agree, and the count is their product: mode 4
    /// gives 12 * 7 = 84.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3)]
    [InlineData(1, 6, 4)]
    [InlineData(2, 8, 5)]
    [InlineData(3, 10, 6)]
    [InlineData(4, 12, 7)]
    [InlineData(5, 13, 8)]
    [InlineData(6, 18, 11)]
    [InlineData(7, 21, 13)]
    [InlineData(8, 23, 14)]
    [InlineData(9, 26, 16)]
    [InlineData(10, 3, 2)]
    [InlineData(-2, 3, 2)]
    [InlineData(int.MaxValue, 3, 2)]
    public void Board_sizes_follow_the_tier1_table(int mode, int x, int y)
    {
        Assert.Equal(new GameFieldSize(x, y), GameState.GetGameFieldSize(mode));
        Assert.Equal(new GameFieldSize(x, y), GameState.GetPiecesCount(mode));
        Assert.Equal(x * y, GameState._GetNumbersPiecesCount(mode));
    }

    /// <summary>
    /// The smartphone answer is passed in as a function, so both tables can be tested on one
    /// machine. An unknown mode gives 3 × 2 here as well.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 5, 3)]
    [InlineData(false, 8, 23, 14)]
    [InlineData(true, 0, 7, 3)]
    [InlineData(true, 8, 24, 10)]
    [InlineData(true, 10, 3, 2)]
    public void Smartphones_get_the_tier5_table(bool smartphone, int mode, int x, int y)
    {
        Assert.Equal(new GameFieldSize(x, y), new DifficultyProviderAndroid(() => smartphone).GetGameFieldSize(mode));
    }

    [Fact]
    public void Minus_one_stands_for_the_current_mode()
    {
        // No mode has been set yet, so this is the size for the default mode, 4.
        Assert.Equal(new GameFieldSize(12, 7), GameState.GetGameFieldSize(-1));
        GameState.Mode = 0;
        Assert.Equal(new GameFieldSize(5, 3), GameState.GetGameFieldSize(-1));
        Assert.Equal(GameState._GetNumbersPiecesCount(GameState.Mode), GameState.GetDefaultDifficulty());
    }

    /// <summary>
    /// Zero and negative limits mean that none is set and give the board's 84 pieces. A limit above
    /// the board's count is returned unchanged, as 500 shows.
    /// </summary>
    [Theory]
    [InlineData(-1, 84)]
    [InlineData(0, 84)]
    [InlineData(30, 30)]
    [InlineData(500, 500)]
    public void Pieces_limit_falls_back_to_the_board_piece_count(int limit, int expected)
    {
        GameState.PiecesLimit = limit;
        Assert.Equal(expected, GameState.PiecesLimit);
        GameState.ResetPieciesLimit();
        Assert.Equal(84, GameState.PiecesLimit);
    }

    [Fact]
    public void A_fresh_run_resets_the_record()
    {
        // Each value is moved away from its default first, so the comparison below can only hold
        // if the start resets them.
        GameState.Mode = 8;
        GameState.SetIndex(3);
        GameState.SetRotation(true);
        GameState.PictureSetAlias = "x";
        GameState.isStartedNewGame = true;

        // The same context is passed again, so the reset comes from the start itself and not from
        // a new context.
        GameRuntime.Start(GameRuntime.Context);

        Assert.Equal((4, 0, false, "", false), (GameState.Mode, GameState.GetIndex(), GameState.GetRotation(), GameState.PictureSetAlias, GameState.isStartedNewGame));
    }

    [Fact]
    public void Field_sizes_compare_by_both_counts()
    {
        Assert.Equal(new GameFieldSize(5, 3), new GameFieldSize(5, 3));
        Assert.NotEqual(new GameFieldSize(3, 5), new GameFieldSize(5, 3));
        // The string equals the size's own ToString text, which shows that Equals looks at the
        // type and does not compare text.
        Assert.False(new GameFieldSize(5, 3).Equals((object)"X: 5 Y: 3"));
        Assert.Equal("X: 5 Y: 3", new GameFieldSize(5, 3).ToString());
        Assert.Equal(new GameFieldSize(0, 0), GameFieldSize.Empty);
    }
}
