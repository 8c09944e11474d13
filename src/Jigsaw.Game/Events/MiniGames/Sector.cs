using System.Numerics;

namespace Jigsaw.Game.Events.MiniGames;

/// <summary>One sector of the laugh meter's bar: (lower, upper] on the bar, its score and its balloon.</summary>
public sealed class Sector
{
    public string Id = "";

    /// <summary>x = lower bound (exclusive, except 0 for the first sector), y = upper bound (inclusive).</summary>
    public Vector2 BorderSector;

    public int Score;

    public BalloonBehaviour? Balloon;

    public bool Holds(float v) => (v > BorderSector.X || v == 0f) && v <= BorderSector.Y;
}
