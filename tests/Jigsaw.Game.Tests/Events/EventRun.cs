using System.Globalization;
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Events;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Tests.Foundation;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Events;

/// <summary>
/// A fresh run with the catalogue holding the event set "Trail" (three pictures) and the clock on a fixed day;
/// events are written as the shipped resource or the saved file would hold them, dates relative to the clock.
/// </summary>
internal sealed class EventRun : IDisposable
{
    public const string SetAlias = "Trail";

    private readonly FoundationRun _run = new();

    public EventRun()
    {
        StartRun();
    }

    public FoundationRun Run => _run;

    public DateTime Now => _run.Clock.Now;

    /// <summary>A new run on the same folders (the manager reads the saved file again).</summary>
    public void Restart()
    {
        _run.Reopen();
        StartRun();
    }

    private static void StartRun()
    {
        ItemInventory.Instance.Initialize(QuarlexStore.BuiltInItems);
        var root = new CatalogueRoot();
        var set = new PictureSet(SetAlias, PictureSetType.SPECIAL_EVENT)
        {
            Size = 3,
            Pictures = Enumerable.Range(0, 3).Select(i => (Picture?)new Picture(SetAlias, i)).ToArray(),
        };
        root.PictureSets[SetAlias] = set;
        CatalogueRoot.Instance = root;
        var texts = GameRuntime.Context.Localization;
        texts.AddLanguage("""<Language name="English" code="en"><Text key="AbbreviationDay">d</Text><Text key="AbbreviationHour">h</Text><Text key="AbbreviationMinute">m</Text><Text key="AbbreviationSecond">s</Text><Text key="Laugh">Laugh Meter</Text></Language>""");
        texts.SetLanguage("en");
        Jigsaw.Game.Foundation.Constants.TextLookup = key => texts.TryGet(key, out string text) ? text : null;
    }

    public static string Date(DateTime d) => d.ToString(SpecialEventInfo.DATE_TIME_FORMAT, CultureInfo.GetCultureInfo("en-US"));

    /// <summary>One event as JSON: announced 2 days ago, started 1 day ago, ending in 10 days, info for 5 more.</summary>
    public string Event(string id = "trail", string? start = null, string? end = null, string rewards = "", string extra = "")
    {
        string announce = Date(Now.AddDays(-2));
        start ??= Date(Now.AddDays(-1));
        end ??= Date(Now.AddDays(10));
        string info = Date(Now.AddDays(15));
        return "{\"ID\":\"" + id + "\",\"Localization\":[\"en\"],\"AnnounceStart\":\"" + announce + "\",\"EventStart\":\"" + start
            + "\",\"EventEnd\":\"" + end + "\",\"EventInfoEnd\":\"" + info + "\",\"DifficultyPad\":0,\"Available\":true,\"IsCompetition\":true,"
            + "\"ServerEventId\":7,\"CompletionPercent\":1,\"Task\":{\"TimeBeforeNextTask\":30,\"TaskCost\":100},\"Content\":{\"packageId\":\"" + SetAlias
            + "\"},\"Texts\":{\"minigameNameKey\":\"Laugh\"},\"Rewards\":[" + rewards + "]" + extra + "}";
    }

    public static string Config(params string[] events) => "{\"SpecialEvents\":[" + string.Join(",", events) + "]}";

    public void Ship(string text)
    {
        Directory.CreateDirectory(Path.Combine(_run.Paths.ResourcesPath, "SpecialEvent"));
        File.WriteAllText(Path.Combine(_run.Paths.ResourcesPath, "SpecialEvent", "events.json"), text);
    }

    public static string SavedPath => URLManager.GetLocalPathSpecialEvent;

    public void Save(string text) => File.WriteAllText(SavedPath, text);

    /// <summary>Ships the config, starts the manager as the start-up does and returns its current event.</summary>
    public SpecialEventInfo Start(string config)
    {
        Ship(config);
        ManagerSpecialEvents.Instance.Init();
        return ManagerSpecialEvents.ActiveEvent ?? throw new InvalidOperationException("no current event");
    }

    /// <summary>A saved game of a picture of the set at mode 0, no rotation.</summary>
    public static void SaveProgress(int index, float progress)
    {
        SaveGameInfoList.List.RemoveAll(e => e.packageAlias == SetAlias && e.index == index);
        SaveGameInfoList.List.Add(new SaveGameInfo { packageAlias = SetAlias, index = index, mode = 0, progress = progress, completed = progress >= 1f });
    }

    public static int Coins => StoreHelper.GetCurrencyCoinsCount();

    public static int Magnets => StoreHelper.CurrencyMagnetCount;

    public void Dispose() => _run.Dispose();
}
