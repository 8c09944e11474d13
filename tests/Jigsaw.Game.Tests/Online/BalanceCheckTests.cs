using Jigsaw.Game.Online;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Online;

public sealed class BalanceCheckTests
{
    /// <summary>What the server answers to the balance request, the local coins and piggy bank before, and after
    /// the check. Local balances are only ever raised, and only by a 200 answer whose body decodes.</summary>
    [Theory]
    [InlineData("higher", 300, 100, 500, 250)]
    [InlineData("lower", 700, 400, 700, 400)]
    [InlineData("coins only", 300, 100, 500, 100)]
    [InlineData("absent", 300, 100, 300, 100)]
    [InlineData("non-200", 300, 100, 300, 100)]
    [InlineData("garbage", 300, 100, 300, 100)]
    [InlineData("empty", 300, 100, 300, 100)]
    public void The_balance_check_raises_local_balances_to_a_readable_answers_and_never_lowers_them(string answer, int coins, int piggy, int coinsAfter, int piggyAfter)
    {
        using var run = new OnlineRun();
        run.SetBalances(coins, piggy);
        // An earlier answer (without a check) left high values behind; no later check may act on them.
        run.Game.State.SetBalance(OnlineRun.Id, 9000, 9000);
        run.Send(() => ServerManager.GetBalances(false));
        switch (answer)
        {
            case "higher":
                run.Game.State.SetBalance(OnlineRun.Id, 500, 250);
                break;
            case "lower":
                run.Game.State.SetBalance(OnlineRun.Id, 200, 50);
                break;
            case "coins only":
                run.Game.SetRule("bank/total/*", new ResponseRule { Body = "{\"amount\": 500}" });
                break;
            case "absent":
                run.Game.SetRule("bank/total/*", new ResponseRule { Body = "{}" });
                break;
            case "non-200":
                run.Game.SetRule("bank/total/*", new ResponseRule { Status = 503 });
                break;
            case "garbage":
                run.Game.SetRule("bank/total/*", new ResponseRule { Body = "<html>not json</html>" });
                break;
            default:
                run.Game.SetRule("bank/total/*", new ResponseRule { EmptyBody = true });
                break;
        }

        run.Send(() => ServerManager.GetBalances(true));

        Assert.Equal((coinsAfter, piggyAfter), (run.Coins, run.Piggy));
    }

    [Fact]
    public void Coins_spent_while_offline_are_sent_at_the_next_check_and_never_refunded()
    {
        using var run = new OnlineRun();
        new PlayerInfo { HardwareID = OnlineRun.Id }.SavePlayerInfo();
        run.SetBalances(3000, 100);
        run.Send(() => ServerManager.ChangeBalance(3000, 100));
        Assert.Equal(new Jigsaw.StandIn.Game.Balance(3000, 100), run.Game.State.BalanceOf(OnlineRun.Id));

        // Offline: 250 coins spent, nothing reached the server.
        run.SetBalances(2750, 100);

        run.Send(() => ServerManager.GetBalances(true), requests: 2);

        Assert.Equal(2750, run.Coins);
        Assert.Equal(new Jigsaw.StandIn.Game.Balance(2750, 100), run.Game.State.BalanceOf(OnlineRun.Id));
        // Once the server holds the local balances, a later check changes nothing.
        run.Send(() => ServerManager.GetBalances(true));
        Assert.Equal(2750, run.Coins);
    }

    [Fact]
    public void A_check_during_which_a_sync_went_out_restores_nothing_and_a_waking_client_sends_what_changed_offline()
    {
        using var run = new OnlineRun();
        new PlayerInfo { HardwareID = OnlineRun.Id }.SavePlayerInfo();
        run.SetBalances(3000, 100);
        run.Game.State.SetBalance(OnlineRun.Id, 3000, 100);
        run.Send(() => ServerManager.ChangeBalance(3000, 100));

        // Coins spent online while a check is out: its answer (late) still holds the balances from before the sync.
        run.SetBalances(2600, 100);
        run.Game.SetRule("bank/total/*", new ResponseRule { Delay = TimeSpan.FromMilliseconds(300), Body = "{\"amount\": 3000, \"piggy\": 100}" });
        run.Send(() =>
        {
            ServerManager.GetBalances(true);
            ServerManager.ChangeBalance(2600, 100);
        }, requests: 2);
        Assert.Equal(2600, run.Coins);
        run.Game.ClearRules();

        // Spent offline, then the client wakes: the new balances go out before any check.
        run.SetBalances(2100, 100);
        run.Send(() => run.Host.Context.Scenes.CreateObject("ServerManager").AddComponent<ServerManager>(), requests: 3);
        Assert.Equal(new Jigsaw.StandIn.Game.Balance(2100, 100), run.Game.State.BalanceOf(OnlineRun.Id));
    }

    [Fact]
    public void A_new_installation_gets_its_first_run_grant_and_then_the_balances_the_server_kept()
    {
        using var run = new OnlineRun();
        run.Game.State.SetBalance(OnlineRun.Id, 12000, 640);

        run.Send(() => ServerManager.GetBalances(true));

        Assert.Equal((12000, 640), (run.Coins, run.Piggy));
    }
}
