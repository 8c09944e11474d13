namespace Jigsaw.Game.Economy;

/// <summary>The balance readers the screens call. Minimal until its own screen/service is built.</summary>
public static class StoreHelper
{
    public static int GetCurrencyCoinsCount() => ItemInventory.Instance.GetItemBalance(QuarlexStore.CoinItemId);
}
