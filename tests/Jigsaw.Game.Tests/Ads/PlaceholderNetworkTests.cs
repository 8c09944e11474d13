/*
 * Runs the placeholder adverts on the host's stepped clock, with a load of 1 s, an interstitial
 * countdown of 3 s and a video of 5 s. The tests find the card in the scene, press its close
 * button through real pointer input and record event names in _events to compare their order. The
 * last test puts the same network beneath AdsManager to check the delayed payment together with
 * the placeholder's own timing.
 */
using System.Numerics;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Ads.Network;

namespace Jigsaw.Game.Tests.Ads;

public sealed class PlaceholderNetworkTests : IDisposable
{
    // Where the card's close button lies in a 1280×720 window (the card is centred, 760×470 UI units).
    private static readonly Vector2 CloseButton = new(640 + 380 - 40, 360 - 235 + 40);

    private readonly AdsRun _run = new();
    private readonly List<string> _events = new();

    public PlaceholderNetworkTests()
    {
        // The event system turns the host's pointer input into presses on the card's button, which
        // the closing tests depend on.
        _run.Host.Context.Scenes.CreateObject("Events").AddComponent<UIEventSystem>();
    }

    public void Dispose() => _run.Dispose();

    private static PlaceholderAdNetwork Network(bool failToLoad = false, bool rewardAfterClose = false) =>
        new(new PlaceholderAdOptions { FailToLoad = failToLoad, RewardAfterClose = rewardAfterClose, LoadSeconds = 1f, InterstitialSeconds = 3f, VideoSeconds = 5f });

    /// <summary>
    /// Searches the scene on each read, so null means that no card is on screen at that moment.
    /// </summary>
    private PlaceholderAdCard? Card => _run.Host.Context.Scenes.FindObjectOfType<PlaceholderAdCard>();

    private void Click(Vector2 at)
    {
        // Press and release fall in separate frames, so the event system sees the pointer go down
        // before it comes up.
        _run.Host.PointerDown(at);
        _run.Host.Step();
        _run.Host.PointerUp(at);
        _run.Host.Step();
    }

    [Fact]
    public void An_interstitial_loads_after_a_while_and_closes_only_once_its_countdown_has_run()
    {
        var ad = Network().CreateInterstitial("unit");
        ad.OnAdClosed += () => _events.Add("closed");
        ad.LoadAd();
        _run.StepSeconds(0.5f);
        Assert.False(ad.IsLoaded());
        // With the 31 frames before, these 37 make 68, about 1.13 s, which passes the 1 s load
        // time.
        _run.StepSeconds(0.6f);
        Assert.True(ad.IsLoaded());

        ad.Show();
        _run.Host.Step();
        Assert.False(ad.IsLoaded());
        Assert.False(Card!.closeButton.GameObject.ActiveSelf);
        Assert.StartsWith("You can close this advert in 3", Card.countdownLabel.Text, StringComparison.Ordinal);
        // Presses the place where the button will appear; while the countdown runs this must not
        // close the advert.
        Click(CloseButton);
        Assert.Empty(_events);

        _run.StepSeconds(3f);
        Assert.True(Card!.closeButton.GameObject.ActiveSelf);
        Click(CloseButton);
        _run.Host.Step();
        Assert.Equal(new[] { "closed" }, _events);
        Assert.Null(Card);
        // Its camera goes with it: an advert leaves nothing drawing behind.
        Assert.DoesNotContain(_run.Host.Context.Scenes.FindObjectsOfType<Jigsaw.Engine.Graphics.Camera>(), c => c.Depth == 10_000f);
    }

    [Fact]
    public void After_a_resize_the_card_stays_centred_and_its_close_button_still_takes_the_press()
    {
        var ad = Network().CreateInterstitial("unit");
        ad.OnAdClosed += () => _events.Add("closed");
        ad.LoadAd();
        _run.StepSeconds(1.1f);
        ad.Show();
        _run.StepSeconds(3.1f);
        _run.Host.Resize(1600, 900);
        _run.Host.Step(2);
        // The layout keeps 720 units of height, so 900 pixels give a scale of 1.25. The button's
        // centre is then at x = 800 + 340 × 1.25 = 1225 and y = 450 − 195 × 1.25 = 206.25.
        float scale = 900f / 720f;
        Click(new Vector2(800 + (380 - 40) * scale, 450 - (235 - 40) * scale));
        Assert.Equal(new[] { "closed" }, _events);
    }

