using System.Text.Json;
using System.Xml.Serialization;

namespace Jigsaw.Game.Content;

/// <summary>A board background the player can choose.</summary>
public class Background
{
    public string? Name;

    /// <summary>File name of the image and of its cover.</summary>
    public string? FileName;

    /// <summary>Server folder of the image.</summary>
    public string? Url;

    /// <summary>Server folder of the cover.</summary>
    public string? CoverUrl;
    public int Version;

    /// <summary>The background the player chose.</summary>
    public bool IsActive;

    public Background()
    {
    }

    public Background(JsonElement json)
    {
        Name = CatalogueJson.Text(json, "name") ?? "";
        FileName = CatalogueJson.Text(json, "filename") ?? "";
        Url = CatalogueJson.Text(json, "url_location") ?? "";
        CoverUrl = CatalogueJson.Text(json, "cover_url_location") ?? "";
        Version = CatalogueJson.Int(json, "version");
    }

    public bool UpdateCover { get; set; }

    public string ExternalBackgroundPath => CataloguePaths.ServerRelative(Location.Server, Url ?? "", CheckedFileName);

    public string ExternalCoverPath => CataloguePaths.ServerRelative(Location.Server, CoverUrl ?? "", CheckedFileName);

    public string LocalBackgroundPath => CataloguePaths.Local(URLManager.BackgroundsRoot, FileName ?? "");

    public string LocalCoverPath => CataloguePaths.Local(URLManager.BackgroundsRoot, "Covers", FileName ?? "");

    public bool isBackgroundAvailable => File.Exists(LocalBackgroundPath);

    public bool isCoverAvailable => File.Exists(LocalCoverPath);

    private string CheckedFileName => CataloguePaths.Checked(FileName);

    /// <summary>The player's choice survives a newer catalogue version.</summary>
    public void Update(Background newer)
    {
        if (newer.Version <= Version)
            return;
        FileName = newer.FileName;
        Name = newer.Name;
        Url = newer.Url;
        CoverUrl = newer.CoverUrl;
        Version = newer.Version;
        UpdateCover = true;
    }

    public override string ToString() => Name ?? "";
}
