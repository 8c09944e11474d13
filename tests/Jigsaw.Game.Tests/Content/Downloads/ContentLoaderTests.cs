using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.StandIn;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content.Downloads;

public sealed class ContentLoaderTests : IClassFixture<StandInFixture>, IDisposable
{
    private const string Catalogue = "releases/2.4.0/vorrel.jigsaw.puzzles.android.json";
    private const string Listing = "content/pictures/list.json";
    private readonly DownloadRun _run;
    private readonly StandInServer _server;
    /// <summary>
    /// Collects the result of every finished fetch in order, so tests can check how many ended as
    /// well as how they ended.
    /// </summary>
    private readonly List<bool> _fetches = new();

    public ContentLoaderTests(StandInFixture fixture)
    {
        _server = fixture.Fresh();
        _run = new DownloadRun(_server);
        ContentLoader.OnFetchCompleted += _fetches.Add;
    }

    public void Dispose() => _run.Dispose();

    private DateTime StoredDate => SettingsManager.GetDateTime(SettingsManager.JsonLastDateModified);

    private void FetchAndWait(bool onlyCatalogue)
    {
        // Counting from the current number lets a test call this several times, since results of
        // earlier fetches stay in the list.
        int before = _fetches.Count;
        ContentLoader.Instance.Fetch(onlyCatalogue);
        _run.RunUntil(() => _fetches.Count > before, "The end of the fetch");
    }

    /// <summary>
    /// Asks the server for its date with a separate HEAD request, so the GET counts in these tests
    /// are not affected.
    /// </summary>
    private DateTime ServerDate() => _run.Blocking.HeadBlocking(_server.UrlOf(Catalogue), TimeSpan.FromSeconds(5)).LastModifiedUtc!.Value;

