using System.Globalization;
using System.Text.Json;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Content;

/// <summary>
/// Reads a catalogue document and merges it kind by kind into a catalogue root: new entries are added, stored
/// ones take over newer versions, and entries the document no longer lists are dropped (picture sets never
/// are). Every entry is read under its own guard: a broken entry is logged and skipped, its stored version
/// kept, and the rest of the document still merges. A kind whose value is not an array is skipped whole, and
/// drops nothing. <see cref="Parse"/> never throws.
/// </summary>
public static partial class ContentStoreParser
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 64 };

    /// <summary>Merges the document into <paramref name="content"/> and returns it; given no root, returns a
    /// new empty one and merges nothing.</summary>
    public static Content Parse(string? text, Content? content)
    {
        if (content == null)
            return new Content();
        if (text == null)
        {
            Log.Error("Catalogue: no document to parse");
            return content;
        }
        using var document = ReadDocument(text, "Catalogue");
        return document == null ? content : Parse(document.RootElement, content);
    }

    /// <summary>As <see cref="Parse(string?, Content?)"/>, for a document the caller has read already (the
    /// fetch reads it to decide whether it may merge at all).</summary>
    internal static Content Parse(JsonElement root, Content content)
    {
        try
        {
            Merge(root, content);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Each entry has its own guard; this one keeps the promise that a catalogue never stops the game.
            Log.Error("Catalogue: merge ended early", e);
        }
        return content;
    }

    private static Log Log => GameRuntime.Log;

    /// <summary>The text as a JSON document; none, with a log line, when it is no JSON.</summary>
    private static JsonDocument? ReadDocument(string text, string what)
    {
        try
        {
            return JsonDocument.Parse(text, DocumentOptions);
        }
        catch (JsonException e)
        {
            Log.Error($"{what}: the document is not JSON", e);
            return null;
        }
    }

    private static void Merge(JsonElement root, Content content)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Error("Catalogue: the document is not an object; nothing merged");
            return;
        }
        if (!CatalogueJson.IsTrue(root, "success"))
        {
            Log.Warning("Catalogue: \"success\" is not true; nothing merged");
            return;
        }
        MergeKind(root, "sections", "section_id", e => new StoreSection(e), content.AddSectionToInstance, content.StoreSections);
        MergeKind(root, "banners", "banner_id", e => new StoreBanner(e), content.AddBannerToInstance, content.StoreBanners);
        MergeKind(root, "trading_items", "item_id", e => new TradingItem(e), content.AddTradingItemToInstance, content.TradingItems);
        MergeKind(root, "bundles", "bundle_id", e => new StoreBundle(e), content.AddBundleToInstance, content.StoreBundles);
        MergeKind(root, "offers", "offer_id", e => new StoreOffer(e), content.AddStoreOfferToInstance, content.StoreOffers);
        MergeKind(root, "ribbons", "ribbon_id", e => new StoreCoverRibbon(e), content.AddRibbonToInstance, content.StoreCoverRibbons);
        MergeKind<PictureSet>(root, "picture_sets", "package_id", e => new PictureSet(e), content.AddPictureSetToInstance, null);
        MergeKind(root, "soundtracks", "track_id", e => new Soundtrack(e), content.AddTrackToInstance, content.SoundTracks);
        MergeKind(root, "string_sets", "set_id", e => new StringSets(e), content.AddStringSetToInstance, content.StringSetsStorage);
        MergeKind(root, "networks", "network_name", e => new NetworkInfo(e), content.AddNetworkToInstance, content.Networks);
        MergeKind(root, "backgrounds", "name", e => new Background(e), content.AddBackgroundToInstance, content.GameBackgrounds);
        MergeKind(root, "Localization", "name", e => new LocalizationLanguage(e), content.AddLocalizationToInstance, content.LocalizationFiles);
        MergeNews(root);
        content.AppVersionDeprecated = CatalogueJson.Flag(root, "app_version_deprecated");
    }

    /// <summary>
    /// One kind: each element is made into its model and merged; its id joins the ids seen even when the element
    /// turns out broken, so a stored version of it is kept. Then the stored ids not seen are dropped, unless
    /// <paramref name="dropFrom"/> is none (picture sets).
    /// </summary>
    private static void MergeKind<T>(JsonElement root, string key, string idKey, Func<JsonElement, T> make, Action<T> merge, Dictionary<string, T>? dropFrom)
        where T : class
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (root.TryGetProperty(key, out var array))
        {
            if (array.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"Catalogue: \"{key}\" is not an array; the kind is left as it was");
                return;
            }
            int position = 0;
            foreach (var element in array.EnumerateArray())
            {
                MergeElement(element, key, position++, idKey, make, merge, seen);
            }
        }
        if (dropFrom == null)
            return;
        foreach (string stored in dropFrom.Keys.ToArray())
        {
            if (!seen.Contains(stored))
                dropFrom.Remove(stored);
        }
    }

    private static void MergeElement<T>(JsonElement element, string key, int position, string idKey, Func<JsonElement, T> make, Action<T> merge, HashSet<string> seen)
        where T : class
    {
        string where = $"Catalogue: \"{key}\" entry {position.ToString(CultureInfo.InvariantCulture)}";
        if (element.ValueKind != JsonValueKind.Object)
        {
            Log.Error($"{where} is not an object; skipped");
            return;
        }
        string? id = CatalogueJson.Text(element, idKey);
        if (string.IsNullOrEmpty(id))
        {
            Log.Error($"{where} has no \"{idKey}\"; skipped");
            return;
        }
        if (!seen.Add(id))
        {
            Log.Error($"{where}: id \"{CatalogueJson.Shorten(id)}\" is repeated; skipped");
            return;
        }
        T entry;
        try
        {
            entry = make(element);
        }
        catch (Exception e) when (e is CatalogueFormatException or InvalidOperationException or FormatException or ArgumentException or UnsafePathException)
        {
            Log.Error($"{where} (\"{CatalogueJson.Shorten(id)}\") skipped, the stored version kept: {e.Message}");
            return;
        }
        if (CatalogueEntryCheck.Problem(entry) is { } problem)
        {
            Log.Error($"{where} (\"{CatalogueJson.Shorten(id)}\") refused: {problem}");
            return;
        }
        merge(entry);
    }

    /// <summary>The date of the latest news on the game's social page; any problem leaves it unchanged.</summary>
    private static void MergeNews(JsonElement root)
    {
        if (CatalogueJson.Object(root, "news") is not { } news || CatalogueJson.Text(news, "fb_update") is not { } text)
            return;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var date))
            FacebookManager.LastFBUpdate = date;
    }
}
