/*
 * Models one timed offer, filled either by the XML serializer through the parameterless
 * constructor or from a JSON element of the offers file. The cover paths and the catalogue item
 * are worked out from its fields on each read. isActive is stored instead, so it is only as fresh
 * as the last UpdateActive or UpdateTimeActive call.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Economy;

/// <summary>One catalogue item offered for a limited time. Its members are the saved file's elements.</summary>
public class SpecialOffer
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";
    public const float DefaultActiveTime = 24f;

    public string Id = "";
    public int version;
    public string coverPath = "";
    public TYPE_OFFER TypeOffer;
    public int Priority;
    public float ActiveTime = DefaultActiveTime;
    public string ItemID = "";
    public string TranslatedName = "";
    public int VirtualSpecialCost;
    public DateTime StartShow = DateTime.MinValue;
    public DateTime EndShow = DateTime.MaxValue;
    public bool isActive = true;
    public int numberShow;

    private bool _isPurchased;

    public SpecialOffer()
    {
    }

    /// <summary>An offer from the offers file; the show period follows from what of start, end and active time
    /// it gives.</summary>
    public SpecialOffer(JsonElement json)
    {
        Id = Text(json, "id");
        version = Int(json, "version");
        coverPath = Text(json, "cover_path");
        string type = Text(json, "type");
        // A missing type counts as SINGLE; any text other than SINGLE, even an unknown word, gives
        // TRIPLE.
        TypeOffer = type.Length == 0 || type == "SINGLE" ? TYPE_OFFER.SINGLE : TYPE_OFFER.TRIPLE;
        Priority = Int(json, "priority");
        ActiveTime = json.TryGetProperty("active_time", out var time) && time.ValueKind == JsonValueKind.Number ? time.GetSingle() : 0f;
        ItemID = Text(json, "item_id");
        TranslatedName = Text(json, "translation_name");
        bool hasStart = TryDate(json, "start_show", out var start);
        bool hasEnd = TryDate(json, "end_show", out var end);
        StartShow = start;
        // Two dates overrule the file's active_time: a start at 06:00 and an end at 18:00 the same
        // day give 12 hours.
        if (hasStart && hasEnd)
            ActiveTime = (float)(end - start).TotalHours;
        // With only a start, the active time sets the end: 48 puts it two days later. With only an
        // end, StartShow stays at DateTime.MinValue, so the offer is open at once.
        EndShow = hasStart && hasEnd ? end
            : hasStart ? start.AddHours(ActiveTime)
            : hasEnd ? end
            : DateTime.MaxValue;
        if (ActiveTime == 0f)
            ActiveTime = DefaultActiveTime;
        // An item missing from the catalogue fails this pattern too and leaves the cost at 0, so
        // the catalogue must be loaded before offers are read.
        if (ContentRoot.GetTradingItemByItemID(ItemID) is { IsPurchasedWithMarket: false })
            VirtualSpecialCost = Int(json, "special_cost");
    }

    [XmlIgnore]
    public TradingItem? CurrentTradingItem => ContentRoot.GetTradingItemByItemID(ItemID);

    [XmlIgnore]
    public string ServerPathCover => URLManager.AddPrefix(coverPath);

    /// <summary>The cover's copy in the data folder; none when the catalogue's path would lead out of it.</summary>
    [XmlIgnore]
    public string? LocalPathCover
    {
        get
        {
            try
            {
                return CataloguePaths.Local(Location.Local, CataloguePaths.SplitRelative(coverPath));
            }
            catch (UnsafePathException e)
            {
                GameRuntime.Log.Warning($"Offer \"{Id}\" cover refused: {e.Message}");
                return null;
            }
        }
    }

    /// <summary>Active inside the show period while the offered item is not held.</summary>
    public void UpdateActive(DateTime now)
    {
        _isPurchased = IsHeld();
        isActive = StartShow < now && now < EndShow && !_isPurchased;
    }

    /// <summary>
    /// Checks only the end and the balance, not StartShow, and leaves _isPurchased as it was.
    /// </summary>
    public void UpdateTimeActive(DateTime now) => isActive = now < EndShow && !IsHeld();

    /// <summary>Takes what a newer version of the offer says, keeping its cost, show count and flags.</summary>
    public void UpdateOffer(SpecialOffer newer)
    {
        // Id is not copied, so the caller must have matched the two offers already; isActive keeps
        // its old value until the next update call.
        version = newer.version;
        coverPath = newer.coverPath;
        TypeOffer = newer.TypeOffer;
        Priority = newer.Priority;
        ActiveTime = newer.ActiveTime;
        ItemID = newer.ItemID;
        TranslatedName = newer.TranslatedName;
        StartShow = newer.StartShow;
        EndShow = newer.EndShow;
    }

    private bool IsHeld()
    {
        try
        {
            return ItemInventory.Instance.GetItemBalance(ItemID) != 0;
        }
        catch (ItemNotFoundException)
        {
            return false;
        }
    }

    private static string Text(JsonElement json, string key) =>
        json.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// A fraction such as 2.5 or a number beyond the int range yields 0, like a missing key.
    /// </summary>
    private static int Int(JsonElement json, string key) =>
        json.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : 0;

    private static bool TryDate(JsonElement json, string key, out DateTime date)
    {
        date = DateTime.MinValue;
        // The slash and colon in DateFormat stand for the culture's separators, so a fixed en-US
        // reads the same text under any device culture; on failure date is DateTime.MinValue.
        return json.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            && DateTime.TryParseExact(v.GetString(), DateFormat, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out date);
    }
}
