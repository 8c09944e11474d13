using Jigsaw.Game.Online;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Online;

public sealed class ProfileLoginTests
{
    [Fact]
    public void The_first_login_makes_the_profile_asks_for_the_balances_and_keeps_e_mail_addresses_out_of_the_log()
    {
        using var run = new OnlineRun();

        // Three requests: the login itself, then the balance request and the device report that
        // follow its answer.
        run.Send(ServerManager.RegisterUser, requests: 3);

        var player = new PlayerInfo();
        Assert.True(player.LoadPlayerInfo());
        var kept = run.Game.State.Profile(OnlineRun.Id)!;
        Assert.Equal((kept.Name, kept.Avatar, kept.Email, OnlineRun.Id), (player.UserName, player.InternalAvatar, player.Email, player.HardwareID));
        Assert.True(run.Log.Contains(ServerManager.NewPlayerCreated));
        Assert.True(run.Log.Contains("Request= " + run.Game.BaseUrl + "/puzzle/profile/login/"));
        // The profile does hold an e-mail address, so no message may contain an @ sign, whichever
        // request or answer it logs.
        Assert.DoesNotContain(run.Log.Messages, m => m.Contains('@'));
        Assert.NotNull(run.Game.State.Device(OnlineRun.Id));
    }

    /// <summary>
    /// In turn: an object without the e-mail, JSON that is no object, and text that is no JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"name\": \"A\", \"avatar\": \"1\"}")]
    [InlineData("[1, 2]")]
    [InlineData("not json")]
    public void A_login_answer_without_its_three_members_makes_no_profile(string body)
    {
        using var run = new OnlineRun();
        run.Game.SetRule("profile/login/*", new ResponseRule { Body = body });

        run.Send(ServerManager.RegisterUser);

        Assert.False(PlayerInfo.IsPlayerSaveExist);
        Assert.Single(run.GameRequests);
    }

    [Fact]
    public void A_broken_profile_file_is_replaced_by_the_next_login()
    {
        using var run = new OnlineRun();
        File.WriteAllText(PlayerInfo.ProfilePath, "<FacebookPlayer><broken");
        var scene = run.Host.Context.Scenes;

        // Nothing calls RegisterUser here; the component's own start has to find the file
        // unreadable and log in again.
        run.Send(() => scene.CreateObject("ServerManager").AddComponent<ServerManager>(), requests: 3);

        Assert.True(File.Exists(PlayerInfo.ProfilePath + PlayerInfo.BrokenSuffix));
        Assert.True(new PlayerInfo().LoadPlayerInfo());
    }
}
