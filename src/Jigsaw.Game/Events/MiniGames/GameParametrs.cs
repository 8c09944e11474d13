using System.Numerics;

namespace Jigsaw.Game.Events.MiniGames;

/// <summary>The laugh meter's sector table: nine sectors, the middle one worth the most.</summary>
public static class GameParametrs
{
    private static readonly (Vector2 Border, int Score)[] Table =
    {
        (new(0f, 0.054f), 5),
        (new(0.054f, 0.154f), 10),
        (new(0.154f, 0.278f), 15),
        (new(0.278f, 0.402f), 20),
        (new(0.402f, 0.598f), 30),
        (new(0.598f, 0.722f), 20),
        (new(0.722f, 0.846f), 15),
        (new(0.846f, 0.946f), 10),
        (new(0.946f, 1f), 5),
    };

    /// <summary>The table for parameter set 0 or 1 (the same); any other set has no sectors.</summary>
    public static IReadOnlyList<(Vector2 Border, int Score)> GetParametrs(int number) =>
        number is 0 or 1 ? Table : Array.Empty<(Vector2, int)>();
}
