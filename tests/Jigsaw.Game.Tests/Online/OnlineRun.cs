using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.StandIn;
using Jigsaw.StandIn.Game;

namespace Jigsaw.Game.Tests.Online;

/// <summary>
/// A fresh run of the game's statics in the headless host (loopback-only, reachable network) of the edition the
/// test names, pointed at stand-in game and profile servers started for the test (and a content server when one
/// is given). Real requests take real time: <see cref="RunUntil"/> steps frames with short sleeps, bounded by
/// wall time.
/// </summary>
public sealed class OnlineRun : IDisposable
{
    private readonly string _resources = Directory.CreateTempSubdirectory("jigsaw-online-res-").FullName;

    public OnlineRun(string product = Foundation.FoundationRun.FirstEditionProduct, StandInServer? content = null)
    {
        File.WriteAllText(Path.Combine(_resources, "Version"),
            $"<ApplicationSettings><Version>2.4.0</Version><Product>{product}</Product><ContentVersion>2.4.0</ContentVersion></ApplicationSettings>");
        Host = new HeadlessHost(_resources);
        GameRuntime.Start(Host.Context);
        InternetStatus.Client = Host.Context.Web;
        Log = new LogCapture(Host.Context.Log);
        Location.Configure(content == null ? null : $"http://127.0.0.1:{content.Port}/", Game.BaseUrl, Profile.BaseUrl);
        ItemInventory.Instance.Initialize(QuarlexStore.BuiltInItems);
    }

    public GameStandInServer Game { get; } = GameStandInServer.Start();

    public ProfileStandInServer Profile { get; } = ProfileStandInServer.Start();

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public static string Id => ServerConst.HARDWARE_ID;

    public int Coins => ItemInventory.Instance.GetItemBalance(QuarlexStore.CoinItemId);

    public int Piggy => SettingsManager.GetInt(SettingsManager.CurrentBalancePiggyBank);

    /// <summary>Local balances as a player would have them, with the first-run grant already made.</summary>
    public void SetBalances(int coins, int piggy)
    {
        SettingsManager.SetBoolean(SettingsManager.IsCoinsRewarded, true);
        ItemInventory.Instance.GiveItem(QuarlexStore.CoinItemId, coins - Coins);
        SettingsManager.SetInt(SettingsManager.CurrentBalancePiggyBank, piggy);
    }

    /// <summary>The requests the game server received, as "path?query" below its root.</summary>
    public string[] GameRequests => Game.Requests.Entries.Select(e => e.Path).ToArray();

    /// <summary>Steps frames (each after a short sleep) until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 10) => RealTime.StepUntil(Host, condition, what, seconds);

    /// <summary>Steps until every request sent has been answered and its callback has run.</summary>
    public void RunUntilQuiet() =>
        RunUntil(() => Host.Context.Web.InFlight == 0 && Host.Context.Web.PendingCompletions == 0, "The answers arriving");

    /// <summary>Runs the action, then waits until the servers have received <paramref name="requests"/> more
    /// requests and every answer has been handled.</summary>
    public void Send(Action action, int requests = 1)
    {
        int before = Game.Requests.Entries.Count + Profile.Requests.Entries.Count;
        action();
        RunUntil(() => Game.Requests.Entries.Count + Profile.Requests.Entries.Count >= before + requests, $"{requests} request(s)");
        RunUntilQuiet();
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        Game.Dispose();
        Profile.Dispose();
        Directory.Delete(_resources, recursive: true);
    }
}
