/*
 * Holds one catalogue ribbon, which a PictureSet finds through its _ribbonID. Update copies newer
 * data into the existing object, so references to it stay valid.
 */
using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Content;

/// <summary>A ribbon drawn over a set's cover in the store.</summary>
public class StoreCoverRibbon
{
    public int Version;
    public string RibbonID = "";

    /// <summary>Server-relative address of the ribbon image.</summary>
    public string ImageURL = "";

    /// <summary>Left and bottom.</summary>
    public XmlVector2 Position;
    /// <summary>
    /// White lasts only with the parameterless constructor; the JSON constructor overwrites it.
    /// </summary>
    public XmlColor32 RibbonColor = Color32.White;

    public StoreCoverRibbon()
    {
    }

    public StoreCoverRibbon(JsonElement json)
    {
        RibbonID = CatalogueJson.Text(json, "ribbon_id") ?? "";
        Version = CatalogueJson.Int(json, "version");
        ImageURL = CatalogueJson.Text(json, "image_url") ?? "";
        // Without a position object in the JSON, Position keeps its default.
        if (CatalogueJson.Object(json, "position") is { } position)
            Position = new XmlVector2(CatalogueJson.Int(position, "left"), CatalogueJson.Int(position, "bottom"));
        RibbonColor = CatalogueJson.Colour(json, "color");
    }

    public string FullImageURL => CataloguePaths.ServerRelative(Location.Server, ImageURL);

    public void Update(StoreCoverRibbon newer)
    {
        // An equal version is ignored too: with 3 stored, 3 changes nothing and 4 is copied.
        if (newer.Version <= Version)
            return;
        ImageURL = newer.ImageURL;
        Position = newer.Position;
        RibbonColor = newer.RibbonColor;
        Version = newer.Version;
    }
}
