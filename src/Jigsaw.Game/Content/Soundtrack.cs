using System.Text.Json;
using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>A music track the game can download and play.</summary>
public class Soundtrack
{
    public string TrackId = "";

    /// <summary>Server folder of the file.</summary>
    public string TrackUrl = "";
    public string FileName = "";

    /// <summary>Size of the file in bytes; a smaller local copy is downloaded again.</summary>
    public int TrackLength;

    public Soundtrack()
    {
    }

    public Soundtrack(JsonElement json)
    {
        TrackId = CatalogueJson.Text(json, "track_id") ?? "";
        FileName = CatalogueJson.Text(json, "filename") ?? "";
        TrackUrl = CatalogueJson.Text(json, "url_location") ?? "";
        TrackLength = CatalogueJson.Int(json, "filelength");
    }

    /// <summary>Tracks follow the catalogue whatever their version.</summary>
    public void Update(Soundtrack newer)
    {
        FileName = newer.FileName;
        TrackId = newer.TrackId;
        TrackLength = newer.TrackLength;
        TrackUrl = newer.TrackUrl;
    }
}
