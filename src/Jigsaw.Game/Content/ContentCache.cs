using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Content;

/// <summary>
/// The catalogue cache "Content_v2.xml": the whole root written by the XML object serialiser (UTF-8, indented,
/// invariant number and date forms) through a temp file and a rename, and read back with DTDs prohibited. A
/// file with a bad entry loses that entry alone (ContentCache.Entries.cs); a file that cannot be read at all is
/// moved aside under a stamped ".corrupt" name (<see cref="DamagedCopies"/>, kept for an issue report) and a
/// fresh root takes its place, so a damaged cache never stops the game from starting.
/// </summary>
public static partial class ContentCache
{
    public const string FileName = "Content_v2.xml";
    public const string CorruptSuffix = DamagedCopies.Suffix;

    // Building a serialiser for the root generates code for every catalogue type: do it once.
    private static readonly Lazy<XmlSerializer> Serializer = new(() => new XmlSerializer(typeof(Content)));

    public static string GetStoragePath() => CataloguePaths.Local(Location.Local, FileName);

    /// <summary>The kept copies of damaged cache files, newest first.</summary>
    public static string[] CorruptCopies() => DamagedCopies.Of(GetStoragePath());

    /// <summary>Reads the cache into the current root; without a readable file the root is a new empty one.</summary>
    public static void Load()
    {
        string path = GetStoragePath();
        Content root;
        if (!File.Exists(path))
        {
            root = new Content();
        }
        else
        {
            try
            {
                root = Read(path, out int dropped);
                if (dropped > 0)
                    KeepAndRewrite(path, root);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or XmlException)
            {
                GameRuntime.Log.Error($"Catalogue cache unreadable: {path}; kept aside as {path}{CorruptSuffix}, starting with an empty catalogue", e);
                MoveAside(path);
                root = new Content();
            }
        }
        Content.Instance = root;
    }

    /// <summary>Writes the current root; an error reaches the caller and leaves the previous file whole.</summary>
    public static void Save() => Write(Content.Instance, GetStoragePath());

    public static void Write(Content root, string path) => AtomicFile.Write(path, stream => Serialize(root, stream));

    public static void Serialize(Content root, Stream stream)
    {
        var settings = new XmlWriterSettings { Indent = true, Encoding = new UTF8Encoding(false) };
        using var writer = XmlWriter.Create(stream, settings);
        Serializer.Value.Serialize(writer, root);
    }

    /// <summary>Reads a cache file. Entries that cannot be read, and entries whose texts would make unsafe
    /// paths, are dropped with a log line.</summary>
    public static Content Read(string path) => Read(path, out _);

    private static Content Read(string path, out int dropped)
    {
        using var stream = new MemoryStream(File.ReadAllBytes(path), writable: false);
        return Deserialize(stream, out dropped);
    }

    public static Content Deserialize(Stream stream) => Deserialize(stream, out _);

    /// <summary>The whole file in one pass; when some entry in it is bad, again entry by entry, so only the
    /// bad entries are lost (<paramref name="dropped"/> counts them). A file that is no XML, or whose root is
    /// no catalogue, fails whole.</summary>
    private static Content Deserialize(Stream stream, out int dropped)
    {
        dropped = 0;
        if (!stream.CanSeek)
        {
            var copy = new MemoryStream();
            stream.CopyTo(copy);
            copy.Position = 0;
            stream = copy;
        }
        long start = stream.Position;
        Content root;
        try
        {
            using var reader = XmlReader.Create(stream, ReaderSettings);
            root = Serializer.Value.Deserialize(reader) as Content
                ?? throw new InvalidOperationException("the cache holds no catalogue root");
        }
        catch (InvalidOperationException)
        {
            stream.Position = start;
            root = ReadEntryByEntry(stream, out dropped);
        }
        FillMissingParts(root);
        DropUnsafeEntries(root);
        return root;
    }

