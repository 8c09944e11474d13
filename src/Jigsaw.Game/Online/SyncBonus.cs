namespace Jigsaw.Game.Online;

/// <summary>One bonus of a support-content sync: an item id, a count, and whether coins go to the piggy bank.</summary>
internal sealed record SyncBonus(string ItemId, int Count, bool PiggyBank);
