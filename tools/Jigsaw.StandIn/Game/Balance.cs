namespace Jigsaw.StandIn.Game;

/// <summary>The coin and piggy-bank balances a device last synced.</summary>
public readonly record struct Balance(int Amount, int Piggy);
