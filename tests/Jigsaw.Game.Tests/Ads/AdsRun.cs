using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Ads.Network;
using Jigsaw.Game.Content;
using Jigsaw.Game.Puzzle;
using Jigsaw.StandIn;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Ads;

/// <summary>
/// A fresh run in the headless host with the shipped resources and an advert manager over a given advert network
/// (a <see cref="FakeAdvertNetwork"/> by default), optionally with the stand-in content server as the content
/// server. Time is the host's stepped clock.
/// </summary>
internal sealed class AdsRun : IDisposable
{
    private StandInServer? _server;

    public AdsRun()
    {
        Host = new HeadlessHost(Path.Combine(HeadlessGame.RepositoryRoot, "assets", "Resources"));
        GameRuntime.Start(Host.Context);
        Log = new LogCapture(Host.Context.Log);
        CatalogueRoot.Instance = new CatalogueRoot();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public FakeAdvertNetwork Network { get; } = new();

    public StandInServer Server => _server ?? throw new InvalidOperationException("No stand-in server in this run");

    public AdsManager Manager => AdsManager.Instance ?? throw new InvalidOperationException("No advert manager");

    public AdsMediator Mediator => Manager.AdsMediator!;

    /// <summary>Serves the sample content (with the test's rules) as the content server.</summary>
    public AdsRun WithStandIn(Action<StandInServer>? rules = null)
    {
        _server = StandInServer.Start();
        rules?.Invoke(_server);
        Location.Configure(_server.GameContentServer, null);
        return this;
    }

    /// <summary>Starts the manager over <paramref name="network"/> (the fake one when none) and lets it start.</summary>
    public AdsRun Start(IAdvertNetwork? network = null)
    {
        AdvertNetwork.Current = network ?? Network;
        Host.Context.Scenes.CreateObject("AdsManager").AddComponent<AdsManager>();
        Host.Step();
        return this;
    }

    /// <summary>Steps until the configuration download of the manager has had its answer and its routine went on.</summary>
    public void WaitForConfig() =>
        RunUntil(() => Server.Requests.Count("vxq_home_ads.json") > 0 && Host.Context.Web.InFlight == 0 && Host.Context.Web.PendingCompletions == 0,
            "the advert configuration's answer");

    /// <summary>Steps frames, each after a short sleep so transfers can end, until the condition holds; then a
    /// few more, so the routines waiting on them go on.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 10)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"{what} did not happen within {seconds} s; the log:\n" + string.Join("\n", Log.Entries.TakeLast(15).Select(e => e.Level + " " + e.Message)));
            Thread.Sleep(2);
            Host.Step();
        }
        Host.Step(3);
    }

    public void StepSeconds(float seconds) => Host.Step((int)MathF.Ceiling(seconds * 60f) + 1);

    /// <summary>Makes a set of the catalogue the one being played.</summary>
    public void Play(string alias, PictureSetType type)
    {
        CatalogueRoot.Instance!.PictureSets[alias] = new PictureSet(alias, type) { Alias = alias };
        GameState.PictureSetAlias = alias;
    }

    /// <summary>Forces the weighted choice: the AdMob source alone, or the mock alone.</summary>
    public void OnlyAdMob() => SetWeights(70d, 0d);

    public void OnlyMock() => SetWeights(0d, 50d);

    private void SetWeights(double admob, double mock)
    {
        Manager.admob!.SetWeight(admob);
        foreach (var source in Mediator.fullscreens.OfType<CustomAdsControllerMock>())
            source.SetWeight(mock);
        Mediator.GetNextFullscreen();
        Mediator.GetNextRewardedVideo();
    }

    public void Dispose()
    {
        Log.Dispose();
        _server?.Dispose();
        Host.Dispose();
    }
}