    private static readonly XmlReaderSettings ReaderSettings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    /// <summary>
    /// A hand-edited or older file may mark a table, a list or a frame as nil; the rest of the game relies on
    /// them being there, so each gets the value a new entry has.
    /// </summary>
    private static void FillMissingParts(Content root)
    {
        root.TradingItems ??= new();
        root.StoreBundles ??= new();
        root.StoreBanners ??= new();
        root.PictureSets ??= new();
        root.StoreSections ??= new();
        root.StoreCoverRibbons ??= new();
        root.SoundTracks ??= new();
        root.StoreOffers ??= new();
        root.StringSetsStorage ??= new();
        root.Networks ??= new();
        root.GameBackgrounds ??= new();
        root.LocalizationFiles ??= new();
        root.PackagesDirectoriesContent ??= new();
        foreach (var set in root.PictureSets.Values)
        {
            set.Pictures ??= System.Array.Empty<Picture?>();
            set.DateFrame ??= new DateFrame();
            foreach (var picture in set.Pictures)
            {
                if (picture == null)
                    continue;
                picture.Status ??= new();
                picture.PieceRotation ??= new();
                picture.DateFrame ??= new DateFrame();
                picture.VisibilityDateFrame ??= new DateFrame();
                picture.FreeDateFrame ??= DateFrame.Expired;
            }
        }
        foreach (var section in root.StoreSections.Values)
            section.ContentIDs ??= System.Array.Empty<string>();
        foreach (var banner in root.StoreBanners.Values)
            banner.InterceptsIDs ??= System.Array.Empty<string>();
        foreach (var strings in root.StringSetsStorage.Values)
            strings.Items ??= new();
        foreach (var folder in root.PackagesDirectoriesContent.Values)
            FillMissingChildren(folder);
    }

    private static void FillMissingChildren(PackagesListContent folder)
    {
        folder.ContentStoreDictionary ??= new();
        foreach (var child in folder.ContentStoreDictionary.Values)
            FillMissingChildren(child);
    }

    private static void DropUnsafeEntries(Content root)
    {
        DropUnsafe(root.PictureSets);
        DropUnsafe(root.StoreBanners);
        DropUnsafe(root.SoundTracks);
        DropUnsafe(root.GameBackgrounds);
        DropUnsafe(root.LocalizationFiles);
        foreach (var set in root.PictureSets.Values)
        {
            // A picture names its files after its own alias, which is checked like the set's.
            for (int i = 0; i < set.Pictures.Length; i++)
            {
                if (set.Pictures[i] is { } picture && !SafePath.IsSafeComponent(picture.PictureSetAlias))
                {
                    GameRuntime.Log.Warning($"Catalogue cache: picture {i} of set \"{set.Alias}\" has an unsafe alias; slot emptied");
                    set.Pictures[i] = null;
                }
            }
        }
    }

    private static void DropUnsafe<T>(Dictionary<string, T> table)
        where T : notnull
    {
        foreach (var (key, entry) in table.ToArray())
        {
            string? problem = CatalogueEntryCheck.Problem(entry) ?? (SafeKey(entry, key) ? null : "its key differs from its id");
            if (problem == null)
                continue;
            GameRuntime.Log.Warning($"Catalogue cache: entry \"{CatalogueJson.Shorten(key)}\" dropped: {problem}");
            table.Remove(key);
        }
    }

    private static bool SafeKey(object entry, string key) => entry switch
    {
        PictureSet set => set.Alias == key,
        LocalizationLanguage language => language.Name == key,
        _ => true,
    };

    private static void MoveAside(string path) => DamagedCopies.Keep(path, move: true);

    /// <summary>The file as it was goes aside for a report, and the entries kept replace it, so the next start
    /// reads it in one pass again.</summary>
    private static void KeepAndRewrite(string path, Content root)
    {
        DamagedCopies.Keep(path, move: false);
        try
        {
            Write(root, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            GameRuntime.Log.Error("Catalogue cache not rewritten without its bad entries", e);
        }
    }
}
