using System.Globalization;
using System.Xml.Serialization;
using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Content;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Events;

/// <summary>
/// The record table of the current competition event: asks the game server for the table (at most every 30
/// seconds unless forced), sends the player's score, keeps the last table per event in an XML file, and pays
/// the player's rank reward. Answers arrive on the main thread; a failed or unreadable answer keeps the cached
/// table. Other players' device identifiers are kept only to find the player's own row: they are neither shown
/// nor logged.
/// </summary>
public sealed class SpecialEventTableRecordsManager
{
    public const int RowsShown = 30;
    public static readonly TimeSpan RequestInterval = TimeSpan.FromSeconds(30);

    private static readonly Lazy<XmlSerializer> Serializer = new(() => new XmlSerializer(typeof(SpecialEventTableRecords)));
    private static SpecialEventTableRecordsManager? _instance;

    public readonly List<SpecialEventNameRewardGroup> RewardGroup = new()
    {
        new("Puzzle Guru", 1, 1, 5000, 50),
        new("Puzzle Experts", 2, 3, 2000, 50),
        new("Puzzle Masters", 4, 10, 1000, 30),
        new("Puzzle Enthusiasts ", 11, 30, 100, 10),
    };

    /// <summary>Run with the rows of the next table answer, by the screen that waits for it.</summary>
    public Action<List<SpecialEventRowTable>>? OnTableReady;

    private SpecialEventTableRecords _tableRecords = new();
    private int _currentEventId = -1;
    private bool _isInit;
    private const string _pathInEvent = "/offers/";

    static SpecialEventTableRecordsManager()
    {
        GameRuntime.RegisterReset(() => _instance = null);
    }

    public static SpecialEventTableRecordsManager Instance => _instance ??= new SpecialEventTableRecordsManager();

    public int CurrentEventId => _currentEventId;

    private static string Base => ServerConst.SERVER_URL + _pathInEvent;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void Init(int eventID)
    {
        if (eventID == -1 || eventID == _currentEventId)
            return;
        _isInit = true;
        _tableRecords = new SpecialEventTableRecords();
        _currentEventId = eventID;
        loadInXml(eventID);
    }

    /// <summary>The cached rows, sorted; asks for a fresh table when the last request is over 30 seconds old.</summary>
    public List<SpecialEventRowTable> GetTableRecord(bool isForce)
    {
        var now = GameRuntime.Context.Clock.Now;
        if (_isInit && (isForce || now - _tableRecords.LastTimeUpdateTable > RequestInterval))
        {
            _tableRecords.LastTimeUpdateTable = now;
            getTableRecord(_currentEventId);
        }
        sort();
        return _tableRecords.TableRecords;
    }

    public void SetScore(int score)
    {
        if (score > 0 && _isInit)
            changeScore(setScoreRequest(score));
    }

    /// <summary>Pays the player's rank reward when the player's row lies in a rank group.</summary>
    public void FindYourself()
    {
        string me = ServerConst.HARDWARE_ID;
        var rows = _tableRecords.TableRecords;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].HardwareID == me && FindGroup(i + 1) is { } group)
                ManagerSpecialEvents.Instance.GetRewardCompetion(group.CountMoney, group.CountMagnet);
        }
    }

    public SpecialEventNameRewardGroup? FindGroup(int pos) => RewardGroup.Find(g => g.Contains(pos));

    public void Dispose() => OnTableReady = null;

    internal string getTableRecordRequest(int idEvent) => Base + "list/" + ServerConst.HARDWARE_ID + "?event=" + Number(idEvent);

    internal string setScoreRequest(int score) =>
        Base + "set/" + ServerConst.HARDWARE_ID + "?event=" + Number(_currentEventId) + "&score=" + Number(score);

    internal string addScoreRequest(int score) =>
        Base + "add/" + ServerConst.HARDWARE_ID + "?event=" + Number(_currentEventId) + "&score=" + Number(score);

    private void getTableRecord(int idEvent)
    {
        if (ServerConst.IsServerGiven)
            GameRuntime.Context.Web.Get(getTableRecordRequest(idEvent), answer => parseTableRecord(answer, idEvent));
    }

    private static void changeScore(string url)
    {
        if (ServerConst.IsServerGiven)
            GameRuntime.Context.Web.Get(url, answer => logResponse(answer, answer.Text));
    }

    /// <summary>Takes in a table answer; anything but a JSON array keeps the cached table.</summary>
    internal void parseTableRecord(WebTransfer? response, int idEvent)
    {
        if (response == null)
            return;
        logResponse(response, response.Succeeded ? $"({response.Text.Length} characters)" : response.Text);
        if (!response.Succeeded || response.Text.Length == 0 || idEvent != _currentEventId)
            return;
        var rows = SpecialEventTableParser.Parse(response.Text, idEvent);
        if (rows == null)
            return;
        _tableRecords.TableRecords = rows;
        sort();
        saveInXml();
        OnTableReady?.Invoke(_tableRecords.TableRecords);
    }

    /// <summary>Highest score first; equal scores keep the server's order.</summary>
    private void sort()
    {
        var sorted = _tableRecords.TableRecords.OrderByDescending(r => r.Score).ToList();
        _tableRecords.TableRecords.Clear();
        _tableRecords.TableRecords.AddRange(sorted);
    }

    private void loadInXml(int idEvent)
    {
        string path = URLManager.GetPathSavesTableRecordsSpecialEvents(idEvent);
        if (File.Exists(path) && SaveXml.TryRead<SpecialEventTableRecords>(Serializer.Value, path, "record table") is { } table)
            _tableRecords = table;
    }

    private void saveInXml()
    {
        if (_currentEventId == -1)
            return;
        try
        {
            SaveXml.Write(Serializer.Value, URLManager.GetPathSavesTableRecordsSpecialEvents(_currentEventId), _tableRecords);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("The record table could not be saved", e);
        }
    }

    // The table answer names every player's device: only its size is logged.
    private static void logResponse(WebTransfer request, string data) =>
        GameRuntime.Log.Info("Request= " + request.Url + " resp status= " + request.Status.ToString(CultureInfo.InvariantCulture)
            + " resp msg= " + (request.Error ?? "OK") + " resp data= " + data);
}
