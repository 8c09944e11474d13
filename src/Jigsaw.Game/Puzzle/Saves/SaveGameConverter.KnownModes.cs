using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle.Saves;

public static partial class SaveGameConverter
{
    /// <summary>
    /// The boards of saves made before states recorded their size, by piece count (the boards of the tables of
    /// every device class the game ran on), in ascending order of the count.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, IntVector2> knownModes = BuildKnownModes(
        (6, 3), (9, 3), (7, 4), (8, 4), (11, 4), (9, 5), (13, 4), (11, 5), (11, 6), (14, 5), (13, 6), (13, 7), (17, 6),
        (13, 8), (15, 7), (19, 6), (15, 8), (16, 8), (17, 8), (20, 7), (16, 9), (15, 10), (17, 9), (18, 9), (19, 9),
        (23, 8), (19, 10), (18, 11), (25, 8), (21, 11), (20, 13), (22, 12), (24, 13), (25, 13), (22, 15), (27, 14), (24, 16));

    /// <summary>The board of a save without a recorded size: the one whose piece count is exactly
    /// <paramref name="pieces"/>, or none. A near count is no evidence of the board, so none is guessed.</summary>
    public static IntVector2? getKnownMode(int pieces) =>
        knownModes.TryGetValue(pieces, out var size) ? size : null;

    private static Dictionary<int, IntVector2> BuildKnownModes(params (int X, int Y)[] boards)
    {
        var map = new Dictionary<int, IntVector2>(boards.Length);
        foreach (var (x, y) in boards)
            map.Add(x * y, new IntVector2(x, y));
        return map;
    }
}
