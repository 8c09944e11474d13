namespace Jigsaw.StandIn.Game;

/// <summary>One row of a score or record table; <see cref="Generated"/> marks a score a client made up.</summary>
public sealed record ScoreRow(string HardwareId, int Score, bool Generated);
