namespace Jigsaw.Game.Puzzle;

/// <summary>
/// The playable pieces of a game limited to fewer pieces than the board has (a special event's limit): a
/// connected set that grows from piece 0, drawn from the game seed, so a continued game limits the same pieces.
/// The shared generator is put back as it was, so nothing else sees the limiter's draws.
/// </summary>
public sealed class PuzzlePiecesLimiter
{
    private readonly List<int> availablePieces = new();
    private readonly int startingId = 0;

    public PuzzlePiecesLimiter(int limit, int total, int seed)
    {
        if (limit >= total)
        {
            for (int id = 0; id < total; id++)
                availablePieces.Add(id);
            return;
        }
        var random = GameRuntime.Context.Random;
        var saved = random.State;
        random.Seed(seed);
        availablePieces.Add(startingId);
        var frontier = new List<int>();
        for (int i = 0; i < limit - 1; i++)
        {
            frontier.Clear();
            foreach (int id in availablePieces)
            {
                foreach (int neighbor in PuzzleGrid.getNeighbors(id))
                {
                    if (!availablePieces.Contains(neighbor))
                        frontier.Add(neighbor);
                }
            }
            if (frontier.Count == 0)
                break;
            availablePieces.Add(frontier[getRandomPiece(random.Value, frontier.Count)]);
        }
        availablePieces.Sort();
        random.State = saved;
    }

    /// <summary>The playable ids, ascending.</summary>
    public IReadOnlyList<int> AvailablePieces => availablePieces;

    public bool IsAvailable(int id) => availablePieces.BinarySearch(id) >= 0;

    /// <summary>round(v × (count − 1)): the first and last entries are half as likely as the others.</summary>
    internal static int getRandomPiece(float v, int count) => (int)MathF.Round(v * (count - 1), MidpointRounding.ToEven);
}
