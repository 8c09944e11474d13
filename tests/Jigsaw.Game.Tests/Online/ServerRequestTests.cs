using Jigsaw.Game.Content;
using Jigsaw.Game.Online;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Online;

public sealed class ServerRequestTests
{
    public const string SecondEdition = "PRODUCT_JIGSAW_BLUE";

    /// <summary>Each operation, whether the device has a profile, and the addresses it sends ("P" = the edition's
    /// prefix, "{ID}" = the device); an empty list: nothing is sent.</summary>
    public static TheoryData<string, string, bool, string[]> Requests()
    {
        // An address is only the beginning of what is sent, so "model=" can stay open for a value
        // that depends on the machine. Names are escaped, and the picture number is the index plus
        // one: index 4 gives "_5". "rotataion" is the spelling that goes over the wire and has to
        // match. The cross-promotion address has no "P", because it keeps "puzzle" in both
        // editions.
        var rows = new (string Operation, bool Profile, string[] Addresses)[]
        {
            ("login", false, ["P/profile/login/{ID}", "P/bank/total/{ID}", "P/deviceApi/save/{ID}?platform=Linux&model="]),
            ("device", true, ["P/deviceApi/save/{ID}?platform=Linux&model="]),
            ("device", false, []),
            ("score", false, ["P/highscore/score/{ID}?score=0&image=Sea%20%26%20Sky_5&level=4&rotataion=True&generated=false", "P/highscore/result/{ID}?&image=Sea%20%26%20Sky_5&level=4&rotataion=True"]),
            ("like", false, ["P/likeImage/like/{ID}?image=Sea%20%26%20Sky_5.jpg&like=true"]),
            ("dislike", false, ["P/likeImage/like/{ID}?image=Sea%20%26%20Sky_5.jpg&like=false"]),
            ("balances", false, ["P/bank/total/{ID}"]),
            ("sync", true, ["P/bank/sync/{ID}?money=120&piggy=35"]),
            ("sync", false, []),
            ("spent", false, ["P/gold/outcome/25"]),
            ("earned", false, ["P/gold/income/40"]),
            ("no change", false, []),
            ("cross-promotion", false, ["puzzle/profile/findByStingID/{ID}"]),
        };
        var data = new TheoryData<string, string, bool, string[]>();
        // Thirteen rows for two editions make 26 cases.
        foreach (string edition in new[] { FoundationRun.FirstEditionProduct, SecondEdition })
        {
            foreach (var row in rows)
                data.Add(edition, row.Operation, row.Profile, row.Addresses);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_operation_sends_its_address_under_the_editions_prefix(string edition, string operation, bool profile, string[] expected)
    {
        using var run = new OnlineRun(edition);
        run.SetBalances(120, 35);
        // The device report and the balance sync are sent only when a profile is saved; their rows
        // with false expect an empty list.
        if (profile)
            new PlayerInfo { HardwareID = OnlineRun.Id }.SavePlayerInfo();
        // Mode and rotation are set to the same values as in the score event below, so "level=4"
        // and "rotataion=True" hold whichever of the two a request reads.
        GameState.Mode = 4;
        GameState.SetRotation(true);
        // For coins the sign picks the address and the amount goes out without it: -25 becomes
        // "gold/outcome/25", 40 becomes "gold/income/40", and 0 sends nothing.
        Action send = operation switch
        {
            "login" => ServerManager.RegisterUser,
            "device" => ServerManager.InfoDeviceRequest,
            "score" => () => ServerManager.SaveUserScore(new CompleteGameEventArgs { alias = "Sea & Sky", index = 4, difficulty = 4, rotation = true }),
            "like" => () => ServerManager.SendLikeOrDislike("Sea & Sky_5.jpg", true),
            "dislike" => () => ServerManager.SendLikeOrDislike("Sea & Sky_5.jpg", false),
            "balances" => () => ServerManager.GetBalances(false),
            "sync" => () => ServerManager.ChangeBalance(120, 35),
            "spent" => () => ServerManager.TrackUserCoins(-25),
            "earned" => () => ServerManager.TrackUserCoins(40),
            "no change" => () => ServerManager.TrackUserCoins(0),
            _ => () => ServerManager.CrossPromoApplicationInstalled((_, _) => { }),
        };

        // With an empty list the wait for new requests is met at once, but Send still runs until
        // nothing is in flight, so an unwanted request would arrive and be seen below.
        run.Send(send, expected.Length);

        string prefix = edition == FoundationRun.FirstEditionProduct ? "puzzle" : "app";
        // Answers may make further requests (a login makes the profile, which asks for the balances and reports
        // the device); those arrive in any order, so both lists are compared sorted.
        string[] sent = run.GameRequests.Concat(run.Profile.Requests.Entries.Select(e => e.Path)).Order(StringComparer.Ordinal).ToArray();
        string[] wanted = expected.Select(e => e.Replace("P/", prefix + "/").Replace("{ID}", OnlineRun.Id)).Order(StringComparer.Ordinal).ToArray();
        // Zip stops at the shorter list, so without the comparison of lengths a missing or extra
        // request would go unnoticed.
        Assert.True(wanted.Length == sent.Length && wanted.Zip(sent).All(p => p.Second.StartsWith(p.First, StringComparison.Ordinal)),
            "sent:\n" + string.Join("\n", sent));
    }

    [Fact]
    public void Without_a_game_server_for_the_run_nothing_is_sent_and_the_first_run_grant_still_happens()
    {
        using var run = new OnlineRun();
        // Takes away the addresses the run's constructor set and starts the game's statics again;
        // the inventory then needs its items again, as in that constructor.
        Location.Configure(null, null);
        GameRuntime.Start(run.Host.Context);
        Jigsaw.Game.Economy.ItemInventory.Instance.Initialize(Jigsaw.Game.Economy.QuarlexStore.BuiltInItems);

        ServerManager.RegisterUser();
        ServerManager.GetBalances(true);
        ServerManager.TrackUserCoins(-5);
        run.Host.Step(5);

        Assert.Equal(0, run.Host.Context.Web.InFlight + run.Game.Requests.Entries.Count);
        // The full grant is still there after TrackUserCoins(-5), which shows that the call only
        // reports a change and does not make one.
        Assert.Equal(Jigsaw.Game.Economy.EconomicsManager.InitialCoinsAmount, run.Coins);
    }

    [Fact]
    public void Two_completions_in_a_row_send_one_score_and_the_table_is_read_but_no_score_is_made_up_for_others()
    {
        using var run = new OnlineRun();
        var game = new CompleteGameEventArgs { alias = "Lakes", index = 0, difficulty = 0 };

        // The second call comes while the first score is still under way and is dropped. The two
        // requests awaited are therefore one score and one reading of the table.
        run.Send(() =>
        {
            ServerManager.SaveUserScore(game);
            ServerManager.SaveUserScore(game);
        }, 2);

        string[] sent = run.GameRequests;
        Assert.Single(sent, p => p.Contains("/highscore/score/", StringComparison.Ordinal));
        Assert.Single(sent, p => p.Contains("/highscore/result/", StringComparison.Ordinal));
        // The table is read (the player's own row and the five rivals'), and not one score went out under
        // another player's identifier.
        Assert.Equal(6, ServerManager.LastRecordsTable.Count);
        Assert.Contains(ServerManager.LastRecordsTable, r => r.HardwareId == OnlineRun.Id);
        // The key follows from the event: index 0 gives "Lakes_1", then difficulty 0 and no
        // rotation.
        Assert.DoesNotContain(run.Game.State.ScoreTable("Lakes_1", "0", "False"), r => r.Generated);
        // The flag has to be down again after the answers, or it would claim a score is still
        // being saved.
        Assert.False(ServerManager.saveUserScoreInProgress);
    }

    [Fact]
    public void The_device_identifier_is_the_same_on_every_call_and_begins_with_the_prefix()
    {
        using var run = new OnlineRun();
        Assert.StartsWith("TAVNR_", ServerConst.HARDWARE_ID);
        // Six characters of prefix and 32 more, the length of an MD5 hash in hexadecimal.
        Assert.Equal(38, ServerConst.HARDWARE_ID.Length);
        // Same instance, not just equal text: the identifier is kept after it is first made.
        Assert.Same(ServerConst.HARDWARE_ID, ServerConst.GetUniqueUserID_MD5Hash());
    }
}
