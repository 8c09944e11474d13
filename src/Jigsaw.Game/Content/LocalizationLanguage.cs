using System.Text.Json;
using System.Xml.Serialization;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>The catalogue entry of one downloadable language file.</summary>
public class LocalizationLanguage
{
    public enum STATUS
    {
        /// <summary>Not downloaded in this install, or not yet recorded.</summary>
        UNDEFINED = 0,
        DOWNLOADED = 1,
        DOWNLOADING = 2,

        /// <summary>The catalogue has a newer version.</summary>
        EXPIRED = 3,
    }
    public STATUS DownloadingStatus;

    /// <summary>Language code; the key of the entry.</summary>
    public string? Name;
    public bool download = true;
    public int version;

    /// <summary>The file's path on the content server, relative to the server root.</summary>
    public string? path;

    public LocalizationLanguage()
    {
    }

    public LocalizationLanguage(JsonElement json)
    {
        Name = CatalogueJson.Text(json, "name");
        download = CatalogueJson.Flag(json, "download");
        version = CatalogueJson.Int(json, "version");
        path = CataloguePaths.Join("releases/" + ContentVersionText, CatalogueJson.Text(json, "path") ?? "");
        DownloadingStatus = STATUS.UNDEFINED;
    }

    public string URL_PATH => URLManager.AddPrefix(path ?? "");

    public string LOCAL_PATH => CataloguePaths.Local(Location.Local, "Localization", "Language." + CataloguePaths.Checked(Name) + ".xml");

    private static string ContentVersionText => AppVersionSaver.AppSettings.ContentVersion;

    public void Update(LocalizationLanguage newer)
    {
        if (newer.version <= version)
            return;
        DownloadingStatus = STATUS.EXPIRED;
        Name = newer.Name;
        download = newer.download;
        version = newer.version;
        path = newer.path;
    }
}
