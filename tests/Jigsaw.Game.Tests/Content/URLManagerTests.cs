/*
 * Checks the addresses and paths that URLManager and Location build for the content server, the
 * data folder, the streaming folder and the resources. Both are static, so a test sets the scene
 * through FoundationRun: Edition writes a version resource whose product and content version
 * decide the server-side results, and must run before the property is read. Tests that do not
 * depend on the edition skip that step. Names and paths that would leave their root must throw
 * UnsafePathException, and for catalogue names and server paths a log line is expected as well.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Content;

public sealed class URLManagerTests : IDisposable
{
    private const string First = FoundationRun.FirstEditionProduct;
    /// <summary>
    /// Starts without a product, so a test that needs an edition writes its own. The test framework
    /// creates a new instance of the class per test, which keeps the folders and log of one test
    /// out of the next.
    /// </summary>
    private readonly FoundationRun _run = new(product: null);

    public void Dispose() => _run.Dispose();

    private string Local => _run.Paths.DataPath;

    private void Edition(string product, string contentVersion = "2.4.0") =>
        _run.WriteVersion($"<ApplicationSettings><Product>{product}</Product><ContentVersion>{contentVersion}</ContentVersion></ApplicationSettings>");

    /// <summary>
    /// Only the first row gives the first edition. An empty product is not an error: it selects the
    /// second edition's server, catalogue and starting sets.
    /// </summary>
    [Theory]
    [InlineData(First, "https://content.vorrel.example/prod/", "vorrel.jigsaw.puzzles.android.json", "PictureSets/prepacked.sets")]
    [InlineData("product_vorrel_puzzles", "https://content.jigsaw-blue.example/", "jigsaw.puzzles.json", "PictureSets/prepacked_blue.sets")]
    [InlineData("", "https://content.jigsaw-blue.example/", "jigsaw.puzzles.json", "PictureSets/prepacked_blue.sets")]
    public void The_edition_selects_the_server_root_the_catalogue_and_the_starting_sets(string product, string server, string json, string sets)
    {
        Edition(product);
        Assert.Equal(server, Location.Server);
        Assert.Equal(json, URLManager._platformJSONName);
        Assert.Equal(sets, URLManager.StartingSetsConfigPath);
        // The content version is a folder of the remote address only; the local copy keeps the
        // same file name directly under Textures, whatever the version.
        Assert.Equal(server + "releases/2.4.0/" + json, URLManager.ExternalContentListURL);
        Assert.Equal(Local + "/Textures/" + json, URLManager.LocalContentListURL);
    }

    [Fact]
    public void A_version_resource_without_content_version_fetches_under_releases_0_0_0()
    {
        _run.WriteVersion($"<ApplicationSettings><Product>{First}</Product></ApplicationSettings>");
        Assert.Equal("https://content.vorrel.example/prod/releases/0.0.0/vorrel.jigsaw.puzzles.android.json", URLManager.ExternalContentListURL);
    }

    [Theory]
    [InlineData(First, "https://api.vorrel.example/puzzle")]
    [InlineData("", "https://api.jigsaw-blue.example/app")]
    public void The_game_server_api_root_follows_the_edition(string product, string api)
    {
        Edition(product);
        Assert.Equal(api, Location.GameServerApi);
        // The constant used by the online code must agree with Location, otherwise the two would
        // talk to different servers.
        Assert.Equal(api, Jigsaw.Game.Online.ServerConst.SERVER_URL);
    }

    [Fact]
    public void Local_files_and_folders_lie_under_the_data_folder()
    {
        Edition(First);
        // Maps each path relative to the data folder to the value URLManager gives, so one loop
        // checks that they share the same root and use forward slashes.
        var expected = new Dictionary<string, string>
        {
            ["progress.xml"] = URLManager.ProgressStoragePath,
            ["InfoSaves.xml"] = URLManager.SavedGamesInfoPath,
            ["Saves"] = URLManager.SavedGamesPath,
            ["Textures/Packages"] = URLManager.PicturesRoot,
            ["Textures/Backgrounds"] = URLManager.BackgroundsRoot,
            ["Textures/list.json"] = URLManager.LocalPackagesContentListUrl,
            ["content/specialOffer/savesOffers.xml"] = URLManager.GetPathSavesOffer,
            ["content/specialEvent/table_records_ev7.xml"] = URLManager.GetPathSavesTableRecordsSpecialEvents(7),
            ["anything/x.json"] = URLManager.LocalPathContentSpecialEvent("anything/x.json"),
        };
        foreach (var (relative, actual) in expected)
            Assert.Equal(Local + "/" + relative, actual);
        // Archives lie in the same folder as the unpacked pictures.
        Assert.Equal(URLManager.PicturesRoot, URLManager.ArchivesRoot);
    }

    /// <summary>
    /// The second path goes down one folder and up two, so it ends above the data folder although
    /// it starts inside. The empty path names no file and is refused as well.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("content/../../outside.json")]
    [InlineData("")]
    public void A_special_event_path_that_would_leave_the_data_folder_is_refused(string path) =>
        Assert.Throws<Jigsaw.Engine.Services.UnsafePathException>(() => URLManager.LocalPathContentSpecialEvent(path));

    /// <summary>
    /// Path.Combine would drop the data folder when its second part is rooted; here the leading
    /// slash must only lose its meaning, and the path continues below the data folder.
    /// </summary>
    [Fact]
    public void A_rooted_special_event_path_is_read_as_relative_to_the_data_folder() =>
        Assert.Equal(Local + "/etc/passwd", URLManager.LocalPathContentSpecialEvent("/etc/passwd"));

    [Fact]
    public void The_special_event_path_makes_its_folders()
    {
        // Reading this property also creates the folder, so it has to come before the check that
        // the folder exists.
        Assert.Equal(Local + "/content/specialEvent/eventsConfig.json", URLManager.GetLocalPathSpecialEvent);
        Assert.True(Directory.Exists(Path.Combine(Local, "content", "specialEvent")));
    }

    [Theory]
    [InlineData(First, "https://content.vorrel.example/prod/")]
    [InlineData("", "https://content.jigsaw-blue.example/")]
    public void Server_addresses_join_the_root_without_doubled_separators(string product, string server)
    {
        // The server roots end in a slash, so each relative part must be joined without adding
        // another.
        Edition(product);
        Assert.Equal(server + "content/pictures/list.json", URLManager.ExternalPackagesContentListUrl);
        Assert.Equal(server + "vxq_home_ads.json", URLManager.ExternalHomeAdsSettings);
        Assert.Equal(server + "ads/home/a.png", URLManager.ExternalHomeAdsContentPath("ads/home/a.png"));
        Assert.Equal(server + "Localization/fr.xml", URLManager.AddPrefix("Localization/fr.xml"));
        Assert.Equal(server + "backgrounds/wood/oak.jpg", URLManager.AddPrefix("backgrounds/wood/oak.jpg"));
        Assert.Equal(server + "music/tracks/song.ogg", URLManager.GetPathSound("music/tracks", "song.ogg"));
        // A rooted location stays under the server root instead of leaving it.
        Assert.Equal(server + "wood/oak.jpg", URLManager.GetPathSound("/wood", "oak.jpg"));
    }

    /// <summary>
    /// The two flags work separately: destination swaps the streaming root for the data root, and
    /// cover inserts a Covers folder before the file name. Image 0 gives file number 1.
    /// </summary>
    [Theory]
    [InlineData(false, false, "streaming/Textures/Packages/Animals/Animals_1.jpg")]
    [InlineData(false, true, "streaming/Textures/Packages/Animals/Covers/Animals_1.jpg")]
    [InlineData(true, false, "data/Textures/Packages/Animals/Animals_1.jpg")]
    [InlineData(true, true, "data/Textures/Packages/Animals/Covers/Animals_1.jpg")]
    public void Shipped_pictures_come_from_the_streaming_folder_and_go_to_the_data_folder(bool destination, bool cover, string expected)
    {
        // The call takes cover before destination, the reverse of the order in the rows.
        Assert.Equal(_run.Root + "/" + expected, URLManager.GetPrepackagedPicturePath(new PictureFile("Animals", 0, 0), cover, destination));
    }

    [Theory]
    [InlineData(false, false, "streaming/Textures/Backgrounds/oak.jpg")]
    [InlineData(true, true, "data/Textures/Backgrounds/Covers/oak.jpg")]
    public void Shipped_backgrounds_follow_the_same_scheme(bool destination, bool cover, string expected)
    {
        Assert.Equal(_run.Root + "/" + expected, URLManager.GetPrepackagedBackgroundPath(new Background { FileName = "oak.jpg" }, cover, destination));
    }

    /// <summary>
    /// Either part may be the bad one: a parent step, a path with separators, a rooted folder, a
    /// drive prefix or a backslash. The drive and backslash forms are refused on each platform,
    /// including those where they would be ordinary characters.
    /// </summary>
    [Theory]
    [InlineData("..", "a.jpg")]
    [InlineData("Animals", "../../prefs.json")]
    [InlineData("/etc", "passwd")]
    [InlineData("Animals", "C:evil.jpg")]
    [InlineData("Ani\\mals", "a.jpg")]
    public void Catalogue_names_that_would_escape_are_refused_with_a_log_line(string alias, string file)
    {
        Assert.Throws<UnsafePathException>(() => URLManager.GetPrepackagedPicturePath(alias, file, false, true));
        // A background has only one name, so the bad half of the row is chosen: "Animals" is a
        // plain component, which selects the file, while ".." is not and is used itself.
        Assert.Throws<UnsafePathException>(() => URLManager.GetPrepackagedBackgroundPath(SafePath.IsSafeComponent(alias) ? file : alias, true, false));
        Assert.True(_run.Log.Contains("not a plain name; entry skipped"));
    }

    /// <summary>
    /// Percent-encoded dots and slashes count as the characters they stand for. From content, two
    /// parent steps lead above the root. In the fourth row %252e decodes to %2e and only a second
    /// decoding gives the dot, so a single pass would miss it. A complete address is refused too.
    /// </summary>
    [Theory]
    [InlineData("content/%2e%2e/%2e%2e/secret")]
    [InlineData("content/%2E%2E%2F%2E%2E/secret")]
    [InlineData("../../secret")]
    [InlineData("content/%252e%252e/secret")]
    [InlineData("http://elsewhere.example/x.jpg")]
    public void A_server_path_that_would_leave_the_content_root_is_refused_with_a_log_line(string path)
    {
        Assert.Throws<UnsafePathException>(() => URLManager.AddPrefix(path));
        // The folder part of a sound goes through the same refusal, even though the file name
        // joined to it is harmless.
        Assert.Throws<UnsafePathException>(() => URLManager.GetPathSound(path, "song.ogg"));
        Assert.True(_run.Log.Contains("it would leave the content server root"));
    }

    /// <summary>
    /// The second address resolves to b.jpg above prod once its encoded dots are applied. The third
    /// shares the text "prod" but not the folder, so the match must end at a separator. The last
    /// two differ in host and in scheme.
    /// </summary>
    [Theory]
    [InlineData("https://content.vorrel.example/prod/", "https://content.vorrel.example/prod/a/b.jpg", true)]
    [InlineData("https://content.vorrel.example/prod/", "https://content.vorrel.example/prod/a/%2e%2e/%2e%2e/b.jpg", false)]
    [InlineData("https://content.vorrel.example/prod/", "https://content.vorrel.example/production/b.jpg", false)]
    [InlineData("https://content.vorrel.example/prod/", "https://other.example/prod/b.jpg", false)]
    [InlineData("https://content.vorrel.example/prod/", "http://content.vorrel.example/prod/b.jpg", false)]
    public void An_address_stays_under_its_root_only_as_it_will_be_sent(string root, string address, bool under)
    {
        Assert.Equal(under, CataloguePaths.StaysUnder(root, address));
    }

    /// <summary>
    /// Needs no Edition call, because these values do not change with the product. The avatar and
    /// reward paths carry no file extension, while the cover keeps the one it was given.
    /// </summary>
    [Fact]
    public void Resource_paths_are_relative()
    {
        Assert.Equal("Textures/UserIcon/avatar_3", URLManager.GetPathIconUsersInResources("3"));
        Assert.Equal("Textures/IOTDCovers/march.jpg", URLManager.GetPathIOTDCover("march.jpg"));
        Assert.Equal("content/specialOffer/SpecialOffers.json", URLManager.GetPathSpecialOfferJson);
        Assert.Equal("SpecialEvent/events", URLManager.GetExternalPathSpecialEvent);
        Assert.Equal("Textures/SpecialEvents/TableRecords/gold", URLManager.GetPathRewardSpecialEventInResources("gold"));
        Assert.Equal(_run.Paths.StreamingAssetsPath + "/Textures", Location.Prepackaged);
        // The ping list holds the bare host roots of both editions, so the first entry lacks the
        // prod folder that Location.Server has.
        Assert.Equal(new[] { "https://content.vorrel.example/", "https://content.jigsaw-blue.example/" }, Location.PingServer);
    }
}
