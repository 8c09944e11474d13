/*
 * Tests the rewarded video and interstitial handling of AdMobController against a fake advert
 * network. The tests play the network's part by calling FinishLoad, FailLoad, Reward and Close on
 * the fake video, in the order a real one might report them. The rule behind most of them is that
 * a reward only marks the video as earned and the close then pays the handler of the latest show.
 * Timed retries land in _scheduled and run only when a test calls them, so no test waits for real
 * time.
 */
using Jigsaw.Game.Ads;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Tests.Ads;

public sealed class AdMobControllerTests : IDisposable
{
    private readonly AdsRun _run = new();
    /// <summary>
    /// Stands in for a timer: the controller's delays and actions are collected here, in the order
    /// asked for.
    /// </summary>
    private readonly List<(float Seconds, Action Action)> _scheduled = new();
    private readonly AdMobController _admob;

    public AdMobControllerTests()
    {
        _admob = new AdMobController("banner", "interstitial", "video", "app", true, _run.Network, (s, a) => _scheduled.Add((s, a)));
    }

    /// <summary>
    /// Looked up on every use, so it gives whichever video the network holds at that moment.
    /// </summary>
    private FakeAdvertNetwork.FakeVideo Video => _run.Network.Video;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_video_pays_only_when_its_reward_comes_before_its_close()
    {
        var paid = new List<bool>();
        Video.FinishLoad();
        _admob.ShowRewardVideo(paid.Add);
        Video.Reward();
        Video.Close();
        Assert.Equal(new[] { true }, paid);

        // Closed first: the handler is dropped, and a reward reported afterwards pays nobody.
        Video.FinishLoad();
        _admob.ShowRewardVideo(paid.Add);
        // The close comes without a reward, so it calls nobody: the handler does not even get a
        // false.
        Video.Close();
        Video.Reward();
        Assert.Single(paid);
    }

    [Fact]
    public void A_reward_left_over_from_an_earlier_video_never_pays_a_later_one_that_was_not_watched()
    {
        var paid = new List<bool>();
        Video.FinishLoad();
        // Adds an entry whatever it is passed, so that any call to this handler would show up in
        // the list.
        _admob.ShowRewardVideo(_ => paid.Add(false));
        Video.Close();
        Video.Reward(); // late: the flag is left set with no one to pay

        Video.FinishLoad();
        // Showing must clear the flag left by the late reward; otherwise the close below would pay
        // for a video that was skipped.
        _admob.ShowRewardVideo(paid.Add);
        Video.Close(); // skipped before its reward
        Assert.Empty(paid);
    }

    [Fact]
    public void Of_two_shows_before_a_close_only_the_second_handler_can_be_paid()
    {
        var first = new List<bool>();
        var second = new List<bool>();
        Video.FinishLoad();
        _admob.ShowRewardVideo(first.Add);
        // Set by hand, without a load being reported, so that a second show gets through while the
        // first is still open.
        Video.Loaded = true;
        _admob.ShowRewardVideo(second.Add);
        Video.Reward();
        Video.Close();
        Assert.Empty(first);
        Assert.Equal(new[] { true }, second);
    }

    [Fact]
    public void Every_close_loads_the_next_video_and_a_show_with_none_loaded_shows_nothing()
    {
        // A baseline, because loads made before this point, such as during construction, do not
        // matter here.
        int loads = Video.Loads;
        bool called = false;
        _admob.ShowRewardVideo(_ => called = true);
        Assert.Equal(0, Video.Shows);
        Video.FinishLoad();
        _admob.ShowRewardVideo(_ => { });
        Video.Close();
        // One load in all, and it comes from the close: the refused show neither starts a load nor
        // keeps its handler for the next video.
        Assert.Equal(loads + 1, Video.Loads);
        Assert.False(called);
    }

    [Fact]
    public void Failed_loads_retry_after_a_growing_pause_and_stop_at_the_limit_until_asked_again()
    {
        int loads = Video.Loads;
        var pauses = new List<float>();
        // Runs three failures past the limit to see that those schedule nothing more.
        for (int i = 0; i < AdMobController.MaxLoadRetries + 3; i++)
        {
            Video.FailLoad();
            if (_scheduled.Count == 0)
                continue;
            var (seconds, retry) = _scheduled[0];
            // Emptied before the retry runs, so the next failure's entry is again the first and an
            // old one is not run twice.
            _scheduled.Clear();
            pauses.Add(seconds);
            retry();
        }
        // The pause doubles with each failure in a row: 2, 4, 8, 16, 32 seconds, then none.
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f }, pauses);
        Assert.Equal(loads + AdMobController.MaxLoadRetries, Video.Loads);

        // An explicit ask starts afresh, and a success resets the count.
        _admob.PreloadRewardVideo();
        Video.FailLoad();
        // Back at the first pause of 2 seconds, so the explicit request has reset the count.
        Assert.Equal(2f, Assert.Single(_scheduled).Seconds);
        Video.FinishLoad();
        Assert.Equal(0, _admob.FailedLoads);
    }

    [Fact]
    public void A_second_failure_while_a_retry_waits_does_not_stack_another_retry()
    {
        Video.FailLoad();
        Video.FailLoad();
        Assert.Single(_scheduled);
    }

    [Fact]
    public void Without_a_manager_a_retry_is_dropped_with_a_log_line()
    {
        // Built without a scheduler argument, unlike the controller in the constructor, so it
        // falls back on its own way of timing, which finds no manager here.
        var admob = new AdMobController("b", "i", "v", "a", false, _run.Network);
        Video.FailLoad();
        Assert.Contains(_run.Log.Entries, e => e.Message.Contains("timed advert step is dropped", StringComparison.Ordinal));
        Assert.Equal(AD_TYPE.ADMOB, admob.AdsType);
    }

    // The stored mute settings of music and effects, and what the game's sound is set to after a video.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void After_a_video_music_and_effects_each_return_to_their_own_setting(bool musicMuted, bool effectsMuted)
    {
        SettingsManager.SetBoolean(SettingsManager.isMusicMuted, musicMuted);
        SettingsManager.SetBoolean(SettingsManager.isSoundMuted, effectsMuted);
        var applied = new List<(bool Music, bool Effects)>();
        // Collects each call in order. Exactly two are expected: both muted for the video, then
        // the stored settings, each kept apart so that muted music does not silence the effects.
        AdsSound.ApplyMute = (music, effects) => applied.Add((music, effects));
        Video.FinishLoad();
        _admob.ShowRewardVideo(_ => { });
        Video.Reward();
        Video.Close();
        Assert.Equal(new[] { (true, true), (musicMuted, effectsMuted) }, applied);
    }

    [Fact]
    public void The_interstitial_is_dropped_when_it_fails_or_closes_and_made_anew_on_the_next_request()
    {
        // Construction has already asked for one interstitial, so the network holds exactly one
        // here.
        var first = Assert.Single(_run.Network.Interstitials);
        first.Loaded = true;
        Assert.True(_admob.IsFullScreenLoaded());
        first.Fail();
        Assert.True(first.Destroyed);
        Assert.False(_admob.IsFullScreenLoaded());
        // With the failed advert dropped there is nothing to show; the call must neither throw nor
        // reach the destroyed one.
        _admob.ShowInterstitial();
        Assert.Equal(0, first.Shows);
        _admob.RequestInterstitial();
        Assert.Equal(2, _run.Network.Interstitials.Count);
    }
}
