/*
 * Checks the static NavigationController: which screen is on top, which views show, and in what
 * order the hooks of each screen run. Commands are written as short scripts that the fixture runs
 * against recording controllers, whose hooks and change events land in one journal. The tests then
 * compare that journal, the stack and the active views. The later tests cover deferred pushes,
 * disposal, commands issued from inside a hook, and hooks that throw.
 */
using Jigsaw.Engine.Services;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class NavigationControllerTests : IDisposable
{
    /// <summary>
    /// The test framework creates the class anew for each test case, so journal, controllers and
    /// host are not shared between rows.
    /// </summary>
    private readonly NavigationFixture _nav = new();

    public void Dispose() => _nav.Dispose();

    /// <summary>Setup script, the command whose hooks are recorded, the recorded hooks and change events, then the
    /// top controller and the views on screen afterwards.</summary>
    [Theory]
    [InlineData("", "init",
        "R.creation R.beforeShow R.show R.constructed", "-", "R")]
    [InlineData("init", "push A",
        "A.creation R.beforeHide R.hide A.beforeShow A.show A.constructed changed:A", "A", "A")]
    [InlineData("init; push A", "push B",
        "B.creation A.beforeHide A.hide B.beforeShow B.show B.constructed changed:B", "B", "B")]
    [InlineData("init; push A", "popup P",
        "P.creation A.beforeHide P.beforeShow P.show P.constructed changed:P", "P", "A P")]
    [InlineData("init; push A; popup P", "pop",
        "P.beforeHide P.hide A.beforeShow A.show P.dispose changed:A", "A", "A")]
    [InlineData("init; push A", "pop",
        "A.beforeHide A.hide R.beforeShow R.show A.dispose", "-", "R")]
    [InlineData("init", "pop", "", "-", "R")]
    [InlineData("init; push A; push B", "toroot C",
        "C.creation B.beforeHide B.hide B.dispose A.beforeHide A.hide A.dispose R.beforeShow R.show R.beforeHide R.hide "
        + "C.beforeShow C.show C.constructed changed:C", "C", "C")]
    [InlineData("init", "toroot C",
        "C.creation R.beforeHide R.hide C.beforeShow C.show C.constructed changed:C", "C", "C")]
    [InlineData("init; push A; push B", "poproot",
        "B.beforeHide B.hide B.dispose A.beforeHide A.hide A.dispose R.beforeShow R.show", "-", "R")]
    [InlineData("init; push A; push B; popup C", "poptype A",
        "C.beforeHide C.hide B.beforeShow B.show C.dispose changed:B "
        + "B.beforeHide B.hide A.beforeShow A.show B.dispose changed:A changed:A", "A", "A")]
    [InlineData("init; push A", "poptype Z", "changed:A", "A", "A")]
    [InlineData("init", "poptype Z", "", "-", "R")]
    [InlineData("init", "back", "R.back", "-", "R")]
    [InlineData("init; push A; popup P", "back", "P.back", "P", "A P")]
    [InlineData("", "back", "", "-", "")]
    [InlineData("init; push A; popup P", "dispose",
        "P.beforeHide P.hide P.dispose A.beforeHide A.hide A.dispose R.beforeShow R.show", "-", "R")]
    [InlineData("init; push A", "init", "", "A", "A")]
    public void Each_command_runs_the_hooks_in_order(string setup, string command, string hooks, string top, string shown)
    {
        _nav.Run(setup);
        // The setup writes to the same journal, so it is emptied to leave just the hooks of the
        // command under test.
        _nav.Journal.Clear();

        _nav.Run(command);

        // The joined string fixes the order as well as the set. A pop-up gives the screen below
        // beforeHide without hide, which is why that screen still counts as shown, while a full
        // push gives it both.
        Assert.Equal(hooks, string.Join(" ", _nav.Journal));
        // The root is not part of the stack: with nothing pushed the top is null, written \"-\",
        // even while the root's view is showing.
        Assert.Equal(top, NavigationFixture.Describe(NavigationController.TopViewController()));
        // The one row that skips this frame is \"back\" with an empty setup, where no view and no
        // navigation exist.
        if (shown.Length > 0 || NavigationController.isInitialized)
            _nav.Host.Step(); // destroyed views go at the end of the frame
        Assert.Equal(shown, _nav.Shown);
    }

    [Theory]
    [InlineData("push A")]
    [InlineData("popup A")]
    [InlineData("toroot A")]
    [InlineData("later A")]
    [InlineData("pop")]
    [InlineData("poptype A")]
    [InlineData("poproot")]
    [InlineData("init; dispose; push A")]
    public void A_command_without_a_navigation_is_refused_with_one_error_line(string script)
    {
        _nav.Run(script);
        // The frames give \"later A\" its chance to run, so that a deferred push is shown to be
        // refused and not merely late.
        _nav.Host.Step(2);

        var errors = _nav.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // The text names PopViewController whichever command was refused.
        Assert.Equal(new[] { "Try PopViewController Error isInitialized False isViewPushing False" }, errors.TakeLast(1));
        Assert.True(NavigationController.isStackEmpty());
        Assert.DoesNotContain(_nav.Journal, j => j.StartsWith("A.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_deferred_push_runs_after_the_next_fixed_step_unless_the_navigation_ends_first()
    {
        _nav.Run("init; later A");
        Assert.True(NavigationController.isStackEmpty());
        _nav.Host.Step();
        Assert.Same(_nav["A"], NavigationController.TopViewController());

        // Ending the navigation must cancel the waiting push. Otherwise B would turn up on the new
        // navigation, which is already initialised when the frames run.
        _nav.Run("later B; dispose; init");
        _nav.Host.Step(3);
        Assert.True(NavigationController.isStackEmpty());
        Assert.DoesNotContain("B.creation", _nav.Journal);
    }

    [Fact]
    public void Dispose_drops_the_listeners_and_a_new_navigation_can_start()
    {
        _nav.Run("init; push A; dispose");
        _nav.Journal.Clear();
        // The script word \"init\" is tied to controller R, so a different root has to be given by
        // a direct call.
        NavigationController.Init(new NavigationController(), _nav["R2"]);
        _nav.Run("push B");

        // No \"changed:B\" follows, because the fixture's listener went with the first navigation.
        Assert.Equal("R2.creation R2.beforeShow R2.show R2.constructed B.creation R2.beforeHide R2.hide B.beforeShow B.show B.constructed",
            string.Join(" ", _nav.Journal));
        Assert.Same(_nav["R2"], NavigationController.rootViewController);
    }

    [Fact]
    public void Pop_to_root_moves_the_top_down_before_each_screen_leaves()
    {
        _nav.Run("init; push A; push B; push C");
        var seen = new List<string>();
        // Each screen notes the top at the moment it is disposed. The second trio is registered
        // here too, as the fixture makes a controller on first mention.
        foreach (string name in new[] { "A", "B", "C", "A2", "B2", "C2" })
            _nav[name].Extra["dispose"] = () => seen.Add(name + " sees " + NavigationFixture.Describe(NavigationController.TopViewController()));

        _nav.Run("poproot");
        Assert.Equal(new[] { "C sees B", "B sees A", "A sees -" }, seen);

        // A screen that pops on its own while it is being hidden pops the one below it (the state of that
        // moment), and every screen still leaves exactly once.
        seen.Clear();
        _nav.Run("push A2; push B2; push C2");
        // By the time C2 is being hidden the top is already B2, so this inner pop removes B2. B2
        // therefore leaves first, and both it and C2 see A2.
        _nav["C2"].Extra["beforeHide"] = NavigationController.PopViewController;
        _nav.Run("poproot");
        Assert.Equal(new[] { "B2 sees A2", "C2 sees A2", "A2 sees -" }, seen);
        // A count of 1 shows that the nested pop neither disposed a screen twice nor skipped one.
        Assert.All(new[] { "A", "B", "C", "A2", "B2", "C2" }, n => Assert.Equal(1, _nav[n].Disposed));
        Assert.True(NavigationController.isStackEmpty());
        Assert.Null(NavigationController.TopViewController());
    }

    [Theory]
    [InlineData("beforeHide", "pop", "-", 0, "R")]
    [InlineData("dispose", "pop", "-", 0, "R")]
    [InlineData("beforeHide", "poproot", "-", 0, "R")]
    [InlineData("hide", "push B", "B", 2, "B")]
    public void A_hook_that_throws_still_leaves_the_stack_consistent(string failingHook, string command, string top, int stacked, string shown)
    {
        _nav.Run("init; push A");
        _nav["A"].Extra[failingHook] = () => throw new InvalidOperationException("screen fault");

        // The exception must reach the caller, yet the command still has to finish its work on the
        // stack. For \"push B\" that means B on top of A, two entries, although hiding A failed.
        var error = Assert.Throws<InvalidOperationException>(() => _nav.Run(command));

        Assert.Equal("screen fault", error.Message);
        Assert.Equal(top, NavigationFixture.Describe(NavigationController.TopViewController()));
        Assert.Equal(stacked, NavigationController.viewControllersStack.Count);
        // The popped view is destroyed at the end of the frame, so what is shown is read after
        // one.
        _nav.Host.Step();
        Assert.Equal(shown, _nav.Shown);
    }

    [Fact]
    public void A_constructed_hook_that_throws_keeps_the_pushed_screen_on_top_and_announced()
    {
        _nav.Run("init");
        // This is the last hook of a push, and the change event comes after it. The event must
        // still go out when the hook throws, or listeners would miss a screen that is on top.
        _nav["A"].Extra["constructed"] = () => throw new InvalidOperationException("screen fault");

        Assert.Throws<InvalidOperationException>(() => _nav.Run("push A"));

        Assert.Same(_nav["A"], NavigationController.TopViewController());
        Assert.Contains("changed:A", _nav.Journal);
    }

    [Fact]
    public void A_deferred_push_without_a_routine_host_is_dropped_with_a_log_line()
    {
        _nav.Run("init");
        // The deferred push waits in a routine on this object, and an inactive object cannot run
        // one.
        Jigsaw.Game.Foundation.ServiceLocator.sharedInstance!.GameObject.SetActive(false);

        _nav.Run("later A");
        _nav.Host.Step(2);

        Assert.True(_nav.Log.Contains("gameObject ServiceLocator not active"));
        Assert.True(NavigationController.isStackEmpty());
    }
}
