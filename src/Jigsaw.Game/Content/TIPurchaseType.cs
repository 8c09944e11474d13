namespace Jigsaw.Game.Content;

public enum TIPurchaseType
{
    /// <summary>Sold for money.</summary>
    MARKET = 0,

    /// <summary>Sold for coins.</summary>
    VIRTUAL_CURRENCY = 1,
}
