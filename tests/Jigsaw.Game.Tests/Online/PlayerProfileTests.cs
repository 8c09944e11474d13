/*
 * Covers the profile file on disk and the dates behind the news badge, without any server. The
 * profile tests write a file, through SavePlayerInfo or by hand, and load it with a new
 * PlayerInfo, so the values seen can only come from the file. A file that cannot be read is moved
 * aside, which makes IsPlayerSaveExist false and clears the way for a new profile.
 */
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Tests.Foundation;

namespace Jigsaw.Game.Tests.Online;

public sealed class PlayerProfileTests : IDisposable
{
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_saved_profile_loads_back_with_its_values_and_the_settings_it_copies()
    {
        var player = new PlayerInfo();
        player.Init("Ada", true);
        player.HardwareID = "TAVNR_0123";
        player.InternalAvatar = "7";
        player.Email = "ada@example.invalid";
        player.SavePlayerInfo();
        string text = File.ReadAllText(PlayerInfo.ProfilePath);
        Assert.Contains("<FacebookPlayer>", text);

        _run.Reopen();
        // The settings screen may have emptied the fields since; loading writes them back from the file.
        Constants.USER_NICKNAME = string.Empty;
        SettingsManager.SetString(SettingsManager.Email, string.Empty);
        var loaded = new PlayerInfo();

        Assert.True(PlayerInfo.IsPlayerSaveExist);
        Assert.True(loaded.LoadPlayerInfo());
        Assert.Equal(("Ada", "TAVNR_0123", "7", "ada@example.invalid", UserInfoState.IS_READY),
            (loaded.UserName, loaded.HardwareID, loaded.InternalAvatar, loaded.Email, loaded.InfoState));
        Assert.Equal("Ada", Constants.USER_NICKNAME);
    }

    /// <summary>
    /// The prefix counts wherever it stands in the identifier: "xTAVNR_y" contains it and stays as
    /// it is, while "abc" gets it in front. An empty identifier becomes the bare prefix and still
    /// loads.
    /// </summary>
    [Theory]
    [InlineData("abc", "TAVNR_abc")]
    [InlineData("xTAVNR_y", "xTAVNR_y")]
    [InlineData("", "TAVNR_")]
    public void A_stored_identifier_without_the_prefix_gets_it(string stored, string loaded)
    {
        File.WriteAllText(PlayerInfo.ProfilePath, $"<FacebookPlayer><DataPlayer><name/><hardwareId>{stored}</hardwareId></DataPlayer></FacebookPlayer>");
        var player = new PlayerInfo();

        Assert.True(player.LoadPlayerInfo());
        Assert.Equal(loaded, player.HardwareID);
    }

    /// <summary>
    /// Three kinds of unreadable: XML cut off in the middle, well-formed XML with the wrong root,
    /// and a document type declaration with an external entity, which must fail the load rather
    /// than put a file's text into the name.
    /// </summary>
    [Theory]
    [InlineData("<FacebookPlayer><DataPlayer><name>Ada")]
    [InlineData("<Other/>")]
    [InlineData("<!DOCTYPE x [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><FacebookPlayer><DataPlayer><name>&e;</name></DataPlayer></FacebookPlayer>")]
    public void An_unreadable_profile_is_logged_and_set_aside_so_a_new_one_replaces_it(string broken)
    {
        // Set beforehand to show that a failed load leaves the nickname in memory alone.
        Constants.USER_NICKNAME = "Kept";
        File.WriteAllText(PlayerInfo.ProfilePath, broken);

        Assert.False(new PlayerInfo().LoadPlayerInfo());

        Assert.False(PlayerInfo.IsPlayerSaveExist);
        // The text survives unchanged under the suffixed name, so a damaged profile can still be
        // examined.
        Assert.Equal(broken, File.ReadAllText(PlayerInfo.ProfilePath + PlayerInfo.BrokenSuffix));
        Assert.Contains(_run.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error && e.Message.Contains("set aside", StringComparison.Ordinal));
        Assert.Equal("Kept", Constants.USER_NICKNAME);
    }

    [Fact]
    public void The_news_badge_shows_until_the_page_is_visited_and_again_when_newer_news_comes()
    {
        Assert.Equal(DateTime.MinValue, FacebookManager.LastFBVisit);
        Assert.True(FacebookManager.HasFBPageUpdate);

        FacebookManager.LastFBUpdate = new DateTime(2026, 3, 1);
        FacebookManager.LastFBVisit = new DateTime(2026, 3, 2);
        Assert.False(FacebookManager.HasFBPageUpdate);

        // News dated exactly like the visit still counts as an update; the badge is hidden only
        // while the visit is later than the news.
        FacebookManager.LastFBUpdate = new DateTime(2026, 3, 2);
        Assert.True(FacebookManager.HasFBPageUpdate);
    }
}
