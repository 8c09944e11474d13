using System.Text.Json;
using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>An advert network's settings; its weight steers the rewarded-video request limit.</summary>
public class NetworkInfo
{
    public string NetworkName = "";
    public int Version;
    public int weight = 100;
    public string PlacementId = "";
    public bool needDisplay;

    public NetworkInfo()
    {
    }

    /// <summary>From the catalogue the weight is the catalogue's value, 0 when it gives none.</summary>
    public NetworkInfo(JsonElement json)
    {
        NetworkName = CatalogueJson.Text(json, "network_name") ?? "";
        Version = CatalogueJson.Int(json, "version");
        weight = CatalogueJson.Int(json, "weight");
        PlacementId = CatalogueJson.Text(json, "placement_id") ?? "";
        needDisplay = CatalogueJson.Flag(json, "display");
    }

    public void Update(NetworkInfo newer)
    {
        if (newer.Version <= Version)
            return;
        NetworkName = newer.NetworkName;
        Version = newer.Version;
        weight = newer.weight;
        PlacementId = newer.PlacementId;
        needDisplay = newer.needDisplay;
    }
}
