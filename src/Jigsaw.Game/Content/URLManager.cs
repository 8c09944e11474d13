using System.Globalization;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// Every server address, local file path and shipped-resource path of the game, built from the roots of
/// <see cref="Location"/> with <see cref="FileUtils.CombinePath"/>. The edition and the content version are asked
/// anew at every call. Builders that take a catalogue alias or file name check it to be one plain name and throw
/// <see cref="UnsafePathException"/> (after a log line) otherwise; the caller skips that entry.
/// </summary>
public static class URLManager
{
    public const string GenericPicturesRoot = "Textures/Packages";
    public const string GenericBackgroundRoot = "Textures/Backgrounds";
    public const string GenericArchivesRoot = "Textures/Packages";

    /// <summary>The catalogue file name of the current edition.</summary>
    public static string _platformJSONName => Constants.IsFirstEdition ? "vorrel.jigsaw.puzzles.android.json" : "jigsaw.puzzles.json";

    // Local data files and folders.
    public static string ProgressStoragePath => FileUtils.CombinePath(Location.Local, "progress.xml");

    public static string SavedGamesInfoPath => FileUtils.CombinePath(Location.Local, "InfoSaves.xml");

    public static string SavedGamesPath => FileUtils.CombinePath(Location.Local, "Saves");

    public static string PicturesRoot => FileUtils.CombinePath(Location.Local, GenericPicturesRoot);

    public static string BackgroundsRoot => FileUtils.CombinePath(Location.Local, GenericBackgroundRoot);

    public static string ArchivesRoot => FileUtils.CombinePath(Location.Local, GenericArchivesRoot);

    public static string LocalContentListURL => FileUtils.CombinePath(Location.Local, "Textures", _platformJSONName);

    public static string LocalPackagesContentListUrl => FileUtils.CombinePath(Location.Local, "Textures", "list.json");

    public static string GetPathSavesOffer => FileUtils.CombinePath(Location.Local, "content", "specialOffer", "savesOffers.xml");

    /// <summary>The special events' configuration file; its folders are made when missing (a failure reaches the caller).</summary>
    public static string GetLocalPathSpecialEvent
    {
        get
        {
            FileUtils.CreateDirectory(FileUtils.CombinePath(Location.Local, "content"));
            FileUtils.CreateDirectory(FileUtils.CombinePath(Location.Local, "content", "specialEvent"));
            return FileUtils.CombinePath(Location.Local, "content", "specialEvent", "eventsConfig.json");
        }
    }

    public static string GetPathSavesTableRecordsSpecialEvents(int eventId) =>
        FileUtils.CombinePath(Location.Local, "content", "specialEvent", "table_records_ev" + eventId.ToString(CultureInfo.InvariantCulture) + ".xml");

    /// <summary>A special event's file under the data folder; the path comes from the event's configuration, so
    /// every part is checked (an unsafe one throws <see cref="Jigsaw.Engine.Services.UnsafePathException"/>).</summary>
    public static string LocalPathContentSpecialEvent(string path) =>
        CataloguePaths.Local(Location.Local, CataloguePaths.SplitRelative(path));

    // Server addresses.
    // Every one is built under the content server root: a part from the catalogue that is no plain name (also
    // once percent-decoded) is refused with a log line and an UnsafePathException, so no request leaves the root.
    public static string ExternalContentListURL =>
        ServerAddress("catalogue address", "releases/" + AppVersionSaver.AppSettings.ContentVersion, _platformJSONName);

    public static string ExternalPackagesContentListUrl => FileUtils.CombinePath(Location.Server, "content", "pictures", "list.json");

    public static string ExternalHomeAdsSettings => FileUtils.CombinePath(Location.Server, "vxq_home_ads.json");

    public static string ExternalHomeAdsContentPath(string path) => ServerAddress("home advert file", path);

    public static string AddPrefix(string path) => ServerAddress("server path", path);

    public static string GetPathSound(string location, string fileName) => ServerAddress("music track", location, fileName);

    // Shipped resources and relative paths.
    public static string StartingSetsConfigPath => Constants.IsFirstEdition ? "PictureSets/prepacked.sets" : "PictureSets/prepacked_blue.sets";

    /// <summary>A shipped picture (or its cover) in the streaming folder, or where it is copied in the data folder.</summary>
    public static string GetPrepackagedPicturePath(string setAlias, string fileName, bool isCover, bool isDestination) =>
        FileUtils.CombinePath(PrepackagedRoot(isDestination), "Textures", "Packages",
            Checked(setAlias, "picture set alias"), isCover ? "Covers" : string.Empty, Checked(fileName, "picture file name"));

    public static string GetPrepackagedPicturePath(PictureFile picture, bool isCover, bool isDestination) =>
        GetPrepackagedPicturePath(picture.PictureSetAlias, picture.Filename, isCover, isDestination);

    public static string GetPrepackagedBackgroundPath(Background background, bool isCover, bool isDestination) =>
        GetPrepackagedBackgroundPath(background.FileName ?? string.Empty, isCover, isDestination);

    /// <summary>A shipped background (or its cover) in the streaming folder, or where it is copied in the data folder.</summary>
    public static string GetPrepackagedBackgroundPath(string fileName, bool isCover, bool isDestination) =>
        FileUtils.CombinePath(PrepackagedRoot(isDestination), "Textures", "Backgrounds",
            isCover ? "Covers" : string.Empty, Checked(fileName, "background file name"));

    public static string GetPathIconUsersInResources(string number) => FileUtils.CombinePath("Textures", "UserIcon", "avatar_" + number);

    public static string GetPathIOTDCover(string file) => FileUtils.CombinePath("Textures", "IOTDCovers", file);

    public static string GetPathSpecialOfferJson => FileUtils.CombinePath("content", "specialOffer", "SpecialOffers.json");

    public static string GetExternalPathSpecialEvent => FileUtils.CombinePath("SpecialEvent", "events");

    public static string GetPathRewardSpecialEventInResources(string name) =>
        FileUtils.CombinePath("Textures", "SpecialEvents", "TableRecords", name);

    private static string PrepackagedRoot(bool isDestination) =>
        isDestination ? GameRuntime.Context.Paths.DataPath : GameRuntime.Context.Paths.StreamingAssetsPath;

    private static string ServerAddress(string what, params string[] addresses)
    {
        try
        {
            return CataloguePaths.ServerRelative(Location.Server, addresses);
        }
        catch (UnsafePathException)
        {
            GameRuntime.Log.Warning($"Refused the {what} \"{string.Join("/", addresses)}\": it would leave the content server root; entry skipped");
            throw;
        }
    }

    private static string Checked(string part, string what)
    {
        if (SafePath.IsSafeComponent(part))
            return part;
        GameRuntime.Log.Warning($"Refused the {what} \"{part}\": not a plain name; entry skipped");
        throw new UnsafePathException(what, new[] { part });
    }
}
