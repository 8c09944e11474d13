using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.StandIn;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content.Downloads;

/// <summary>The refresh the menu runs at its wake, against the stand-in content server: a later run with a
/// cache brings the server's newer catalogue; a fresh one, or an offline run, asks for nothing.</summary>
public sealed class CatalogueRefreshTests : IClassFixture<StandInFixture>, IDisposable
{
    private const string Catalogue = "releases/2.4.0/vorrel.jigsaw.puzzles.android.json";
    private readonly DownloadRun _run;
    private readonly StandInServer _server;
    private readonly List<bool> _refreshed = new();

    public CatalogueRefreshTests(StandInFixture fixture)
    {
        _server = fixture.Fresh();
        _run = new DownloadRun(_server);
    }

    public void Dispose() => _run.Dispose();

    /// <summary>A run that finds the cache of an earlier run, which lacks a set the server has since added.</summary>
    private void StartWithCacheMissingASet()
    {
        var earlier = _run.LoadSampleCatalogue();
        earlier.PictureSets.Remove("Textures");
        ContentLoader.Save();
        CatalogueRoot.Instance = null!;
        ContentLoader.Init();
        Assert.Equal(4, CatalogueRoot.Instance.PictureSets.Count);
    }

    [Fact]
    public void A_later_run_refreshes_its_cached_catalogue_at_the_menu_and_hears_the_end_once()
    {
        StartWithCacheMissingASet();

        Assert.True(ContentLoader.RefreshIfStale(_refreshed.Add));
        _run.RunUntil(() => _refreshed.Count > 0, "The refresh");
        _run.Host.Step(3);

        Assert.Equal(new[] { true }, _refreshed);
        Assert.True(CatalogueRoot.Instance.PictureSets.ContainsKey("Textures"));
        Assert.Equal(5, ContentCache.Read(ContentCache.GetStoragePath()).PictureSets.Count);
        // Catalogue only: the wake waits for no cover or set download.
        Assert.DoesNotContain(_server.Requests.Entries, e => e.Path.EndsWith(".jpg", StringComparison.Ordinal));

        ContentLoader.Instance.Fetch(true);
        _run.RunUntil(() => !ContentLoader.IsFetching, "A later fetch");
        Assert.Single(_refreshed);
    }

    [Fact]
    public void A_catalogue_fetched_within_the_hour_is_not_fetched_again()
    {
        StartWithCacheMissingASet();
        ContentLoader.RefreshIfStale(_refreshed.Add);
        _run.RunUntil(() => _refreshed.Count > 0, "The first refresh");
        int gets = _server.Requests.Count(Catalogue, "GET");
        _run.Host.Clock.Advance(TimeSpan.FromMinutes(30));

        Assert.False(ContentLoader.RefreshIfStale(_refreshed.Add));
        _run.Host.Step(5);

        Assert.Single(_refreshed);
        Assert.False(ContentLoader.IsFetching);
        // Only the staleness test's request, which waits for the headers alone.
        Assert.Equal(gets + 1, _server.Requests.Count(Catalogue, "GET"));
    }

    [Fact]
    public void Offline_the_staleness_request_is_never_made()
    {
        StartWithCacheMissingASet();
        var online = InternetStatus.Client;
        using var offline = new WebClient(_run.Host.Context.Log, new WebClientOptions { Reachability = new FixedReachability(NetworkReachability.None), PlainHttpOnlyToLoopback = true });
        InternetStatus.Client = offline;
        try
        {
            Assert.False(ContentLoader.RefreshIfStale(_refreshed.Add));
        }
        finally
        {
            InternetStatus.Client = online;
        }

        Assert.Equal(0, _server.Requests.Count(Catalogue, "GET"));
        Assert.Empty(_refreshed);
        Assert.Equal(4, CatalogueRoot.Instance.PictureSets.Count);
    }
}
