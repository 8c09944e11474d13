/*
 * Drives the static AdsManager calls from start-up to callback against a fake advert network. Most
 * tests start a run, narrow the weighted choice to one source with OnlyAdMob or OnlyMock, and then
 * play the SDK's part by setting Loaded or raising reward and close events. Start has to come
 * before those helpers, because they reach the manager through AdsManager.Instance. Time moves
 * only when the test steps the host, so delays are checked by counting frames.
 */
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Tests.Ads;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a run and its fake network
    /// are not shared between tests.
    /// </summary>
    private readonly AdsRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Without_a_manager_nothing_is_loaded_and_an_interstitial_action_does_not_run()
    {
        // The run is not started here, so no manager component exists. The calls below must return
        // quietly, and neither callback may be run as a fallback.
        bool ran = false, paid = false;
        AdsManager.ShowInterstitial(() => ran = true);
        AdsManager.ShowRewardedVideo(_ => paid = true, delayed: true);
        AdsManager.RequestInterstital();
        AdsManager.PreloadRewardedVideo();
        AdsManager.HideBanner();
        AdsManager.DisposeBanners();
        Assert.False(AdsManager.IsFullscreenLoaded());
        Assert.False(AdsManager.IsRewardedVideoLoaded());
        Assert.False(ran);
        Assert.False(paid);
    }

    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_sources()
    {
        _run.Start();
        var first = _run.Manager;
        var second = _run.Host.Context.Scenes.CreateObject("AdsManager 2").AddComponent<AdsManager>();
        // Reading IsAlive only after two frames gives the second component time to start and to be
        // removed.
        _run.Host.Step(2);
        Assert.False(second.IsAlive);
        Assert.Same(first, AdsManager.Instance);
        // Sequence equality checks count as well as order, so a second manager that registered its
        // sources again would fail here.
        Assert.Equal(new[] { AD_TYPE.HOME_ADS, AD_TYPE.ADMOB }, first.banners.Select(b => b.AdsType));
        Assert.Equal(new[] { AD_TYPE.ADMOB, AD_TYPE.BEL_ADS }, _run.Mediator.fullscreens.Select(s => s.AdsType));
        Assert.Equal(new[] { 70d, 50d }, _run.Mediator.rewardedVideos.Select(s => s.Weight));
    }

    [Theory]
    [InlineData("Own photos", PictureSetType.MY_IMAGES)]
    [InlineData("VarizOdaror", PictureSetType.REGULAR)] // the shipped set of the first edition
    public void Adverts_are_suppressed_for_own_photos_and_the_shipped_set(string alias, PictureSetType type)
    {
        _run.Start();
        _run.OnlyAdMob();
        _run.Play(alias, type);
        // The first case is suppressed by its set type and the second by its alias: REGULAR alone
        // does not suppress, as "Lakes" shows in the next test.
        Assert.True(AdsManager.IsPackagesWithNoAds);

        AdsManager.RequestInterstital();
        // Single also proves that the request just above created no second interstitial.
        var requested = _run.Network.Interstitials.Single(); // made once, at start-up
        // The advert is made ready so that only the suppression can explain a show count of 0.
        requested.Loaded = true;
        bool ran = false;
        AdsManager.ShowInterstitial(() => ran = true);
        Assert.True(ran);
        Assert.Equal(0, requested.Shows);
    }

    [Fact]
    public void A_regular_set_shows_the_interstitial_and_runs_the_action_right_after_the_show()
    {
        _run.Start();
        _run.OnlyAdMob();
        _run.Play("Lakes", PictureSetType.REGULAR);
        Assert.False(AdsManager.IsPackagesWithNoAds);
        var ad = _run.Network.Interstitials.Single();
        // Having been created at start-up is not enough; the source counts as loaded only once the
        // SDK's own advert says so.
        Assert.False(AdsManager.IsFullscreenLoaded());
        ad.Loaded = true;
        Assert.True(AdsManager.IsFullscreenLoaded());

        int ran = 0;
        AdsManager.ShowInterstitial(() => ran++);
        // The action has already run although the advert's close has not been raised yet, so it
        // does not wait for the player to close it.
        Assert.Equal((1, 1), (ad.Shows, ran));

        // Closing drops the interstitial; the next request makes a new one.
        ad.Close();
        Assert.True(ad.Destroyed);
        Assert.False(AdsManager.IsFullscreenLoaded());
        AdsManager.RequestInterstital();
        // The two are the start-up interstitial and the one just requested, so closing alone
        // created none.
        Assert.Equal(2, _run.Network.Interstitials.Count);
    }

    [Fact]
    public void The_mock_source_is_ready_when_asked_and_runs_the_action_at_once_with_nothing_on_screen()
    {
        _run.Start();
        _run.OnlyMock();
        _run.Play("Lakes", PictureSetType.REGULAR);
        // The mock starts out not ready; a request is what readies it, without any frame being
        // stepped.
        Assert.False(AdsManager.IsFullscreenLoaded());
        AdsManager.RequestInterstital();
        Assert.True(AdsManager.IsFullscreenLoaded());
        bool ran = false;
        AdsManager.ShowInterstitial(() => ran = true);
        Assert.True(ran);
        Assert.False(AdsManager.IsFullscreenLoaded());

        // The mock's readiness is shared: a rewarded preload readies it, one show spends it and pays at once.
        AdsManager.PreloadRewardedVideo();
        Assert.True(AdsManager.IsRewardedVideoLoaded());
        var paid = new List<bool>();
        // With delayed false the callback runs inside the call, so the list can be read without
        // stepping the host.
        AdsManager.ShowRewardedVideo(paid.Add, delayed: false);
        Assert.Equal(new[] { true }, paid);
    }

    [Fact]
    public void A_delayed_video_pays_once_a_second_later_even_when_the_banners_are_hidden_meanwhile()
    {
        _run.Start();
        _run.OnlyAdMob();
        var video = _run.Network.Video;
        video.FinishLoad();
        var paid = new List<bool>();
        AdsManager.ShowRewardedVideo(paid.Add, delayed: true);
        video.Reward();
        video.Close();
        AdsManager.HideBanner(); // the loading view does this on the way back to the menu
        // At 60 frames a second this steps 0.5 × 60 + 1 = 31 frames, about 0.52 s. The next step
        // adds 37, making 68 frames or about 1.13 s, just past the one-second delay.
        _run.StepSeconds(0.5f);
        Assert.Empty(paid);
        _run.StepSeconds(0.6f);
        Assert.Equal(new[] { true }, paid);
        // Three more seconds would reveal a second payment of the same reward.
        _run.StepSeconds(3f);
        Assert.Single(paid);
    }

    [Fact]
    public void Two_delayed_shows_in_a_row_leave_only_the_second_callback_to_pay()
    {
        _run.Start();
        _run.OnlyAdMob();
        var video = _run.Network.Video;
        var first = new List<bool>();
        var second = new List<bool>();
        video.FinishLoad();
        AdsManager.ShowRewardedVideo(first.Add, delayed: true);
        video.Reward();
        video.Close();
        // Show cleared the fake's Loaded flag, so the second show needs a new load. No frame
        // passes between the two shows, which means the first payment is still pending when the
        // second begins.
        video.FinishLoad();
        AdsManager.ShowRewardedVideo(second.Add, delayed: true);
        video.Reward();
        video.Close();
        _run.StepSeconds(2f);
        Assert.Empty(first);
        Assert.Equal(new[] { true }, second);
    }

    [Fact]
    public void A_show_with_nothing_loaded_never_calls_back_and_asks_for_a_video()
    {
        _run.Start();
        _run.OnlyAdMob();
        // Start-up may already have asked for a video, so the test compares with the count before
        // the show instead of a fixed number.
        int loadsBefore = _run.Network.Video.Loads;
        bool called = false;
        AdsManager.ShowRewardedVideo(_ => called = true, delayed: true);
        // Two seconds is longer than the payment delay, so a callback that came late would be
        // caught too.
        _run.StepSeconds(2f);
        Assert.False(called);
        Assert.Equal(0, _run.Network.Video.Shows);
        Assert.Equal(loadsBefore + 1, _run.Network.Video.Loads);
    }

    [Fact]
    public void The_start_up_feature_object_brings_in_the_advert_objects_once_per_run()
    {
        using var game = new HeadlessGame();
        game.Start();
        game.Host.StepUntil(() => AdsManager.Instance != null && VideoRewardedUpdater.Instance != null, 600, "the advert objects");
        Assert.NotNull(Jigsaw.Game.Online.FeatureManager.sharedInstance);
        var manager = AdsManager.Instance;
        // A second feature object in the same run must not bring in another manager; the ten
        // frames below give it time to try.
        game.Host.Context.Scenes.CreateObject("Second").AddComponent<Jigsaw.Game.Online.FeatureManager>();
        game.Host.Step(10);
        Assert.Same(manager, AdsManager.Instance);
        Assert.Single(game.Host.Context.Scenes.FindObjectsOfType<AdsManager>());
        Assert.Equal(CURRENT_VIDEO_REWARD.VUNGLE, VideoRewardedUpdater.Instance!.CurrentVideo);
        Assert.Equal(BannerInfo.DefaultRequestLimit, VideoRewardedUpdater.Instance.vungle!.RequestLimit);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("Launch_application", StringComparison.Ordinal));
    }
}
