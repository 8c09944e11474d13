using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The item inventory: the store item registry and a balance per registered item. Balances live in the settings
/// store, one key per item, and every change that moves two balances (a purchase: coins taken, item given) is one
/// write of that store, so after a kill at any moment either both happened or neither. The registry is rebuilt
/// from the built-in items and the catalogue at every start. Its notifications go to the one
/// <see cref="Listener"/> of the run (the store event handler). Main thread only.
/// </summary>
public sealed partial class ItemInventory
{
    /// <summary>Settings key prefix of the balances: the prefix followed by the item id.</summary>
    public const string BalanceKeyPrefix = "inventory_balance_";

    // The coin and the magnet are known from the start: the scene switcher notes the coin balance even
    // before the catalogue has registered anything.
    private static ItemInventory _instance = WithBuiltIns();

    private readonly Dictionary<string, StoreItem> _registry = new(StringComparer.Ordinal);

    static ItemInventory()
    {
        GameRuntime.RegisterReset(() => _instance = WithBuiltIns());
    }

    public static ItemInventory Instance => _instance;

    /// <summary>Receives the balance-changed and item-bought notifications.</summary>
    public IInventoryListener? Listener { get; set; }

    public bool IsInitialized { get; private set; }

    private static ItemInventory WithBuiltIns()
    {
        var inventory = new ItemInventory();
        inventory.Register(QuarlexStore.BuiltInItems);
        return inventory;
    }

    public void Initialize(IEnumerable<StoreItem> builtIn)
    {
        Register(builtIn);
        IsInitialized = true;
    }

    /// <summary>Adds the entries, each replacing a registered entry of the same item id.</summary>
    public void Register(IEnumerable<StoreItem> entries)
    {
        var list = entries.ToList();
        foreach (var entry in list)
            _registry[entry.ItemId] = entry;
        // The built-ins alone (registered before a run has its settings) need no memory.
        if (list.Any(IsCatalogueSingleUse))
            RememberSingleUse(list);
    }

    public StoreItem FindItem(string itemId) =>
        _registry.TryGetValue(itemId, out var item) ? item : throw new ItemNotFoundException(itemId);

    public StoreItem FindItemByProductId(string productId) => TryFindByProductId(productId) ?? throw new ItemNotFoundException(productId);

    /// <summary>A catalogue entry by its trading item's product id; a built-in one by its item id.</summary>
    public StoreItem? TryFindByProductId(string productId)
    {
        foreach (var item in _registry.Values)
        {
            if (item.ProductId == productId)
                return item;
        }
        return null;
    }

    /// <summary>An item id, or a product id where a caller passes one; unknown to the registry: throws.</summary>
    public int GetItemBalance(string id) => StoredBalance(Resolve(id).ItemId);

    /// <summary>Adds to a balance; a give to a lifetime item sets it to 1, and one to a held lifetime item changes
    /// and raises nothing.</summary>
    public void GiveItem(string id, int amount)
    {
        var item = Resolve(id);
        int balance = StoredBalance(item.ItemId);
        int next = item.Kind == StoreItemKind.LIFETIME ? Math.Max(balance, amount > 0 ? 1 : 0) : balance + amount;
        if (item.Kind == StoreItemKind.LIFETIME && next == balance)
            return;
        Store(item, next, next - balance);
    }

    /// <summary>Takes from a balance. A balance never goes below 0: a larger take throws
    /// <see cref="InsufficientFundsException"/> and changes nothing.</summary>
    public void TakeItem(string id, int amount)
    {
        var item = Resolve(id);
        int balance = StoredBalance(item.ItemId);
        if (amount > balance)
            throw new InsufficientFundsException(item.ItemId, amount, balance);
        Store(item, balance - amount, -amount);
    }

    /// <summary>The coin balance covers the entry's coin price.</summary>
    public bool CanAfford(StoreItem entry) => StoredBalance(QuarlexStore.CoinItemId) >= (entry.CoinPrice ?? 0);

    /// <summary>
    /// Buys one of the item with coins, taking the price and giving the item in one write. False when nothing was
    /// bought because a lifetime item is already held; throws <see cref="InsufficientFundsException"/> when the
    /// coins do not cover the price and <see cref="ItemNotFoundException"/> for an unknown id. The item-bought
    /// notification follows later (the listener's business).
    /// </summary>
    public bool BuyItem(string itemId)
    {
        var item = FindItem(itemId);
        if (item.Kind == StoreItemKind.LIFETIME && StoredBalance(item.ItemId) > 0)
            return false;
        Listener?.onItemPurchaseStarted(item.ItemId);
        int price = item.CoinPrice ?? 0;
        int coins = StoredBalance(QuarlexStore.CoinItemId);
        if (coins < price)
            throw new InsufficientFundsException(QuarlexStore.CoinItemId, price, coins);
        using (SettingsManager.BeginBatch())
        {
            TakeItem(QuarlexStore.CoinItemId, price);
            GiveItem(item.ItemId, 1);
        }
        Listener?.onItemBought(item);
        return true;
    }

    private static int StoredBalance(string itemId) => SettingsManager.GetInt(BalanceKeyPrefix + itemId);

    private void Store(StoreItem item, int balance, int amountAdded)
    {
        SettingsManager.SetInt(BalanceKeyPrefix + item.ItemId, balance);
        if (item.Kind == StoreItemKind.CURRENCY)
            Listener?.onCurrencyBalanceChanged(balance, amountAdded);
        else
            Listener?.onGoodBalanceChanged(item.ItemId, balance, amountAdded);
    }

    private StoreItem Resolve(string id) =>
        _registry.TryGetValue(id, out var item) ? item : TryFindByProductId(id) ?? throw new ItemNotFoundException(id);
}