    [Fact]
    public void A_stale_catalogue_is_fetched_merged_and_cached()
    {
        CatalogueRoot.Instance = new CatalogueRoot();
        Assert.True(ContentLoader.IsExpired());

        FetchAndWait(onlyCatalogue: true);

        Assert.Equal(new[] { true }, _fetches);
        // The root began empty, so these sets can only come from the server, and they keep this
        // order.
        Assert.Equal(new[] { "Lakes", "Blossoms", "CloseUps", "OpenSky", "Textures" }, CatalogueRoot.Instance.PictureSets.Keys);
        // The directory listing is read even when only the catalogue is asked for.
        Assert.True(CatalogueRoot.Instance.PackagesDirectoriesContent.ContainsKey("CloseUps"));
        var cached = ContentCache.Read(ContentCache.GetStoragePath());
        Assert.Equal(5, cached.PictureSets.Count);
        // The stored date is the server's modification date, not the time of the fetch.
        Assert.Equal(ServerDate(), StoredDate);
        // Catalogue only: no cover, banner or set downloads.
        Assert.DoesNotContain(_server.Requests.Entries, e => e.Path.EndsWith(".jpg", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_catalogue_is_not_fetched_until_an_hour_has_passed_or_the_server_has_a_newer_one()
    {
        CatalogueRoot.Instance = new CatalogueRoot();
        FetchAndWait(onlyCatalogue: true);
        DateTime fetched = ServerDate();
        _run.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        // Thirty minutes is within the hour and the server's date has not changed, so neither
        // reason to fetch applies.
        Assert.False(ContentLoader.IsExpired());

        // A date one day after the stored one makes the catalogue stale although the hour has not
        // passed.
        _server.SetRule(Catalogue, new ResponseRule { LastModified = fetched.AddDays(1) });
        Assert.True(ContentLoader.IsExpired());
        // The test alone leaves the stored date: only a fetch that brings the catalogue moves it on.
        Assert.Equal(fetched, StoredDate);

        _server.ClearRules();
        // With the rule gone only the age counts: 30 and 31 minutes make 61, just over the hour.
        _run.Host.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.True(ContentLoader.IsExpired());
    }

    [Fact]
    public void A_catalogue_without_a_date_counts_as_newer()
    {
        CatalogueRoot.Instance = new CatalogueRoot();
        FetchAndWait(onlyCatalogue: true);
        _server.SetRule(Catalogue, new ResponseRule { NoLastModified = true });
        // Without a date the server's catalogue is as new as "now", which must lie after the sample files' dates.
        _run.Host.Clock.Now = DateTime.Now.AddMinutes(1);
        ContentLoader.Instance.Fetch(true);
        _run.RunUntil(() => _fetches.Count > 1, "The second fetch");
        _run.Host.Clock.Advance(TimeSpan.FromMinutes(1));

        // The second fetch stored its own "now". A minute later the undated file counts as a
        // minute newer, so it is stale long before the hour is up.
        Assert.True(ContentLoader.IsExpired());
    }

    /// <summary>
    /// Two cases fail by their status. The others fail by their content, so the loader has to judge
    /// the body as well and not only the status.
    /// </summary>
    public static TheoryData<string, ResponseRule> Failures => new()
    {
        { "not found", new ResponseRule { Status = 404 } },
        { "server error", new ResponseRule { Status = 500 } },
        { "garbage", new ResponseRule { Body = "<html><body>Welcome to our portal</body></html>" } },
        { "JSON of another kind", new ResponseRule { Body = "[1, 2, 3]" } },
        { "success false", new ResponseRule { Body = "{\"success\": false, \"picture_sets\": []}" } },
        { "empty", new ResponseRule { EmptyBody = true } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_fetch_leaves_the_previous_catalogue_cache_and_date(string what, ResponseRule rule)
    {
        var previous = _run.LoadSampleCatalogue();
        // Makes the stored catalogue differ from the server's, which has five sets. If a failed
        // fetch merged anything, the count below would no longer be 4.
        previous.PictureSets.Remove("Textures");
        ContentLoader.Save();
        byte[] cache = File.ReadAllBytes(ContentCache.GetStoragePath());
        // An old date that no fetch would produce, so any write to the setting would show.
        var stored = new DateTime(2020, 1, 2, 3, 4, 5);
        SettingsManager.SetDateTime(SettingsManager.JsonLastDateModified, stored);
        _server.SetRule(Catalogue, rule);

        FetchAndWait(onlyCatalogue: false);

        Assert.True(_fetches.SequenceEqual(new[] { false }), what);
        Assert.Same(previous, CatalogueRoot.Instance);
        Assert.Equal(4, previous.PictureSets.Count);
        // Compared byte by byte, so a cache rewritten with other content is caught even if it
        // could still be read.
        Assert.Equal(cache, File.ReadAllBytes(ContentCache.GetStoragePath()));
        Assert.Equal(stored, StoredDate);
        Assert.False(File.Exists(URLManager.LocalContentListURL));
        // Nothing was recorded as fetched: the next test still finds the catalogue stale.
        Assert.True(ContentLoader.IsExpired());
    }

    [Fact]
    public void A_staleness_test_that_times_out_leaves_the_catalogue_to_the_hour_rule()
    {
        CatalogueRoot.Instance = new CatalogueRoot();
        FetchAndWait(onlyCatalogue: true);
        var root = CatalogueRoot.Instance;
        ContentLoader.StalenessTimeout = 200;
        // The answer arrives after the timeout and carries a newer date. Had the test waited for
        // it, the catalogue would count as stale. ServerDate() is evaluated before the rule is
        // set, so that request is not delayed.
        _server.SetRule(Catalogue, new ResponseRule { Delay = TimeSpan.FromSeconds(2), LastModified = ServerDate().AddDays(1) });

        // With no date to compare, only the age is left, and the catalogue was fetched a moment
        // ago.
        Assert.False(ContentLoader.IsExpired());
        Assert.Same(root, CatalogueRoot.Instance);
        Assert.Contains(_run.Log.Entries, e => e.Message.StartsWith("Catalogue date not read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_listing_ends_the_fetch_and_is_tried_again_by_the_next()
    {
        CatalogueRoot.Instance = new CatalogueRoot();
        _server.SetRule(Listing, new ResponseRule { Status = 503 });
        FetchAndWait(onlyCatalogue: true);
        // The listing comes first, and when it fails the catalogue is not asked for at all.
        Assert.Equal(0, _server.Requests.Count(Catalogue, "GET"));

        _server.ClearRules();
        FetchAndWait(onlyCatalogue: true);
        FetchAndWait(onlyCatalogue: true);

        // The listing was requested twice, once failing and once succeeding; the third fetch did
        // without it. The catalogue was requested by the second and third fetches only.
        Assert.Equal(new[] { false, true, true }, _fetches);
        // Once the listing has come, later fetches of the run skip it.
        Assert.Equal(2, _server.Requests.Count(Listing, "GET"));
        Assert.Equal(2, _server.Requests.Count(Catalogue, "GET"));
    }

    [Fact]
    public void Two_fetches_in_one_frame_start_one()
    {
        CatalogueRoot.Instance = new CatalogueRoot();
        ContentLoader.Instance.Fetch(true);
        ContentLoader.Instance.Fetch(true);
        _run.RunUntil(() => _fetches.Count > 0, "The end of the fetch");
        // Extra frames after the end give a second fetch, had one been started, the chance to show
        // itself.
        _run.Host.Step(3);

        Assert.Single(_fetches);
        Assert.Equal(1, _server.Requests.Count(Catalogue, "GET"));
    }

    [Fact]
    public void Init_reads_the_cache_and_fetches_nothing_by_itself()
    {
        _run.LoadSampleCatalogue();
        ContentLoader.Save();
        // Drops the root in memory, so the five sets found below can only have come from the cache
        // file.
        CatalogueRoot.Instance = null!;

        ContentLoader.Init();
        // A second Init must neither fail nor start a fetch.
        ContentLoader.Init();
        _run.Host.Step(3);

        Assert.Equal(5, CatalogueRoot.Instance.PictureSets.Count);
        Assert.Empty(_fetches);
        Assert.False(ContentLoader.IsFetching);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_readable_cache_the_catalogue_starts_empty_and_a_full_fetch_brings_it(bool corrupt)
    {
        // The XML breaks off before its closing tags, so the file exists but cannot be read.
        if (corrupt)
            File.WriteAllText(ContentCache.GetStoragePath(), "<Content><PictureSets>");

        ContentLoader.Init();
        Assert.True(CatalogueRoot.IsEmpty);
        Assert.Equal(DateTime.MinValue, StoredDate);
        // The test never calls Fetch: with no usable cache, Init starts the fetch by itself,
        // unlike in the test above.
        _run.RunUntil(() => _fetches.Count > 0, "The full fetch");

        Assert.Equal(new[] { true }, _fetches);
        Assert.Equal(5, CatalogueRoot.Instance.PictureSets.Count);
        // An unreadable cache is kept aside as a copy, while a cache that never existed leaves
        // none.
        Assert.Equal(corrupt ? 1 : 0, ContentCache.CorruptCopies().Length);
    }
}
