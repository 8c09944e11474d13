namespace Jigsaw.Game.Economy;

public enum StoreItemKind
{
    /// <summary>The coin.</summary>
    CURRENCY,

    /// <summary>Consumed by use, bought any number of times; its balance counts.</summary>
    SINGLE_USE,

    /// <summary>Held or not; its balance is 0 or 1.</summary>
    LIFETIME,
}
