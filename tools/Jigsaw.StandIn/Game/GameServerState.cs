using System.Security.Cryptography;
using System.Text;

namespace Jigsaw.StandIn.Game;

/// <summary>
/// What the stand-in game server remembers, in memory for the run of the server: profiles made at first login,
/// devices, scores per picture, difficulty and rotation, likes, the two balances per device, the coin income
/// and outcome, feedback, and the record tables of the special events. A few fixed rival players fill the score
/// and record tables so a table is never empty. Tests read and preset it; every member is safe across threads.
/// </summary>
public sealed class GameServerState
{
    /// <summary>The rivals' scores in every record table, highest first.</summary>
    public static readonly IReadOnlyList<int> RivalEventScores = [120, 85, 60, 30, 8];

    private readonly Lock _lock = new();
    private readonly Dictionary<string, PlayerProfile> _profiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Balance> _balances = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DeviceReport> _devices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<ScoreRow>> _scores = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _likes = new(StringComparer.Ordinal);
    private readonly Dictionary<int, List<ScoreRow>> _eventScores = new();
    private readonly List<FeedbackEntry> _feedback = new();
    private long _income;
    private long _outcome;

    public static IReadOnlyList<PlayerProfile> Rivals { get; } = Enumerable.Range(1, RivalEventScores.Count)
        .Select(i => new PlayerProfile(IdOf("stand-in rival " + i), "Rival " + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture), string.Empty))
        .ToArray();

    public long CoinsIncome => Read(() => _income);

    public long CoinsOutcome => Read(() => _outcome);

    public IReadOnlyList<FeedbackEntry> Feedback => Read(() => _feedback.ToArray());

    /// <summary>A device identifier as the game forms it: "TAVNR_" and the MD5 of the text.</summary>
    public static string IdOf(string text) =>
        "TAVNR_" + Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    /// <summary>The device's profile; made at its first login (a name, an avatar number, an e-mail address).</summary>
    public PlayerProfile Login(string id) => Read(() =>
    {
        if (!_profiles.TryGetValue(id, out var profile))
        {
            string tail = id.Length >= 6 ? id[^6..] : id;
            int avatar = Math.Abs(StableHash(id)) % 10;
            profile = new PlayerProfile(id, "Player " + tail[^4..], avatar.ToString(System.Globalization.CultureInfo.InvariantCulture), $"player-{tail}@example.invalid");
            _profiles[id] = profile;
        }
        return profile;
    });

    public PlayerProfile? Profile(string id) => Read(() => _profiles.GetValueOrDefault(id));

    public void SetProfile(PlayerProfile profile) => Write(() => _profiles[profile.HardwareId] = profile);

    public void ReportDevice(string id, string platform, string model) => Write(() => _devices[id] = new DeviceReport(platform, model));

    public DeviceReport? Device(string id) => Read(() => _devices.GetValueOrDefault(id));

    /// <summary>The balances last synced from the device; null for a device that never synced.</summary>
    public Balance? BalanceOf(string id) => Read(() => _balances.TryGetValue(id, out var b) ? b : (Balance?)null);

    public void SetBalance(string id, int amount, int piggy) => Write(() => _balances[id] = new Balance(amount, piggy));

    public void TrackCoins(bool income, long amount) => Write(() =>
    {
        if (income)
            _income += amount;
        else
            _outcome += amount;
    });

    public void SaveScore(string id, string image, string level, string rotation, int score, bool generated) => Write(() =>
    {
        var rows = ScoreRows(image, level, rotation);
        rows.RemoveAll(r => r.HardwareId == id);
        rows.Add(new ScoreRow(id, score, generated));
    });

    /// <summary>The score table of one picture, difficulty and rotation: the rivals and every device that
    /// reported, shortest time first.</summary>
    public IReadOnlyList<ScoreRow> ScoreTable(string image, string level, string rotation) =>
        Read(() => ScoreRows(image, level, rotation).OrderBy(r => r.Score).ToArray());

    public void Like(string id, string image, bool like) => Write(() => _likes[id + "|" + image] = like);

    public bool? LikeOf(string id, string image) => Read(() => _likes.TryGetValue(id + "|" + image, out bool like) ? like : (bool?)null);

    public void AddFeedback(FeedbackEntry entry) => Write(() => _feedback.Add(entry));

    /// <summary>Sets the device's score in an event's record table (add = raise it by the score).</summary>
    public void SetEventScore(int eventId, string id, int score, bool add) => Write(() =>
    {
        var rows = EventRows(eventId);
        int index = rows.FindIndex(r => r.HardwareId == id);
        int total = add && index >= 0 ? rows[index].Score + score : score;
        if (index >= 0)
            rows[index] = rows[index] with { Score = total };
        else
            rows.Add(new ScoreRow(id, total, false));
    });

    /// <summary>An event's record table, highest score first (equal scores in the order they first came).</summary>
    public IReadOnlyList<ScoreRow> EventTable(int eventId) =>
        Read(() => EventRows(eventId).OrderByDescending(r => r.Score).ToArray());

    private List<ScoreRow> ScoreRows(string image, string level, string rotation)
    {
        string key = image + "|" + level + "|" + rotation;
        if (!_scores.TryGetValue(key, out var rows))
        {
            // Rivals' times spread over a few minutes, the same for a key in every run.
            rows = Rivals.Select((r, i) => new ScoreRow(r.HardwareId, 90 + Math.Abs(StableHash(key + i)) % 600, false)).ToList();
            _scores[key] = rows;
        }
        return rows;
    }

    private List<ScoreRow> EventRows(int eventId)
    {
        if (!_eventScores.TryGetValue(eventId, out var rows))
        {
            rows = Rivals.Select((r, i) => new ScoreRow(r.HardwareId, RivalEventScores[i], false)).ToList();
            _eventScores[eventId] = rows;
        }
        return rows;
    }

    private T Read<T>(Func<T> read)
    {
        lock (_lock)
            return read();
    }

    private void Write(Action write)
    {
        lock (_lock)
            write();
    }

    private static int StableHash(string text)
    {
        unchecked
        {
            int hash = 17;
            foreach (char c in text)
                hash = hash * 31 + c;
            return hash == int.MinValue ? 0 : hash;
        }
    }
}
