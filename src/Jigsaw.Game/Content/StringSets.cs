/*
 * Reads a keyed text table from catalogue JSON, stopping with CatalogueFormatException on
 * malformed entries, and merges a newer table into one already held.
 */
using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Content;

/// <summary>A named table of texts sent with the catalogue.</summary>
public class StringSets
{
    public string SetId = "";
    public SerializableDictionary<string, string> Items = new();

    public StringSets()
    {
    }

    public StringSets(JsonElement json)
    {
        SetId = CatalogueJson.Text(json, "set_id") ?? "";
        // SetId is assigned before this check so that the error messages below can name the set.
        if (CatalogueJson.Array(json, "items") is not { } items)
            throw new CatalogueFormatException($"string set \"{SetId}\": \"items\" is not an array");
        foreach (var item in items.EnumerateArray())
        {
            string key = CatalogueJson.Text(item, "key")
                ?? throw new CatalogueFormatException($"string set \"{SetId}\": an item has no key");
            // TryAdd returns false for a key already present, so a duplicate ends the load instead
            // of replacing the earlier text.
            if (!Items.TryAdd(key, CatalogueJson.Text(item, "value") ?? ""))
                throw new CatalogueFormatException($"string set \"{SetId}\": key \"{CatalogueJson.Shorten(key)}\" is given twice");
        }
    }

    /// <summary>Every newer key is taken over; keys the newer set lacks stay.</summary>
    public void Update(StringSets newer)
    {
        SetId = newer.SetId;
        // Items {a:1, b:2} updated with {b:3, c:4} become {a:1, b:3, c:4}.
        foreach (var (key, value) in newer.Items)
            Items[key] = value;
    }
}
