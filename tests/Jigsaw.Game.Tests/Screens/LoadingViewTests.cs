/*
 * Steps a running menu frame by frame and reads the loading view's progress, visibility and tip in
 * between. The bar's arithmetic, WaitStep and WaitProgress, is checked directly; the other waits
 * start through UIManager or its LoadingController and need the host stepped before anything
 * moves. Holder plays a picture whose loaded and visible state a test flips by hand.
 * DownloadQueue, OpenUrl and EdgesSwitchShown are static, so tests set them only once MenuUI is
 * up.
 */
using Jigsaw.Engine.UI;
using Jigsaw.Game.Ads;
using Jigsaw.Game.Content;
using Jigsaw.Game.Screens;
using Jigsaw.Game.Tests.UI;
using Jigsaw.Game.UI;

using Catalogue = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Screens;

/// <summary>The loading view on the stepped clock (one frame = 1/60 s): its waits and bar, its hides, its taps.</summary>
public sealed class LoadingViewTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    private LoadingView View => UIManager.LoadingController!.loadingView;

    private sealed class Holder : IHaveTexture
    {
        public bool Loaded;
        /// <summary>
        /// When false, the wait no longer counts this holder as pending, even if it never loads.
        /// </summary>
        public bool Shown = true;

        public void LocalTextureLoaded(List<UITexture> widgets) => Loaded = true;

        public bool TextureLoaded() => Loaded;

        public bool Visible() => Shown;
    }

    /// <summary>
    /// The step is one over the number of frames in the time-out: 5 s at 60 frames a second is 300
    /// frames, so 1/300. A time-out of 0 has no such length and takes the fixed idle step.
    /// </summary>
    [Theory]
    [InlineData(5f, 60, 1f / 300f)]
    [InlineData(0f, 60, LoadingView.FakeProgressStep)]
    [InlineData(40f, 60, 1f / 2400f)]
    public void A_wait_creeps_over_its_time_out_or_by_the_idle_step(float timeOut, int frameRate, float step) =>
        Assert.Equal(step, LoadingView.WaitStep(timeOut, frameRate), 1e-7f);

    /// <summary>Finished share of what was pending at the start, plus the creep; more pending than at the start
    /// lowers the bar below the creep.</summary>
    [Theory]
    [InlineData(0.1f, 4, 4, 0.1f)]
    [InlineData(0.1f, 4, 3, 0.35f)]
    [InlineData(0f, 4, 0, 1f)]
    [InlineData(0.1f, 4, 6, -0.4f)]
    public void The_bar_of_a_wait_is_the_creep_plus_the_finished_share(float fake, int started, int pending, float bar) =>
        Assert.Equal(bar, LoadingView.WaitProgress(fake, started, pending), 1e-5f);

    [Fact]
    public void Waiting_for_four_pictures_the_bar_creeps_and_each_arrival_adds_a_quarter()
    {
        // ToList matters: a lazy query would make new holders on each pass, and the flags set
        // below would be lost.
        var holders = Enumerable.Range(0, 4).Select(_ => new Holder()).ToList();
        UIManager.LoadingController!.ShowLoadingWhileCoversLoaded(0f, null, holders);
        _ui.Host.Step(1 + 36 + 2);
        float crept = View.GetProgress();
        Assert.InRange(crept, 0f, 0.01f);
        Assert.True(View.closeByTap);

        _ui.Host.Step(10);
        Assert.True(View.GetProgress() > crept, "The bar creeps while nothing arrives.");
        float before = View.GetProgress();
        holders[0].Loaded = true;
        _ui.Host.Step(2);
        // One of four pictures is a quarter of the bar; the spare 0.01 leaves room for two frames
        // of creep.
        Assert.InRange(View.GetProgress() - before, 0.25f, 0.26f);

        // An item out of sight does not hold the view up.
        holders[1].Shown = false;
        holders[2].Loaded = holders[3].Loaded = true;
        _ui.Host.Step(2);
        Assert.True(View.IsShown);
        // The hide is delayed: the view is still up two frames after the last arrival and gone
        // within 94.
        _ui.Host.Step(92);
        Assert.False(View.IsShown);
    }

    [Fact]
    public void With_nothing_pending_the_view_hides_a_moment_after_its_first_count_and_the_time_out_action_never_runs()
    {
        int timedOut = 0;
        UIManager.ShowLoadingWhileMonoDownloading(0.5f, () => timedOut++);
        // The hide falls between frames 87 and 97, about 1.5 s in. The 0.5 s time-out is only 30
        // frames, so it has long passed by then and still must not fire.
        _ui.Host.Step(2 + 85);
        Assert.True(View.IsShown);
        _ui.Host.Step(10);
        Assert.False(View.IsShown);
        Assert.Equal(0, timedOut);
    }

    [Fact]
    public void Showing_a_visible_view_keeps_its_tip_and_cancels_a_pending_hide()
    {
        string tip = View.labelTip.Text;
        // This hide is due after 30 frames. Showing again at frame 10 and stepping 60 more goes
        // well past that point.
        UIManager.HideLoadingViewWithDelay(0.5f);
        _ui.Host.Step(10);
        UIManager.ShowLoadingView();
        _ui.Host.Step(60);

        Assert.True(View.IsShown);
        Assert.Equal(tip, View.labelTip.Text);
    }

    [Fact]
    public void A_double_tap_hides_the_view_only_once_a_wait_allows_it()
    {
        var tap = UIEventListener.Get(View.background.GameObject);
        // No wait has been started yet, so this double tap must be ignored.
        tap.OnDoubleClick!(View.background.GameObject);
        Assert.True(View.IsShown);

        UIManager.ShowLoadingWhileMonoDownloading(0f, null);
        LoadingViewController.DownloadQueue = () => (1, 1);
        // Two frames are far fewer than the delay after which an idle wait hides the view, so the
        // hide below comes from the tap.
        _ui.Host.Step(2);
        tap.OnDoubleClick!(View.background.GameObject);
        Assert.False(View.IsShown);
    }

    /// <summary>A tap on a shown advert opens its address, but only an http or https one.</summary>
    [Theory]
    [InlineData("https://example.org/offer", true)]
    [InlineData("http://example.org/offer", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    public void An_advert_tap_opens_only_a_web_address(string url, bool opened)
    {
        var asked = new List<string>();
        // Takes the place of the real opener, so the test records addresses without launching a
        // browser.
        LoadingView.OpenUrl = u =>
        {
            asked.Add(u);
            return true;
        };
        View.interstitial = new HomeAdInterstitial { URL = url };

        UIEventListener.Get(View.background.GameObject).OnClick!(View.background.GameObject);

        // Comparing whole lists also catches an address that is opened twice.
        Assert.Equal(opened ? [url] : Array.Empty<string>(), asked);
        Assert.True(View.IsShown);
    }

    [Fact]
    public void The_tips_are_the_twenty_three_texts_and_the_edges_tip_waits_for_its_switch()
    {
        // 22 of the 23 texts can come up while the edges tip is held back. If picks are even, 400
        // draws miss one of them about once in five million runs.
        var tips = Enumerable.Range(0, 400).Select(_ => LoadingTipsManager.GetRandomTip()).ToHashSet();
        Assert.Equal(22, tips.Count);
        Assert.DoesNotContain(tips, t => t.Contains("edges only", StringComparison.OrdinalIgnoreCase));
        // A tip with this prefix would be a text key shown in place of its text.
        Assert.DoesNotContain(tips, t => t.StartsWith("loading_tip_", StringComparison.Ordinal));

        LoadingTips.EdgesSwitchShown = true;
        Assert.Contains(Enumerable.Range(0, 400).Select(_ => LoadingTipsManager.GetRandomTip()), t => t.Contains("edges only", StringComparison.OrdinalIgnoreCase));
    }
}
