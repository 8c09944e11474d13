namespace Jigsaw.Game.Economy;

/// <summary>An item id or product id that the store item registry does not hold.</summary>
public sealed class ItemNotFoundException : Exception
{
    public ItemNotFoundException(string id)
        : base($"Item not found: \"{id}\"")
    {
    }
}
