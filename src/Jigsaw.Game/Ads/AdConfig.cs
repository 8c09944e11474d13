using System.Text.Json;
using Jigsaw.Game.Foundation.Collections;

namespace Jigsaw.Game.Ads;

/// <summary>
/// The advert configuration ("vxq_home_ads.json" at the content server root): weights of advert sources and the
/// game's own banners and interstitials. It is empty until the advert manager's download answers. Validity of
/// the home adverts is tested anew at every call, since apps may be installed or removed during the run.
/// </summary>
public sealed class AdConfig
{
    private static AdConfig? instance;

    public List<AdsConfigEntry> sources = new();
    public List<HomeAdBanner> banners = new();
    public List<HomeAdInterstitial> interstitials = new();

    static AdConfig()
    {
        GameRuntime.RegisterReset(() => instance = null);
    }

    private static AdConfig Instance => instance ??= new AdConfig();

    public static IReadOnlyList<AdsConfigEntry> Sources => Instance.sources;

    public static WeightedRandomList<HomeAdBanner> Banners => new(Instance.banners.Where(b => b.IsValid));

    public static WeightedRandomList<HomeAdInterstitial> Interstitials => new(Instance.interstitials.Where(i => i.IsValid));

    public static bool HasBanners => Banners.Count > 0;

    public static bool HasInterstitials => Interstitials.Count > 0;

    public static HomeAdBanner? Banner => Banners.GetRandom();

    public static HomeAdInterstitial? Interstitial => Interstitials.GetRandom();

    /// <summary>Reads the text onto the configuration: each list the file names is replaced, the others stay.
    /// Unreadable text is logged and changes nothing.</summary>
    public static AdConfig Load(string? json)
    {
        var config = Instance;
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("the root is not an object but " + root.ValueKind);
            // Read all three before replacing any, so a failure leaves the configuration as it was.
            var newSources = ReadList(root, "sources", AdsConfigEntry.Read);
            var newBanners = ReadList(root, "banners", AbstractRestrictedAd.Read<HomeAdBanner>);
            var newInterstitials = ReadList(root, "interstitials", AbstractRestrictedAd.Read<HomeAdInterstitial>);
            config.sources = newSources ?? config.sources;
            config.banners = newBanners ?? config.banners;
            config.interstitials = newInterstitials ?? config.interstitials;
        }
        catch (JsonException e)
        {
            GameRuntime.Log.Error("Advert configuration not read: " + e.Message);
        }
        return config;
    }

    private static List<T>? ReadList<T>(JsonElement root, string key, Func<JsonElement, T> read)
    {
        if (!root.TryGetProperty(key, out var array))
            return null;
        if (array.ValueKind != JsonValueKind.Array)
            throw new JsonException($"\"{key}\" is not a list");
        return array.EnumerateArray().Where(e => e.ValueKind == JsonValueKind.Object).Select(read).ToList();
    }
}
