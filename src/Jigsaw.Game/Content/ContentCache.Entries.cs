using System.Collections;
using System.Xml;
using System.Xml.Linq;

namespace Jigsaw.Game.Content;

/// <summary>
/// Reading a cache that holds a bad entry (a date that does not parse, a value of the wrong kind) one entry at a
/// time: each table entry, and the deprecated flag, is read on its own as a catalogue root holding only it, with
/// the same serialiser, and the good ones are gathered. A bad entry is dropped with a log line; a repeated key
/// keeps its first entry.
/// </summary>
public static partial class ContentCache
{
    private const string FlagElement = nameof(Content.AppVersionDeprecated);

    private static Content ReadEntryByEntry(Stream stream, out int dropped)
    {
        dropped = 0;
        XDocument document;
        // Without the layout whitespace: the element reader of a document hands it on as text, which the
        // dictionaries' own reading does not skip.
        var settings = ReaderSettings.Clone();
        settings.IgnoreWhitespace = true;
        using (var reader = XmlReader.Create(stream, settings))
            document = XDocument.Load(reader);
        var top = document.Root;
        if (top == null || top.Name.LocalName != "Content")
            throw new InvalidOperationException("the cache holds no catalogue root");
        var namespaces = top.Attributes().Where(a => a.IsNamespaceDeclaration).ToArray();
        var root = new Content();
        var tables = Tables(root);
        foreach (var part in top.Elements())
        {
            if (part.Name.LocalName == FlagElement)
            {
                if (ReadAlone(namespaces, new XElement(part), part.Name.LocalName, ref dropped) is { } flag)
                    root.AppVersionDeprecated = flag.AppVersionDeprecated;
                continue;
            }
            foreach (var item in part.Elements())
            {
                var alone = new XElement(part.Name, part.Attributes().Where(a => !a.IsNamespaceDeclaration), item);
                string what = $"{part.Name.LocalName} entry \"{CatalogueJson.Shorten(KeyText(item))}\"";
                if (ReadAlone(namespaces, alone, what, ref dropped) is { } one)
                    Gather(tables, Tables(one), what, ref dropped);
            }
        }
        if (dropped > 0)
            GameRuntime.Log.Warning($"Catalogue cache: {dropped} unreadable entries dropped, the rest kept");
        return root;
    }

    /// <summary>The root read from a document holding only <paramref name="part"/>; none (logged) when it is bad.</summary>
    private static Content? ReadAlone(XAttribute[] namespaces, XElement part, string what, ref int dropped)
    {
        var document = new XElement("Content", namespaces, part);
        try
        {
            using var reader = document.CreateReader();
            if (Serializer.Value.Deserialize(reader) is Content one)
                return one;
        }
        catch (InvalidOperationException e)
        {
            GameRuntime.Log.Warning($"Catalogue cache: {what} dropped: {e.GetBaseException().Message}");
        }
        dropped++;
        return null;
    }

    private static void Gather(IDictionary[] into, IDictionary[] from, string what, ref int dropped)
    {
        for (int i = 0; i < into.Length; i++)
        {
            foreach (DictionaryEntry entry in from[i])
            {
                if (into[i].Contains(entry.Key))
                {
                    GameRuntime.Log.Warning($"Catalogue cache: {what} repeats a key; the first entry is kept");
                    dropped++;
                    continue;
                }
                into[i].Add(entry.Key, entry.Value);
            }
        }
    }

    private static string KeyText(XElement item) => item.Element("key")?.Value ?? "";

    private static IDictionary[] Tables(Content root) =>
    [
        root.TradingItems, root.StoreBundles, root.StoreBanners, root.PictureSets, root.StoreSections,
        root.StoreCoverRibbons, root.SoundTracks, root.StoreOffers, root.StringSetsStorage, root.Networks,
        root.GameBackgrounds, root.LocalizationFiles, root.PackagesDirectoriesContent,
    ];
}
