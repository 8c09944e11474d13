namespace Jigsaw.StandIn.Game;

/// <summary>A player as the game server knows it.</summary>
public sealed record PlayerProfile(string HardwareId, string Name, string Avatar, string Email);
