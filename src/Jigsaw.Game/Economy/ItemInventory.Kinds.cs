using System.Text.Json;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The registry is rebuilt from the catalogue at every start, but an item once sold as single-use stays so (its
/// balance may be above 1): the ids of single-use catalogue items are kept in the settings across runs.
/// </summary>
public sealed partial class ItemInventory
{
    /// <summary>Settings key of the single-use catalogue items: a JSON array of item ids.</summary>
    public const string SingleUseKey = "inventory_single_use";

    /// <summary>Whether the item was registered as single-use in this run or an earlier one.</summary>
    public bool WasSingleUse(string itemId) =>
        (_registry.TryGetValue(itemId, out var item) && item.Kind == StoreItemKind.SINGLE_USE) || StoredSingleUse().Contains(itemId);

    private void RememberSingleUse(IEnumerable<StoreItem> entries)
    {
        var known = StoredSingleUse();
        int before = known.Count;
        foreach (var entry in entries.Where(IsCatalogueSingleUse))
            known.Add(entry.ItemId);
        if (known.Count != before)
            SettingsManager.SetString(SingleUseKey, JsonSerializer.Serialize(known.Order(StringComparer.Ordinal).ToArray()));
    }

    private static bool IsCatalogueSingleUse(StoreItem entry) =>
        entry.Kind == StoreItemKind.SINGLE_USE && !QuarlexStore.BuiltInItems.Any(b => b.ItemId == entry.ItemId);

    private static HashSet<string> StoredSingleUse()
    {
        string text = SettingsManager.GetString(SingleUseKey, "");
        if (text.Length == 0)
            return new HashSet<string>(StringComparer.Ordinal);
        try
        {
            return new HashSet<string>(JsonSerializer.Deserialize<string[]>(text) ?? Array.Empty<string>(), StringComparer.Ordinal);
        }
        catch (JsonException e)
        {
            GameRuntime.Log.Error("The single-use items could not be read; they count as none: " + e.Message);
            return new HashSet<string>(StringComparer.Ordinal);
        }
    }
}
