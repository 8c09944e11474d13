using Jigsaw.Game.Content;
using Jigsaw.StandIn;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content.Downloads;

public sealed class SetDownloadTests : IClassFixture<StandInFixture>, IDisposable
{
    private readonly DownloadRun _run;
    private readonly StandInServer _server;

    public SetDownloadTests(StandInFixture fixture)
    {
        // xUnit builds a new instance of this class for each test, so the previous test's rules,
        // request log and concurrency count are cleared here before a run uses the server.
        _server = fixture.Fresh();
        _run = new DownloadRun(_server);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_set_downloads_five_transfers_at_a_time_and_becomes_available_once()
    {
        var root = _run.LoadSampleCatalogue();
        var set = root.PictureSets["CloseUps"];
        // The delay holds each response open long enough for transfers to overlap; instant answers
        // could leave the server seeing one request at a time.
        _server.SetRule("content/pictures/CloseUps/*", new ResponseRule { Delay = TimeSpan.FromMilliseconds(60) });
        var progress = new List<float>();
        int ready = 0;

        var tasks = ContentLoader.RequestPictureSet("CloseUps", progress.Add, () => ready++);
        Assert.Equal(PictureSetStatus.DOWNLOADING, set.Status);
        int mostActive = 0;
        _run.RunUntilIdle(eachFrame: () => mostActive = Math.Max(mostActive, _run.Queue.ActiveTasks));

        Assert.Equal(12, tasks.Count);
        Assert.Equal(5, mostActive);
        // The queue's count above is exact, but how many requests overlap at the server depends on
        // timing, so only a range is required.
        Assert.InRange(_server.MaxConcurrentRequests, 2, 5);
        Assert.Equal(1, ready);
        Assert.Equal(PictureSetStatus.AVAILABLE, set.Status);
        Assert.True(set.FilesFound);
        Assert.Equal(12, progress.Count);
        Assert.Equal(1f, progress[^1]);
        // The sample set is served from its "6_default_android" folder, as its listing would say.
        Assert.All(set.Pictures, p => Assert.True(File.Exists(p!.TexturePath)));
    }

    [Fact]
    public void A_retried_picture_counts_once_and_the_set_is_ready_after_it()
    {
        _run.LoadSampleCatalogue();
        _server.SetRule("content/pictures/Textures/Textures_2.jpg", new ResponseRule { FailuresBeforeSuccess = 1 });
        var progress = new List<float>();
        int ready = 0;

        ContentLoader.RequestPictureSet("Textures", progress.Add, () => ready++);
        _run.RunUntilIdle();

        // Eight pictures must report 1/8, 2/8 and so on up to 1. A report for the failed first
        // attempt at Textures_2 would add a ninth entry or repeat a step and break the equality.
        Assert.Equal(Enumerable.Range(1, 8).Select(i => i / 8f), progress);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void A_second_request_for_a_queued_set_follows_the_queued_tasks_and_both_are_ready()
    {
        _run.LoadSampleCatalogue();
        int readyFirst = 0, readySecond = 0;
        float lastSecond = 0;

        var first = ContentLoader.RequestPictureSet("Textures", null, () => readyFirst++);
        var second = ContentLoader.RequestPictureSet("Textures", p => lastSecond = p, () => readySecond++);
        Assert.Equal(first, second);
        // The second caller gets the very task objects the queue holds for those addresses, which
        // is why one GET per picture can serve both ready callbacks.
        Assert.All(second, t => Assert.Same(t, _run.Queue.GetTask(t.From)));
        _run.RunUntilIdle();

        Assert.Equal((1, 1), (readyFirst, readySecond));
        Assert.Equal(1f, lastSecond);
        Assert.Equal(1, _server.Requests.Count("content/pictures/Textures/Textures_1.jpg", "GET"));
    }

    [Fact]
    public void A_set_whose_files_do_not_all_arrive_is_not_marked_available()
    {
        var set = _run.LoadSampleCatalogue().PictureSets["Textures"];
        _server.SetRule("content/pictures/Textures/Textures_3.jpg", new ResponseRule { EmptyBody = true });
        int ready = 0;

        ContentLoader.RequestPictureSet("Textures", null, () => ready++);
        _run.RunUntilIdle();

        Assert.Equal(0, ready);
        Assert.False(set.FilesFound);
        Assert.NotEqual(PictureSetStatus.AVAILABLE, set.Status);
        // A set with a failed picture must also leave DOWNLOADING once the queue is idle; which
        // other status it ends in is left open.
        Assert.NotEqual(PictureSetStatus.DOWNLOADING, set.Status);
    }

    [Fact]
    public void An_unknown_set_queues_nothing()
    {
        _run.LoadSampleCatalogue();

        Assert.Empty(ContentLoader.RequestPictureSet("NoSuchSet", null, null));
        Assert.Equal(0, _run.Queue.TotalTasks);
    }

    [Fact]
    public void A_full_fetch_brings_covers_banners_and_the_automatic_sets()
    {
        // Starting from an empty catalogue means the sets and banners checked below can only have
        // come from the fetch.
        CatalogueRoot.Instance = new CatalogueRoot();
        var covers = new List<string>();
        ContentLoader.OnCoverReady += covers.Add;
        bool? fetched = null;
        ContentLoader.OnFetchCompleted += ok => fetched = ok;

        ContentLoader.Instance.Fetch(false);
        _run.RunUntil(() => fetched != null, "The fetch");
        // The fetch reports completion separately from the files it queued, so a second wait is
        // needed before looking at the disk.
        _run.RunUntilIdle();

        Assert.True(fetched);
        var root = CatalogueRoot.Instance;
        Assert.True(root.PictureSets["Blossoms"].isAvailable);
        Assert.False(root.PictureSets["Lakes"].FilesFound);
        Assert.Equal(5, covers.Count);
        Assert.All(root.PictureSets.Values, s => Assert.True(s.isCoverAvailable));
        Assert.True(File.Exists(root.StoreBanners["blossoms_banner"].LocalImagePath));
    }

    [Fact]
    public void A_banner_without_an_image_address_downloads_nothing()
    {
        _run.LoadSampleCatalogue();

        ContentLoader.RequestAllBanners([new StoreBanner { BannerID = "empty", ImageURL = "" }]);

        Assert.Equal(0, _run.Queue.TotalTasks);
    }
}
