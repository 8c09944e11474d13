using System.Text.Json;

namespace Jigsaw.Game.Ads;

/// <summary>A weight for every advert source of one kind, from the "sources" list of the advert configuration.</summary>
public sealed class AdsConfigEntry
{
    /// <summary>The kind's name as written, exact and case-sensitive ("ADMOB", "BEL_ADS").</summary>
    public string source = "";

    public double Weight;

    /// <summary>The kind named by <see cref="source"/>; a name of no kind gives <see cref="AD_TYPE.HOME_ADS"/>,
    /// which no weighted source has, so the entry changes nothing.</summary>
    public AD_TYPE Source { get; private set; } = AD_TYPE.HOME_ADS;

    public static AdsConfigEntry Read(JsonElement json)
    {
        var entry = new AdsConfigEntry
        {
            source = AdConfigJson.Text(json, "source") ?? "",
            Weight = AdConfigJson.Number(json, "Weight", 0d),
        };
        // Only names as declared: Enum.TryParse would also take numbers and other letter cases.
        entry.Source = Enum.GetNames<AD_TYPE>().Contains(entry.source, StringComparer.Ordinal)
            ? Enum.Parse<AD_TYPE>(entry.source)
            : AD_TYPE.HOME_ADS;
        return entry;
    }
}
