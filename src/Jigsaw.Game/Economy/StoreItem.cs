namespace Jigsaw.Game.Economy;

/// <summary>An entry of the store item registry.</summary>
public sealed record StoreItem(string ItemId, string Name, string Description, StoreItemKind Kind, int? CoinPrice, string ProductId)
{
    /// <summary>The price label of an entry priced in coins: the coin count in decimal.</summary>
    public string PriceText => CoinPrice is { } price ? price.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
}
