using System.Text.Json;
using System.Xml;
using System.Xml.Serialization;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation.Collections;
using Jigsaw.Game.Online;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The special offers by id and the active one. Nothing in the game loads the offers list yet, so it stays
/// empty and no offer shows; the loader, the selection and the saved file work for when one is added.
/// </summary>
public sealed class ManagerSpecialOffer
{
    private static ManagerSpecialOffer? _instance;
    private static readonly XmlSerializer Serializer = new(typeof(SerializableDictionary<string, SpecialOffer>));

    public SerializableDictionary<string, SpecialOffer> SpecialOffersList = new();

    static ManagerSpecialOffer()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static ManagerSpecialOffer Instance => _instance ??= new ManagerSpecialOffer();

    public SpecialOffer? ActiveOffer { get; private set; }

    /// <summary>Raised when the offers file's download ended (nothing listens yet).</summary>
    public event Action? OnOfferJSONDownloaded;

    public static string LocalPathJson => Foundation.FileUtils.CombinePath(Location.Local, "content", "specialOffer", "SpecialOffers.json");

    public void LoadJsonSpecialOffer()
    {
        LoadInXml();
        GameRuntime.Log.Info("START_DOWNLOAD");
        var task = new DownloaderTask(URLManager.AddPrefix(URLManager.GetPathSpecialOfferJson), LocalPathJson) { DownloadBeforeSuccess = false };
        MonoDownloader.Instance?.StartDownload(task, ended =>
        {
            if (ended.IsSuccesfull)
            {
                GameRuntime.Log.Info("SUCSESSFUL DOWNLOAD");
                Parse();
            }
            OnOfferJSONDownloaded?.Invoke();
        });
    }

    /// <summary>Admits the file's offers for this device and language, then selects the active one.</summary>
    public void Parse()
    {
        try
        {
            if (File.Exists(LocalPathJson))
            {
                GameRuntime.Log.Info("START PARSING");
                using var document = JsonDocument.Parse(File.ReadAllText(LocalPathJson));
                foreach (var element in document.RootElement.GetProperty("special_offers").EnumerateArray())
                {
                    if (Admitted(element, GameRuntime.Context.Localization.CurrentLanguageCode, ServerConst.HARDWARE_ID))
                        AddSpecialOffer(new SpecialOffer(element));
                    SaveInXML();
                }
                StoreUpdateService.UpdateStore();
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IOException)
        {
            GameRuntime.Log.Error("Special offers not read: " + e.Message);
        }
        SelectActiveSpecialOffer();
    }

    /// <summary>An offer is for this player when its languages (none: every language) hold the current one
    /// and its devices (none: every device) hold this one.</summary>
    public static bool Admitted(JsonElement offer, string language, string deviceId)
    {
        var ids = List(offer, "hardware_ids");
        GameRuntime.Log.Info("HARDWARE=" + ids.Count);
        var languages = List(offer, "localization");
        bool languageMatches = languages.Count == 0 || languages.Contains(language);
        return languageMatches && (ids.Count == 0 || ids.Contains(deviceId));
    }

    public void AddSpecialOffer(SpecialOffer offer)
    {
        if (!SpecialOffersList.TryGetValue(offer.Id, out var stored))
        {
            GameRuntime.Log.Info("NEW OFFER");
            SpecialOffersList[offer.Id] = offer;
        }
        else if (stored.version < offer.version)
        {
            GameRuntime.Log.Info("UPDATE OFFER");
            stored.UpdateOffer(offer);
        }
    }

    /// <summary>
    /// The active offer: the first active one among those of the highest priority. An offer that is not active
    /// is left out of the priority, so an expired or held offer never hides an active one of lower priority.
    /// </summary>
    public void SelectActiveSpecialOffer()
    {
        if (SpecialOffersList.Count == 0)
            return;
        var now = GameRuntime.Context.Clock.Now;
        foreach (var offer in SpecialOffersList.Values)
            offer.UpdateActive(now);
        var active = SpecialOffersList.Values.Where(o => o.isActive).ToList();
        ActiveOffer = active.Count == 0 ? null : active.First(o => o.Priority == active.Max(a => a.Priority));
        SaveInXML();
    }

    public void LoadInXml()
    {
        string path = URLManager.GetPathSavesOffer;
        if (!File.Exists(path))
            return;
        using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        if (Serializer.Deserialize(reader) is SerializableDictionary<string, SpecialOffer> saved)
            SpecialOffersList = saved;
    }

    public void SaveInXML()
    {
        string path = URLManager.GetPathSavesOffer;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, stream => Serializer.Serialize(stream, SpecialOffersList));
    }

    private static List<string> List(JsonElement offer, string key) =>
        offer.TryGetProperty(key, out var array) && array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray().Select(e => e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : e.GetRawText()).ToList()
            : new List<string>();
}
