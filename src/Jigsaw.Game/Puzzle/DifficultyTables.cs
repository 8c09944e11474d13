namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The board-size tables by difficulty mode. Only <see cref="Tier1"/> and <see cref="Tier5"/> can be chosen by
/// <see cref="DifficultyProviderAndroid"/>; the others are kept because saved boards of other device classes use
/// their sizes. A mode a table does not list gets the 3 × 2 board.
/// </summary>
public static class DifficultyTables
{
    public static readonly GameFieldSize Fallback = new(3, 2);

    public static readonly IReadOnlyList<GameFieldSize> Tier1 = Table((5, 3), (6, 4), (8, 5), (10, 6), (12, 7), (13, 8), (18, 11), (21, 13), (23, 14), (26, 16));

    public static readonly IReadOnlyList<GameFieldSize> Tier2 = Table((6, 3), (8, 4), (9, 5), (11, 6), (12, 6), (13, 7), (19, 10), (22, 11), (24, 12), (26, 13));

    public static readonly IReadOnlyList<GameFieldSize> Tier3 = Table((6, 3), (9, 3), (10, 4), (12, 5), (13, 5), (15, 6), (19, 7), (21, 8), (23, 9), (24, 9));

    public static readonly IReadOnlyList<GameFieldSize> Tier5 = Table((7, 3), (9, 4), (11, 4), (12, 5), (14, 6), (16, 7), (19, 8), (21, 9), (24, 10), (26, 10));

    public static readonly IReadOnlyList<GameFieldSize> Tier6 = Table((7, 3), (9, 4), (11, 4), (12, 5), (14, 5), (16, 6), (19, 7), (21, 8), (24, 9), (26, 9));

    public static readonly IReadOnlyList<GameFieldSize> Fire = Table((6, 3), (8, 4), (9, 4), (11, 5), (13, 6), (15, 7), (17, 8), (19, 9), (21, 10));

    public static readonly IReadOnlyList<GameFieldSize> FireHD = Table((6, 3), (8, 4), (10, 5), (13, 7), (16, 8), (18, 9), (21, 11), (24, 12), (26, 13));

    /// <summary>The table's board for <paramref name="mode"/>, or 3 × 2 when the table has no such mode.</summary>
    public static GameFieldSize Lookup(IReadOnlyList<GameFieldSize> table, int mode) =>
        mode >= 0 && mode < table.Count ? table[mode] : Fallback;

    private static GameFieldSize[] Table(params (int X, int Y)[] sizes) =>
        Array.ConvertAll(sizes, s => new GameFieldSize(s.X, s.Y));
}
