using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Templates;
using Jigsaw.StandIn;

namespace Jigsaw.Game.Tests.Ads;

public sealed class HomeAdsTests : IDisposable
{
    /// <summary>
    /// Serves both as the request path to count on the server and as the file's place under the
    /// sample content folder.
    /// </summary>
    private const string Picture = "home_ads/interstitial_sets.png";

    private readonly AdsRun _run = new();
    private readonly List<string> _opened = new();

    public HomeAdsTests()
    {
        // The opener is static, so it is set again for each test. Returning true reports the link
        // as opened, which Open passes on to its caller.
        AbstractHomeAdView.OpenLink = url =>
        {
            _opened.Add(url);
            return true;
        };
    }

    public void Dispose() => _run.Dispose();

    /// <summary>The manager with the sample configuration, then a scene's home advert views.</summary>
    private HomeInterstitial StartWithViews(Action<StandInServer>? rules = null)
    {
        _run.WithStandIn(rules).Start();
        _run.WaitForConfig();
        _run.OnlyAdMob(); // chooses anew: the home source, now that the configuration offers an interstitial
        _run.Play("Lakes", PictureSetType.REGULAR);
        var root = _run.Host.Context.Scenes.CreateObject("UI Root");
        root.AddComponent<UIRoot>();
        HomeAdViewsTemplate.AddTo(root.Transform);
        var view = root.GetComponentInChildren<HomeInterstitial>(includeInactive: true)!;
        // Adding the views is enough to make this one the controller's full-screen view; the test
        // does not assign it.
        Assert.Same(view, HomeAdsController.Instance.HomeFullScreen);
        // A counted request alone could still be in flight. Waiting until no transfer or
        // completion is left means the answer has been handled, whether it was a picture or an
        // error.
        _run.RunUntil(() => _run.Server.Requests.Count(Picture) > 0 && _run.Host.Context.Web.InFlight == 0 && _run.Host.Context.Web.PendingCompletions == 0, "the picture");
        return view;
    }

    [Fact]
    public void A_home_interstitial_waits_for_its_close_then_the_weighted_sources_serve()
    {
        var view = StartWithViews();
        Assert.True(AdsManager.IsFullscreenLoaded());
        Assert.Same(view, HomeAdsController.Instance.HomeFullScreen);
        Assert.NotNull(view.texture.Texture);

        int ran = 0;
        AdsManager.ShowInterstitial(() => ran++);
        Assert.True(view.imageHolder!.ActiveSelf);
        // Unlike the AdMob interstitial, the home one holds the action back until it is closed.
        Assert.Equal(0, ran);

        // Pressing the picture opens the link but leaves the advert on screen, with the action
        // still waiting.
        view.texture.GetComponent<UIEventListener>()!.OnClick!(view.texture.GameObject);
        Assert.Equal(new[] { "https://store.example/apps/details?id=com.jigsawblue.puzzles" }, _opened);
        Assert.True(view.imageHolder.ActiveSelf);

        view.OnCloseClick();
        Assert.Equal(1, ran);
        Assert.False(view.imageHolder.ActiveSelf);
        Assert.True(_run.Mediator.HomeAdsWasUsed);
        Assert.Equal(AD_TYPE.ADMOB, _run.Mediator.NextFullscreenController!.AdsType);
        // Choosing again must also give AdMob: once shown, the home source no longer goes ahead of
        // the weighted ones.
        Assert.Equal(AD_TYPE.ADMOB, _run.Mediator.GetNextFullscreen()!.AdsType);
    }

    [Fact]
    public void Without_a_view_the_home_source_runs_the_action_at_once_and_is_used_up()
    {
        _run.WithStandIn().Start();
        _run.OnlyAdMob();
        _run.WaitForConfig();
        _run.Play("Lakes", PictureSetType.REGULAR);
        // This chooses anew after the configuration has arrived. The home source wins even though
        // AdMob holds a weight of 70, because it is taken ahead of the weighted draw.
        Assert.Equal(AD_TYPE.HOME_ADS, _run.Mediator.GetNextFullscreen()!.AdsType);
        bool ran = false;
        AdsManager.ShowInterstitial(() => ran = true);
        Assert.True(ran);
        Assert.True(_run.Mediator.HomeAdsWasUsed);
    }

    // What the server answers for the picture; none of it may show as an advert.
    [Theory]
    [InlineData(404, "page")]
    [InlineData(500, "page")]
    [InlineData(200, "page")]     // a success whose bytes are no picture
    [InlineData(404, "picture")]  // a picture that came as an error page
    public void A_picture_answer_is_used_only_when_it_succeeded_and_decodes(int status, string body)
    {
        // The real picture's bytes, sent with status 404, show that the status is checked and not
        // just whether the bytes decode.
        byte[] picture = File.ReadAllBytes(Path.Combine(StandInServer.SampleContentFolder, Picture));
        // The rule is handed to StartWithViews because it must be on the server before the manager
        // and views start asking.
        var view = StartWithViews(server => server.SetRule(Picture, body == "picture"
            ? new ResponseRule { Status = status, Bytes = picture, ContentType = "image/png" }
            : new ResponseRule { Status = status, Body = "<html>sorry</html>" }));
        Assert.False(view.IsFullScreenLoaded());
        Assert.Null(view.texture.Texture);
        // Either log message will do: the first prefix reports a picture that was not loaded, the
        // second one that could not be read.
        Assert.Contains(_run.Log.Entries, e => e.Message.StartsWith("Home advert picture not loaded", StringComparison.Ordinal) || e.Message.StartsWith("Home advert picture unreadable", StringComparison.Ordinal));

        // Asked to show, the unloaded view lets the action run at once; home adverts are not used up.
        bool ran = false;
        AdsManager.ShowInterstitial(() => ran = true);
        Assert.True(ran);
        Assert.False(_run.Mediator.HomeAdsWasUsed);
    }

    [Theory]
    [InlineData("https://store.example/app", true)]
    [InlineData("http://store.example/app", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    public void Advert_links_open_only_when_they_are_http_or_https(string url, bool opens)
    {
        Assert.Equal(opens, AbstractHomeAdView.Open(url));
        // A refused link must not reach the opener at all, so the recorded list stays empty;
        // returning false would not be enough.
        Assert.Equal(opens ? new[] { url } : Array.Empty<string>(), _opened);
    }

    [Fact]
    public void A_home_banner_shows_itself_once_its_picture_arrives_and_then_weighs_nothing()
    {
        StartWithViews();
        // StartWithViews waits only for the interstitial's picture, so the banner needs a wait of
        // its own.
        _run.RunUntil(() => HomeAdsController.WasDisplayed, "the banner");
        Assert.True(HomeAdsController.Instance.isActive());
        Assert.Equal(0d, HomeAdsController.Instance.Weight);
        AdsManager.HideBanner();
        Assert.False(HomeAdsController.Instance.isActive());
        // The reference is taken before disposal so that the widget can still be examined
        // afterwards.
        var banner = HomeAdsController.Instance.HomeBanner!;
        AdsManager.DisposeBanners();
        _run.Host.Step();
        // The widget converts to bool, and a destroyed one gives false even though the reference
        // itself remains.
        Assert.False(banner.texture, "the banner's picture widget is destroyed");
    }
}
