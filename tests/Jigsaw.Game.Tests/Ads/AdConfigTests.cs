using Jigsaw.Engine.UI;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Ads;

public sealed class AdConfigTests : IDisposable
{
    private const string ConfigPath = "vxq_home_ads.json";

    private readonly AdsRun _run = new();

    public void Dispose() => _run.Dispose();

    private void StartWith(ResponseRule? rule)
    {
        _run.WithStandIn(server =>
        {
            // With no rule the server answers with its own sample configuration. A rule has to be
            // in place before Start, because the request goes out from there.
            if (rule != null)
                server.SetRule(ConfigPath, rule);
        }).Start();
        _run.WaitForConfig();
    }

    [Fact]
    public void The_served_configuration_sets_the_weights_and_offers_its_home_adverts()
    {
        StartWith(new ResponseRule { Body = """{"sources":[{"source":"ADMOB","Weight":10},{"source":"ADMOB","Weight":20},{"source":"admob","Weight":99},{"source":"BEL_ADS"}]}""" });
        // Of the two ADMOB entries the later one wins, giving 20. The lower-case name matches no
        // source, so its 99 goes nowhere, and BEL_ADS has no Weight, which counts as 0 and not as
        // the default 50.
        Assert.Equal(new[] { 20d, 0d }, _run.Mediator.fullscreens.Select(s => s.Weight));
        Assert.Equal(new[] { 20d, 0d }, _run.Mediator.rewardedVideos.Select(s => s.Weight));
        Assert.False(AdConfig.HasInterstitials);
    }

    [Fact]
    public void The_sample_configuration_of_the_stand_in_is_valid_and_the_home_interstitial_comes_first()
    {
        StartWith(null);
        Assert.True(AdConfig.HasInterstitials);
        Assert.True(AdConfig.HasBanners); // the banner is for en and de; the run's language is English
        Assert.Equal("home_ads/interstitial_sets.png", AdConfig.Interstitial!.TextureURL);
        Assert.Equal(AD_TYPE.HOME_ADS, _run.Mediator.GetNextFullscreen()!.AdsType);
        // The largest possible weight is what puts the home adverts ahead of both networks.
        Assert.Equal(double.MaxValue, HomeAdsController.Instance.Weight);
    }

    // What the server answers; every case leaves the default weights and no home advert.
    [Theory]
    [InlineData(404, null)]
    [InlineData(200, "<html>not json</html>")]
    [InlineData(200, "[1, 2, 3]")]
    [InlineData(200, """{"sources": 5}""")]
    public void A_missing_or_unreadable_configuration_keeps_the_defaults(int status, string? body)
    {
        // The four cases fail at different stages: the status, the parsing, a root that is not an
        // object, and a list that is not one.
        StartWith(new ResponseRule { Status = status, Body = body ?? "gone" });
        Assert.Equal(new[] { 70d, 50d }, _run.Mediator.fullscreens.Select(s => s.Weight));
        Assert.False(AdConfig.HasInterstitials);
        Assert.False(AdConfig.HasBanners);
        Assert.Contains(_run.Log.Entries, e => e.Message.StartsWith("Advert configuration not", StringComparison.Ordinal));
    }

    /// <summary>
    /// The platform must match exactly, including case, and an empty one matches nothing. The
    /// language is a list split at '|' and works the other way: with no names in it, as in an empty
    /// text or "||", the entry is good for every language.
    /// </summary>
    [Theory]
    [InlineData("Android", "", true)]
    [InlineData("android", "", false)]
    [InlineData("iOS", "", false)]
    [InlineData("", "", false)]
    [InlineData("Android", "en|ru", true)]
    [InlineData("Android", "de|ru", false)]
    [InlineData("Android", "||", true)]
    public void Only_entries_for_the_configured_platform_and_the_current_language_are_valid(string platform, string language, bool valid)
    {
        // With two dollar signs only doubled braces insert a value; the single ones belong to the
        // JSON.
        AdConfig.Load($$"""{"interstitials":[{"platform":"{{platform}}","language":"{{language}}","URL":"https://a.example/","TextureURL":"x.png"}]}""");
        Assert.Equal(valid, AdConfig.HasInterstitials);
    }

    [Fact]
    public void The_platform_value_is_a_setting()
    {
        SettingsManager.SetString(AdsSettings.HomeAdsPlatform, "Desktop");
        AdConfig.Load("""{"banners":[{"platform":"Desktop"}],"interstitials":[{"platform":"Android"}]}""");
        // The banner entry names no language, which does not restrict it.
        Assert.True(AdConfig.HasBanners);
        Assert.False(AdConfig.HasInterstitials);
    }

    [Fact]
    public void An_installed_app_hides_its_advert_and_a_failing_installed_app_test_is_logged_not_thrown()
    {
        AdConfig.Load("""{"interstitials":[{"platform":"Android","application":"com.example.app"}]}""");
        // The test is swapped without loading again, so validity is worked out on each read of
        // HasInterstitials and not kept from the load.
        AbstractRestrictedAd.IsPackageInstalled = name => name == "com.example.app";
        Assert.False(AdConfig.HasInterstitials);
        AbstractRestrictedAd.IsPackageInstalled = _ => throw new InvalidOperationException("plugin gone");
        // If the test throws, the app counts as not installed and the advert stays on offer.
        Assert.True(AdConfig.HasInterstitials);
        Assert.Contains(_run.Log.Entries, e => e.Message.Contains("installed-app test of 'com.example.app' failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_later_file_replaces_only_the_lists_it_names()
    {
        AdConfig.Load("""{"sources":[{"source":"ADMOB","Weight":5}],"interstitials":[{"platform":"Android"}]}""");
        AdConfig.Load("""{"banners":[]}""");
        // A list of the wrong kind is ignored as if it were not named, so the entry from the first
        // load survives.
        AdConfig.Load("""{"interstitials": "oops"}""");
        Assert.Equal(5d, Assert.Single(AdConfig.Sources).Weight);
        Assert.True(AdConfig.HasInterstitials);
    }

    [Fact]
    public void Hiding_the_banners_before_the_answer_does_not_cancel_the_configuration()
    {
        _run.WithStandIn(server => server.SetRule(ConfigPath, new ResponseRule
        {
            Delay = TimeSpan.FromMilliseconds(300),
            Body = """{"sources":[{"source":"ADMOB","Weight":1}]}""",
        })).Start();
        // The answer is held back 300 ms so that this call comes while the request is still open.
        AdsManager.HideBanner();
        _run.WaitForConfig();
        // 1 differs from both default weights, so it can only have come from the delayed answer.
        Assert.Equal(1d, _run.Manager.admob!.Weight);
    }
}
