namespace Jigsaw.Game.Economy;

/// <summary>The balance readers screens call. Minimal until its own service is built.</summary>
public static class StoreHelper
{
    public static int CurrencyMagnetCount => ItemInventory.Instance.GetItemBalance(QuarlexStore.MagnetItemId);
}
