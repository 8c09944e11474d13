using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.StandIn;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Content.Downloads;

/// <summary>
/// A fresh run of the game's statics in the headless host, pointed at the stand-in content server, with the
/// shipped version resource (first edition), a reachable network and the retry interval shortened. Real
/// transfers take real time: <see cref="RunUntil"/> steps frames with short sleeps, bounded by wall time.
/// </summary>
public sealed class DownloadRun : IDisposable
{
    public DownloadRun(StandInServer server)
    {
        Server = server;
        Host = new HeadlessHost(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources"));
        GameRuntime.Start(Host.Context);
        Log = new LogCapture(Host.Context.Log);
        Blocking = new WebClient(Host.Context.Log, new WebClientOptions { Reachability = new FixedReachability(NetworkReachability.LocalNetwork) });
        InternetStatus.Client = Blocking;
        // The first edition's server root gets "prod/" below it, as the stand-in serves it.
        Location.Configure($"http://127.0.0.1:{server.Port}/", null);
        ItemInventory.Instance.Initialize(QuarlexStore.BuiltInItems);
        Queue.RetryInterval = TimeSpan.FromSeconds(0.05);
    }

    public StandInServer Server { get; }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public WebClient Blocking { get; }

    public MonoDownloader Queue => MonoDownloader.Instance!;

    public string DataPath => Host.Context.Paths.DataPath;

    public static string SampleCatalogueText =>
        File.ReadAllText(Path.Combine(StandInServer.SampleContentFolder, "releases", "current", "jigsaw.puzzles.json"));

    /// <summary>The sample catalogue and the server's picture listing merged into a new current root, as a
    /// cache read would leave it.</summary>
    public CatalogueRoot LoadSampleCatalogue()
    {
        var root = ContentStoreParser.Parse(SampleCatalogueText, new CatalogueRoot());
        CatalogueRoot.Instance = root;
        var listing = Blocking.GetBlocking(Server.UrlOf("content/pictures/list.json"), TimeSpan.FromSeconds(5));
        ContentStoreParser.ParsePackageContentDirectoryList(listing.Text);
        return root;
    }

    /// <summary>Steps frames (each after a short sleep, so transfers can end) until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 10, Action? eachFrame = null) =>
        RealTime.StepUntil(Host, condition, what, seconds, eachFrame);

    /// <summary>Steps until the queue is idle.</summary>
    public void RunUntilIdle(double seconds = 10, Action? eachFrame = null) =>
        RunUntil(() => Queue.TotalTasks == 0, "The queue emptying", seconds, eachFrame);

    public string ServerPath(string relative) => Server.UrlOf(relative);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Blocking.Dispose();
    }
}
