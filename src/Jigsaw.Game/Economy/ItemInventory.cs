namespace Jigsaw.Game.Economy;

/// <summary>
/// The item inventory: a balance per registered item and the store item registry. Only what the catalogue
/// needs so far: balances, gives, and look-ups by item id or product id (the callers pass either).
/// Balances live for the run.
/// </summary>
public sealed class ItemInventory
{
    // The coin and the magnet are known from the start: the scene switcher notes the coin balance even
    // before the catalogue has registered anything.
    private static ItemInventory _instance = WithBuiltIns();

    private readonly Dictionary<string, StoreItem> _registry = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _balances = new(StringComparer.Ordinal);

    static ItemInventory()
    {
        GameRuntime.RegisterReset(() => _instance = WithBuiltIns());
    }

    public static ItemInventory Instance => _instance;

    private static ItemInventory WithBuiltIns()
    {
        var inventory = new ItemInventory();
        inventory.Register(QuarlexStore.BuiltInItems);
        return inventory;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize(IEnumerable<StoreItem> builtIn)
    {
        Register(builtIn);
        IsInitialized = true;
    }

    /// <summary>Adds the entries, each replacing a registered entry of the same item id.</summary>
    public void Register(IEnumerable<StoreItem> entries)
    {
        foreach (var entry in entries)
            _registry[entry.ItemId] = entry;
    }

    public StoreItem FindItem(string itemId) =>
        _registry.TryGetValue(itemId, out var item) ? item : throw new ItemNotFoundException(itemId);

    public StoreItem FindItemByProductId(string productId) => TryFindByProductId(productId) ?? throw new ItemNotFoundException(productId);

    public StoreItem? TryFindByProductId(string productId)
    {
        foreach (var item in _registry.Values)
        {
            if (item.ProductId == productId)
                return item;
        }
        return null;
    }

    /// <summary>An item id, or a product id where a caller passes one.</summary>
    public int GetItemBalance(string id) => _balances.TryGetValue(Resolve(id).ItemId, out int balance) ? balance : 0;

    /// <summary>Gives to a lifetime item set its balance to 1.</summary>
    public void GiveItem(string id, int amount)
    {
        var item = Resolve(id);
        int balance = GetItemBalance(item.ItemId);
        _balances[item.ItemId] = item.Kind == StoreItemKind.LIFETIME ? Math.Max(balance, amount > 0 ? 1 : 0) : balance + amount;
    }

    private StoreItem Resolve(string id) =>
        _registry.TryGetValue(id, out var item) ? item : TryFindByProductId(id) ?? throw new ItemNotFoundException(id);
}
