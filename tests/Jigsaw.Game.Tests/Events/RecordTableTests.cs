using Jigsaw.Game.Content;
using Jigsaw.Game.Events;
using Jigsaw.Game.Tests.Online;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Events;

/// <summary>The record table of a competition event against the stand-in game server (event 7, five rivals
/// scoring 120, 85, 60, 30 and 8).</summary>
public sealed class RecordTableTests : IDisposable
{
    private readonly OnlineRun _run = new();

    public void Dispose() => _run.Dispose();

    private static SpecialEventTableRecordsManager Table => SpecialEventTableRecordsManager.Instance;

    /// <summary>
    /// Captures the rows handed to OnTableReady while the request runs. If the callback does not
    /// fire it throws, so a request that was held back cannot pass for an empty table.
    /// </summary>
    private List<SpecialEventRowTable> Fetch(bool force = false)
    {
        List<SpecialEventRowTable>? ready = null;
        Table.OnTableReady = rows => ready = rows;
        _run.Send(() => Table.GetTableRecord(force));
        return ready ?? throw new InvalidOperationException("no table arrived");
    }

    [Fact]
    public void The_players_score_is_ranked_cached_and_paid_once_by_its_group()
    {
        Table.Init(7);
        _run.Send(() => Table.SetScore(70));
        var rows = Fetch();

        // 70 falls between 85 and 60, which puts the player at index 2, that is rank 3.
        Assert.Equal(new[] { 120, 85, 70, 60, 30, 8 }, rows.Select(r => r.Score));
        Assert.Equal(OnlineRun.Id, rows[2].HardwareID);
        Assert.Contains(_run.GameRequests, p => p.StartsWith("puzzle/offers/set/" + OnlineRun.Id, StringComparison.Ordinal));
        Assert.True(File.Exists(URLManager.GetPathSavesTableRecordsSpecialEvents(7)));
        // A rival's hardware id must not appear in the log.
        Assert.DoesNotContain(_run.Log.Messages, m => m.Contains(rows[0].HardwareID!, StringComparison.Ordinal));

        // A competition event that has ended pays the rank-3 group ("Puzzle Experts") once.
        ManagerSpecialEvents.ActiveEvent = new SpecialEventInfo { ID = "c", IsCompetition = true, ServerEventId = 7 };
        int coins = _run.Coins;
        Table.FindYourself();
        Table.FindYourself();
        Assert.Equal(coins + 2000, _run.Coins);

        // The next run reads the cached table before any answer.
        GameRuntime.Start(_run.Host.Context);
        Table.Init(7);
        // The six rows are the five rivals and the player, returned at once without waiting for an
        // answer.
        Assert.Equal(6, Table.GetTableRecord(false).Count);
    }

    [Fact]
    public void The_table_is_asked_for_at_most_every_30_seconds_unless_forced()
    {
        Table.Init(7);
        var first = _run.Host.Clock.Now;
        Fetch();
        int asked() => _run.GameRequests.Count(p => p.StartsWith("puzzle/offers/list/", StringComparison.Ordinal));

        // Exactly 30 seconds after the first request is still too early; the next ordinary request
        // goes out at 30.5 seconds.
        _run.Host.Clock.Now = first.AddSeconds(30);
        Table.GetTableRecord(false);
        _run.RunUntilQuiet();
        Assert.Equal(1, asked());

        _run.Host.Clock.Now = first.AddSeconds(30.5);
        Fetch();
        Fetch(force: true);
        // The three requests are the first, the one at 30.5 seconds and the forced one, sent with
        // the clock unchanged.
        Assert.Equal(3, asked());
    }

    [Theory]
    [InlineData("{\"rows\": []}")]
    [InlineData("not json")]
    [InlineData("")]
    public void A_broken_answer_keeps_the_cached_table(string body)
    {
        Table.Init(7);
        int before = Fetch().Count;
        _run.Game.SetRule("offers/list/*", new ResponseRule { Body = body, EmptyBody = body.Length == 0 });
        bool called = false;
        Table.OnTableReady = _ => called = true;
        _run.Send(() => Table.GetTableRecord(true));

        // A broken answer does not raise the callback, so listeners never receive a damaged or
        // empty table.
        Assert.False(called);
        Assert.Equal(before, Table.GetTableRecord(false).Count);
    }

    [Theory]
    [InlineData(1, "Puzzle Guru", 5000)]
    [InlineData(3, "Puzzle Experts", 2000)]
    [InlineData(10, "Puzzle Masters", 1000)]
    [InlineData(30, "Puzzle Enthusiasts ", 100)]
    public void Ranks_fall_into_their_groups(int rank, string group, int coins)
    {
        var found = Table.FindGroup(rank)!;
        Assert.Equal((group, coins), (found.Name, found.CountMoney));
        // Rank 30 is the last one paid; rank 31 has no group, so callers must expect null.
        Assert.Null(Table.FindGroup(31));
    }

    /// <summary>
    /// Rank 4 gives −1, no centring. Rank 20 gives its zero-based index 19, while rank 28 of 30
    /// gives 26 instead of 27 because the end of the list is near.
    /// </summary>
    [Theory]
    [InlineData(4, 30, -1)]
    [InlineData(20, 30, 19)]
    [InlineData(28, 30, 26)]
    public void The_list_centres_on_the_players_row(int rank, int rows, int centred) =>
        Assert.Equal(centred, SpecialEventTabCompetition.CentreIndex(rank, rows));

    /// <summary>
    /// Anything that is not a known key, including null, empty text and the number 12, falls back
    /// to "0".
    /// </summary>
    [Theory]
    [InlineData("3", "3")]
    [InlineData("", "0")]
    [InlineData(null, "0")]
    [InlineData("../../etc/passwd", "0")]
    [InlineData("12", "0")]
    public void The_servers_avatar_is_only_a_key_into_the_shipped_avatars(string? avatar, string key) =>
        Assert.Equal(key, SpecialEventAvatars.Key(avatar));
}