    [Theory]
    [InlineData(false, "opening,rewarded,closed")]
    [InlineData(true, "opening,closed,rewarded")]
    public void A_video_watched_to_its_end_reports_reward_and_close_in_the_configured_order(bool rewardAfterClose, string expected)
    {
        var video = Network(rewardAfterClose: rewardAfterClose).RewardedVideo;
        video.OnAdOpening += () => _events.Add("opening");
        video.OnAdRewarded += () => _events.Add("rewarded");
        video.OnAdClosed += () => _events.Add("closed");
        video.OnAdLoaded += () => _events.Add("loaded");
        video.LoadAd("unit");
        _run.StepSeconds(1.1f);
        // Drops the "loaded" entry, so that the expected lists can begin with the opening.
        _events.Clear();
        video.Show();
        // This steps 241 frames, about 4.02 s of the 5 s video, leaving just under a second that
        // the label shows as 1.
        _run.StepSeconds(4f);
        Assert.Equal(new[] { "opening" }, _events);
        Assert.Equal("Reward in 1 s", Card!.countdownLabel.Text);
        // Nothing is pressed here: a video that reaches its end closes its own card.
        _run.StepSeconds(1.2f);
        Assert.Equal(expected.Split(','), _events);
        Assert.Null(Card);
    }

    [Fact]
    public void A_video_closed_early_reports_only_its_close()
    {
        var video = Network().RewardedVideo;
        video.OnAdRewarded += () => _events.Add("rewarded");
        video.OnAdClosed += () => _events.Add("closed");
        video.LoadAd("unit");
        _run.StepSeconds(1.1f);
        video.Show();
        _run.StepSeconds(1f);
        Click(CloseButton);
        // Runs well past the video's full 5 s, so a reward still on its timer would show up after
        // the early close.
        _run.StepSeconds(6f);
        Assert.Equal(new[] { "closed" }, _events);
    }

    [Fact]
    public void In_fail_to_load_mode_every_load_fails_after_the_load_time()
    {
        var network = Network(failToLoad: true);
        var video = network.RewardedVideo;
        var ad = network.CreateInterstitial("unit");
        video.OnAdFailedToLoad += () => _events.Add("video failed");
        ad.OnAdFailedToLoad += () => _events.Add("interstitial failed");
        video.LoadAd("unit");
        ad.LoadAd();
        _run.StepSeconds(1.1f);
        // Both loads take the same time, so the failures arrive in the order the loads were asked
        // for.
        Assert.Equal(new[] { "video failed", "interstitial failed" }, _events);
        Assert.False(video.IsLoaded());
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Through_the_manager_a_delayed_video_of_the_placeholder_pays_once_a_second_after_it_closed()
    {
        _run.Start(Network());
        _run.OnlyAdMob();
        // The test asks for no load itself; the manager requested a video at start-up, and 1.1 s
        // lets it finish.
        _run.StepSeconds(1.1f);
        Assert.True(AdsManager.IsRewardedVideoLoaded());
        var paid = new List<bool>();
        AdsManager.ShowRewardedVideo(paid.Add, delayed: true);
        // After 313 frames, about 5.22 s, the video has closed but its payment is still waiting.
        // Another 61 frames reach about 6.23 s, past the 5 s video plus the 1 s delay.
        _run.StepSeconds(5.2f);
        Assert.Empty(paid);
        _run.StepSeconds(1f);
        Assert.Equal(new[] { true }, paid);
        // The next video loads after the close.
        _run.StepSeconds(1.1f);
        Assert.True(AdsManager.IsRewardedVideoLoaded());
    }
}
