using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Online;
using Jigsaw.Game.Templates;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Online;

public sealed class CrossPromotionTests : IDisposable
{
    private readonly OnlineRun _run = new();

    public CrossPromotionTests()
    {
        var texts = _run.Host.Context.Localization;
        foreach (var (name, code) in new[] { ("English", "en"), ("Russian", "ru"), ("German", "de") })
            texts.AddLanguage($"<Language name=\"{name}\" code=\"{code}\"><Text key=\"Ok_Key\">OK</Text></Language>");
        _run.SetBalances(500, 100);
    }

    public void Dispose() => _run.Dispose();

    private CrossPromoChanger StartPanel(string language, bool enabled, bool news = true)
    {
        _run.Host.Context.Localization.SetLanguage(language);
        var screen = _run.Host.Context.Scenes.CreateObject("Screen");
        var changer = CrossPromoButtonTemplate.Build(screen.Transform, 0f, 0f, 1, news, enabled);
        _run.Host.Step();
        // A German or disabled panel asks the server nothing, so the wait is conditional; for the
        // others the panels and coins are final only after the answer, or the failure to get one,
        // has been handled.
        if (changer.IsWaitingForCheck)
            _run.RunUntil(() => !changer.IsWaitingForCheck, "The profile server's answer");
        return changer;
    }

    /// <summary>The language, whether cross-promotion is enabled, how the profile server answers; then which
    /// panel shows, the coins paid and the "known there" flag.</summary>
    [Theory]
    [InlineData("en", true, "known", "promo", 0, true)]
    [InlineData("ru", true, "unknown", "news", 1000, false)]
    [InlineData("en", true, "error", "news", 0, false)]
    [InlineData("en", true, "down", "news", 0, false)]
    [InlineData("de", true, "unknown", "news", 0, false)]
    [InlineData("en", false, "unknown", "news", 0, false)]
    public void The_panel_follows_the_profile_servers_answer_and_only_a_real_not_found_pays(string language, bool enabled, string server, string panel, int paid, bool known)
    {
        // "unknown" needs no setup, as a new run knows no device. "down" must stop the server
        // before the panel is built, since the check starts with it.
        if (server == "known")
            _run.Profile.KnownDevices[OnlineRun.Id] = true;
        else if (server == "error")
            _run.Profile.SetRule("profile/*", new ResponseRule { Status = 500 });
        else if (server == "down")
            _run.Profile.Dispose();

        var changer = StartPanel(language, enabled);

        Assert.Equal(panel == "promo", changer.CrossPromoPanel!.ActiveSelf);
        Assert.Equal(panel == "news", changer.ReadNewsPanel!.ActiveSelf);
        // The "ru" row ends at 500 + 1000 = 1500. A status 500 or a dead server does not prove the
        // game is missing there, so the balance stays at 500.
        Assert.Equal(500 + paid, _run.Coins);
        Assert.Equal(known, SettingsManager.GetBoolean(SettingsManager.CrossApplicationIsInstalled, false));
        bool asked = language != "de" && enabled;
        // A stopped server records nothing even though the panel did ask, hence the extra
        // condition.
        Assert.Equal(asked && server != "down" ? 1 : 0, _run.Profile.Requests.Entries.Count);
    }

    [Fact]
    public void The_reward_is_paid_once_per_installation()
    {
        StartPanel("ru", true);
        // The second panel gets the same not-found answer, but the balance stays at 1500 and does
        // not reach 2500.
        StartPanel("ru", true);

        Assert.Equal(1500, _run.Coins);
        Assert.True(_run.Log.Contains("COINS REWARD = 1000"));
    }

    [Fact]
    public void Tapping_the_news_panel_hides_the_badge_and_records_the_visit()
    {
        // No visit is recorded yet, so news from yesterday is enough to show the badge.
        FacebookManager.LastFBUpdate = _run.Host.Context.Clock.Now.AddDays(-1);
        var changer = StartPanel("en", true);
        Assert.True(changer.FBSpriteAnimation!.ActiveSelf);

        changer.GameObject.GetComponent<UIButton>()!.OnClick.Invoke();

        Assert.False(changer.FBSpriteAnimation.ActiveSelf);
        Assert.False(FacebookManager.HasFBPageUpdate);
        Assert.True((_run.Host.Context.Clock.Now - FacebookManager.LastFBVisit).Duration() < TimeSpan.FromSeconds(1));
    }
}
