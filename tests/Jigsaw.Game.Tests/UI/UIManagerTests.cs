/*
 * Tests the UI manager against a running menu scene: its navigation root, the back key, screen
 * measurements, the change to the game scene and the timing of the loading view. Navigation, the
 * UI root and the loading controller are reached through static members, which each test's own
 * MenuUI sets up when it starts. Screens pushed through MenuUI write their hooks to its journal,
 * so back actions and disposal can be counted. Delays are checked by stepping frames of 1/60 s to
 * either side of the moment something is due.
 */
using System.Numerics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Screens;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class UIManagerTests : IDisposable
{
    private readonly MenuUI _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_menu_scene_shows_the_loading_view_as_navigation_root()
    {
        var root = Assert.IsType<LoadingViewController>(NavigationController.rootViewController);
        Assert.Same(UIManager.LoadingController, root);
        Assert.True(root.loadingView.GameObject.ActiveInHierarchy);
        Assert.Same(LoadingView.Shared, root.loadingView);
        Assert.NotNull(ViewControllerBase.m_uiRoot);
        Assert.Same(ViewControllerBase.m_uiRoot!.Transform, root.viewObject!.Transform.Parent);
        // The root alone does not count as a top controller; CurrentViewController, by contrast,
        // returns the root when nothing is above it.
        Assert.Null(NavigationController.TopViewController());
    }

    /// <summary>Keys going down in one frame, whether a text field has the focus, and how many back actions run.</summary>
    [Theory]
    [InlineData(new[] { Key.Escape }, false, 1)]
    [InlineData(new[] { Key.Q }, false, 1)]
    [InlineData(new[] { Key.Escape, Key.Q }, false, 1)]
    [InlineData(new[] { Key.Q }, true, 0)]
    [InlineData(new[] { Key.Escape }, true, 1)]
    [InlineData(new[] { Key.W }, false, 0)]
    public void Escape_or_Q_is_the_back_key_once_a_frame_and_Q_types_into_a_focused_field(Key[] keys, bool fieldFocused, int backs)
    {
        _ui.PushScreen("A");
        if (fieldFocused)
        {
            var field = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Nickname").AddComponent<UIInput>();
            field.IsSelected = true;
            Assert.True(UIInput.AnyHasFocus(_ui.Host.Context));
        }
        // Drops the hooks written while the screen was pushed, so that the journal holds just what
        // the keys cause.
        _ui.Journal.Clear();

        // The keys must go down in the same frame, because the limit of one back action applies
        // per frame.
        _ui.PressTogether(keys);

        Assert.Equal(backs, _ui.Journal.Count(j => j == "A.back"));
    }

    [Fact]
    public void The_back_key_over_the_root_alone_does_nothing()
    {
        _ui.Host.PressKey(Key.Escape);
        _ui.Host.Step(2);
        Assert.Same(UIManager.LoadingController, NavigationController.CurrentViewController);
        Assert.True(UIManager.LoadingController!.IsVisible);
        Assert.DoesNotContain(_ui.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// 1280 / 720 is about 1.78 and counts as wide. 1400 / 1000 is exactly 1.4 and does not, so the
    /// comparison is strict; 1024 / 768 is about 1.33.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1400, 1000, false)]
    [InlineData(1024, 768, false)]
    public void Wide_screens_are_those_wider_than_1_4(int width, int height, bool wide)
    {
        _ui.Host.Resize(width, height);
        _ui.Host.Step();
        Assert.Equal(new Vector2(width, height), UIManager.GetScreenSize());
        Assert.Equal(wide, ScreenSizeHelper.IsWideScreen);
    }

    [Fact]
    public void A_widget_is_measured_in_screen_pixels_from_the_bottom_left()
    {
        var widget = ViewControllerBase.m_uiRoot!.GameObject.CreateChild("Probe").AddComponent<UIWidget>();
        widget.SetSize(200, 100);
        widget.Pivot = UIPivot.BottomLeft;
        // UI coordinates start at the middle of the 1280 × 720 screen with one unit a pixel, so
        // with a bottom-left pivot this puts the widget in the screen's bottom-left corner.
        widget.Transform.LocalPosition = new Vector3(-640f, -360f, 0f);
        _ui.Host.Step();

        var size = UIManager.WidgetSizeInScreenSpace(widget);
        Assert.Equal(200f, size.X, 0.5f);
        Assert.Equal(100f, size.Y, 0.5f);
        var corners = UIManager.WidgetCornersInScreenSpace(widget);
        Assert.Equal(0f, corners[0].X, 0.5f);
        Assert.Equal(0f, corners[0].Y, 0.5f);
        // The second corner is at the widget's top edge, and screen Y grows upwards from the
        // bottom.
        Assert.Equal(100f, corners[1].Y, 0.5f);
        Assert.Equal(Vector2.Zero, UIManager.UIRectSizeInScreenSpace(null));
    }

    [Fact]
    public void Leaving_the_menu_disposes_its_navigation_and_the_game_scene_starts_its_own()
    {
        var screen = _ui.PushScreen("A");
        var menuRoot = NavigationController.rootViewController;

        var load = SceneManager.LoadSceneAsync(SceneManager.GAME_SCENE);
        _ui.Host.StepUntil(() => load.IsDone);
        _ui.Host.Step();

        // Exactly one disposal: a screen left over would give 0, and one torn down by both the
        // navigation and the scene would give 2.
        Assert.Equal(1, screen.Disposed);
        Assert.True(NavigationController.isInitialized);
        Assert.NotSame(menuRoot, NavigationController.rootViewController);
        Assert.IsType<LoadingViewController>(NavigationController.rootViewController);
        Assert.DoesNotContain(_ui.Game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_loading_view_hides_after_its_delays_and_a_new_show_cancels_them()
    {
        var loading = UIManager.LoadingController!;
        int hidden = 0;
        loading.loadingView.Hidden += () => hidden++;

        UIManager.HideLoadingViewWithDelay(0.5f);
        // Twenty frames are 0.33 s, short of the 0.5 s delay; forty are 0.67 s, past it.
        _ui.Host.Step(20);
        Assert.True(loading.IsVisible);
        _ui.Host.Step(20);
        Assert.False(loading.IsVisible);
        Assert.Equal(1, hidden);

        UIManager.ShowLoadingView();
        Assert.NotEqual("", loading.loadingView.labelTip.Text);
        // Leaves a delayed hide pending, then hides and shows at once. The 60 frames below run a
        // full second, so a delay that outlived the new show would have hidden the view halfway
        // through.
        UIManager.HideLoadingViewWithDelay(0.5f);
        UIManager.HideLoadingView();
        UIManager.ShowLoadingView();
        _ui.Host.Step(60);
        Assert.True(loading.IsVisible);
    }

    /// <summary>Whether the queue empties or the time-out passes first; whether the time-out callback ran.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_loading_view_waits_for_the_downloads_and_hides_a_moment_after(bool queueEmpties, bool callbackRuns)
    {
        var loading = UIManager.LoadingController!;
        int pending = 2;
        // The lambda captures the local variable, so later changes to pending are what the
        // controller sees when it next asks. Progress is measured from the 2 pending at the start:
        // with 1 left it is 0.5, whereas measuring from the 4 would give 0.75.
        LoadingViewController.DownloadQueue = () => (pending, 4);
        int timedOut = 0;

        UIManager.ShowLoadingWhileMonoDownloading(1f, () => timedOut++);
        _ui.Host.Step(3);
        Assert.True(loading.loadingView.closeByTap);
        pending = 1;
        _ui.Host.Step();
        // Half of what was pending when the wait began is done, plus the creep of the frames before.
        Assert.InRange(loading.loadingView.progressBar.Value, 0.5f, 0.55f);
        if (queueEmpties)
            pending = 0;

        // After the queue empties the view is still up at 80 frames and gone by 100. The
        // one-second time-out takes 60 frames, 4 of them already spent, so 140 more end 84 frames
        // after it and the last 20 end at 104: a similar pause follows either ending.
        _ui.Host.Step(queueEmpties ? 80 : 140);
        Assert.True(loading.IsVisible);
        _ui.Host.Step(20);
        Assert.False(loading.IsVisible);
        Assert.Equal(callbackRuns ? 1 : 0, timedOut);
    }
}
