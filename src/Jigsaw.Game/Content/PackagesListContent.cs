using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Content;

/// <summary>One folder or file of the server's picture-directory listing, with the entries inside a folder.</summary>
public class PackagesListContent
{
    /// <summary>The kind of entry as the listing gives it.</summary>
    public string? type;
    public string? Name;
    public SerializableDictionary<string, PackagesListContent> ContentStoreDictionary = new();

    public PackagesListContent()
    {
    }

    public PackagesListContent(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new CatalogueFormatException("a listing entry is not an object");
        Name = CatalogueJson.Text(json, "name");
        type = CatalogueJson.Text(json, "type");
        ParseContentArray(json);
    }

    /// <summary>Reads the "contents" of a folder; a repeated or absent name is an error.</summary>
    public void ParseContentArray(JsonElement json)
    {
        if (CatalogueJson.Array(json, "contents") is not { } contents)
            return;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var element in contents.EnumerateArray())
        {
            var child = new PackagesListContent(element);
            if (child.Name == null || !seen.Add(child.Name))
                throw new CatalogueFormatException($"listing folder \"{Name}\": a name is missing or repeated");
            AddSectionToDic(child);
        }
    }

    public void AddSectionToDic(PackagesListContent child)
    {
        if (ContentStoreDictionary.TryGetValue(child.Name!, out var stored))
            stored.Update(child);
        else
            ContentStoreDictionary.Add(child.Name!, child);
    }

    /// <summary>Listings are replaced whole whatever they hold.</summary>
    public void Update(PackagesListContent other)
    {
        Name = other.Name;
        type = other.type;
        ContentStoreDictionary = other.ContentStoreDictionary;
    }
}
