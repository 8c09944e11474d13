/*
 * Fixes the order and timing of component callbacks, from Awake to OnDestroy, along with
 * destruction, activation, focus, quitting, errors and lookups. Most tests attach Probe
 * components, step the host and compare the lines from HostFixture.Calls, where the number after
 * '@' is the frame count at the time of the callback. Calls also clears the log, so an extra call
 * before the part under test drops the set-up lines.
 */
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HostFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Callbacks_run_in_order_over_the_life_of_a_component()
    {
        var obj = _f.Context.Scenes.CreateObject("A");
        obj.AddComponent<Probe>();
        // Awake and OnEnable run inside AddComponent, before any step, hence frame 0. Start waits
        // for the first frame.
        Assert.Equal(new[] { "A.Awake@0", "A.OnEnable@0" }, _f.Calls());

        _f.Host.Step();
        Assert.Equal(new[] { "A.Start@1", "A.Update@1", "A.LateUpdate@1" }, _f.Calls());

        _f.Host.Step();
        Assert.Equal(new[] { "A.Update@2", "A.LateUpdate@2" }, _f.Calls());

        obj.SetActive(false);
        _f.Host.Step();
        obj.SetActive(true);
        // SetActive acts at once, so each line carries the number of the last finished frame.
        // Frame 3 itself adds nothing, and enabling again repeats neither Awake nor Start.
        Assert.Equal(new[] { "A.OnDisable@2", "A.OnEnable@3" }, _f.Calls());

        obj.Destroy();
        Assert.Empty(_f.Calls());
        _f.Host.Step();
        // Destroy was called before frame 4, so the marked object gets no Update there, only its
        // two closing callbacks.
        Assert.Equal(new[] { "A.OnDisable@4", "A.OnDestroy@4" }, _f.Calls());
        _f.Host.Step();
        Assert.Empty(_f.Calls());
    }

    [Fact]
    public void A_component_added_mid_frame_wakes_at_once_but_starts_and_updates_from_the_next_frame()
    {
        var spawner = _f.Context.Scenes.CreateObject("S").AddComponent<Probe>();
        _f.Host.Step();
        _f.Calls();
        spawner.OnUpdateDo = p =>
        {
            // The hook clears itself so that only one B is spawned.
            p.OnUpdateDo = null;
            p.Context.Scenes.CreateObject("B").AddComponent<Probe>();
        };

        _f.Host.Step();
        // B wakes inside S's Update, which puts its lines before S.LateUpdate.
        Assert.Equal(new[] { "S.Update@2", "B.Awake@2", "B.OnEnable@2", "S.LateUpdate@2" }, _f.Calls());

        _f.Host.Step();
        // The frame runs in passes: pending Starts first, then every Update, then every
        // LateUpdate. That is why B.Start comes before S.Update.
        Assert.Equal(new[] { "B.Start@3", "S.Update@3", "B.Update@3", "S.LateUpdate@3", "B.LateUpdate@3" }, _f.Calls());
    }

    [Fact]
    public void A_destruction_mid_frame_takes_effect_at_the_end_of_the_frame()
    {
        var killer = _f.Context.Scenes.CreateObject("K").AddComponent<Probe>();
        var victim = _f.Context.Scenes.CreateObject("V");
        var child = victim.CreateChild("VC");
        child.AddComponent<Probe>();
        // The child's probe is added before the parent's, yet V's callbacks come before VC's
        // below: the order follows the hierarchy, and all disabling precedes all destroying.
        victim.AddComponent<Probe>();
        _f.Host.Step();
        _f.Calls();
        bool aliveInLateUpdate = false;
        killer.OnUpdateDo = p =>
        {
            p.OnUpdateDo = null;
            victim.Destroy();
        };
        killer.OnLateUpdateDo = _ => aliveInLateUpdate = victim != null && victim.IsBeingDestroyed;

        _f.Host.Step();

        Assert.True(aliveInLateUpdate, "still alive, though marked, later in the frame");
        // The victim and its child get no more per-frame callbacks once marked; disable, then destroy, at the end.
        Assert.Equal(new[] { "K.Update@2", "K.LateUpdate@2", "V.OnDisable@2", "VC.OnDisable@2", "V.OnDestroy@2", "VC.OnDestroy@2" }, _f.Calls());
        // The variable still holds a reference; the overloaded == reports a destroyed object as
        // null. The child was never destroyed directly and goes with its parent.
        Assert.True(victim == null);
        Assert.True(child == null);
        Assert.False(victim);
        Assert.Equal(0, _f.Context.Scenes.ActiveScene.RootObjects.Count(o => o.Name == "V"));
    }

    [Fact]
    public void Destroyed_objects_and_components_compare_as_missing()
    {
        var obj = _f.Context.Scenes.CreateObject("A");
        var probe = obj.AddComponent<Probe>();
        var other = _f.Context.Scenes.CreateObject("B");
        obj.Destroy();
        Assert.True(obj != null, "alive until the destruction takes effect");
        _f.Host.Step();

        Assert.True(obj == null);
        Assert.True(probe == null);
        Assert.True(null == probe);
        // The reference itself is not null, so IsAlive can still be read after destruction.
        Assert.False(obj!.IsAlive);
        Assert.False(probe);
        Assert.True(other != null);
        Assert.True(other);
        Assert.Null(_f.Context.Scenes.FindObjectOfType<Probe>());
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_when_the_object_first_becomes_active()
    {
        var parent = _f.Context.Scenes.CreateObject("P");
        parent.SetActive(false);
        var child = parent.CreateChild("C");
        child.AddComponent<Probe>();
        _f.Host.Step();
        Assert.Empty(_f.Calls());
        Assert.False(child.ActiveInHierarchy);
        Assert.Null(_f.Context.Scenes.FindObjectOfType<Probe>());

        parent.SetActive(true);
        _f.Host.Step();
        // Awake was put off while the parent was inactive. SetActive(true) runs it between frames,
        // so it is stamped 1 and Start follows in frame 2.
        Assert.Equal(new[] { "C.Awake@1", "C.OnEnable@1", "C.Start@2", "C.Update@2", "C.LateUpdate@2" }, _f.Calls());
        Assert.NotNull(_f.Context.Scenes.FindObjectOfType<Probe>());
    }

    [Fact]
    public void Focus_and_pause_changes_reach_running_components_in_the_next_frame()
    {
        _f.Context.Scenes.CreateObject("A").AddComponent<Probe>();
        _f.Host.Step();
        _f.Calls();
        _f.Host.SetFocus(false);
        _f.Host.SetMinimised(true);
        _f.Host.Step();
        // Both changes were made between frames and are delivered at the start of frame 2, ahead
        // of Update.
        Assert.Equal(new[] { "A.Focus(False)@2", "A.Pause(True)@2", "A.Update@2", "A.LateUpdate@2" }, _f.Calls());
    }

    [Fact]
    public void A_close_request_is_heard_once_before_the_frame_runs_and_a_quit_of_the_game_at_the_frame_end()
    {
        _f.Context.Scenes.CreateObject("A").AddComponent<Probe>();
        _f.Host.Step();
        _f.Calls();
        _f.Host.RequestClose();
        _f.Host.Step(2);
        // Quit is heard once although two frames run. The host goes on stepping when told to, even
        // with WantsQuit set.
        Assert.Equal(new[] { "A.Quit@2", "A.Update@2", "A.LateUpdate@2", "A.Update@3", "A.LateUpdate@3" }, _f.Calls());
        Assert.True(_f.Host.Loop.WantsQuit);

        using var other = new HostFixture();
        other.Context.Scenes.CreateObject("B").AddComponent<Probe>().OnUpdateDo = p => p.Context.Quit();
        other.Host.Step(2);
        // The quit made during Update is heard after LateUpdate of the same frame. The hook is not
        // cleared and quits again in frame 2, yet no second Quit line appears.
        Assert.Equal(new[] { "B.Awake@0", "B.OnEnable@0", "B.Start@1", "B.Update@1", "B.LateUpdate@1", "B.Quit@1", "B.Update@2", "B.LateUpdate@2" }, other.Calls());
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        // With FailOnErrors left on, Step would throw, as the next test shows, and the frame could
        // not be inspected.
        _f.Host.FailOnErrors = false;
        _f.Context.Scenes.CreateObject("A").AddComponent<Probe>().OnUpdateDo = _ => throw new InvalidOperationException("boom");
        _f.Context.Scenes.CreateObject("B").AddComponent<Probe>();
        _f.Host.Step();
        Assert.Single(_f.Host.Errors);
        Assert.Contains(_f.Log.Entries, e => e.Message.Contains("boom"));
        Assert.Contains("B.Update@1", _f.Calls());
    }

    [Fact]
    public void The_headless_host_fails_a_step_whose_callback_threw()
    {
        _f.Context.Scenes.CreateObject("A").AddComponent<Probe>().OnUpdateDo = _ => throw new InvalidOperationException("boom");
        var e = Assert.Throws<InvalidOperationException>(() => _f.Host.Step());
        Assert.Contains("boom", e.Message);
    }

    [Fact]
    public void Components_are_found_on_the_object_and_below_it()
    {
        var root = _f.Context.Scenes.CreateObject("R");
        var a = root.CreateChild("A");
        var b = root.CreateChild("B");
        var hidden = b.CreateChild("H");
        var pa = a.AddComponent<Probe>();
        var ph = hidden.AddComponent<Probe>();
        hidden.SetActive(false);

        Assert.Same(pa, root.GetComponentInChildren<Probe>());
        Assert.Equal(new[] { pa }, root.GetComponentsInChildren<Probe>());
        // Inactive objects are left out unless asked for: ph sits on a deactivated object, so only
        // this call returns it.
        Assert.Equal(new[] { pa, ph }, root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Null(root.GetComponent<Probe>());
        // The upward search begins at the object itself, and a base type matches the derived
        // Probe.
        Assert.Same(pa, a.GetComponentInParent<Component>());
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_the_others()
    {
        var obj = _f.Context.Scenes.CreateObject("A");
        var first = obj.AddComponent<Probe>();
        var second = obj.AddComponent<Probe>();
        first.Destroy();
        // The destruction is only pending here, so the lookup still returns the marked component.
        Assert.Same(first, obj.GetComponent<Probe>());
        _f.Host.Step();

        Assert.True(first == null);
        Assert.Same(second, obj.GetComponent<Probe>());
        Assert.True(obj.IsAlive);
        // Only the second probe updates, since the first was marked before the frame began.
        Assert.Equal(1, _f.Calls().Count(c => c.StartsWith("A.Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void Objects_are_found_by_name_among_the_active_ones()
    {
        var root = _f.Context.Scenes.CreateObject("Root");
        var hidden = root.CreateChild("Target");
        hidden.SetActive(false);
        var shown = root.CreateChild("Inner").CreateChild("Target");
        var survivor = _f.Context.Scenes.CreateObject("Kept");
        survivor.DontDestroyOnLoad();

        // The hidden Target comes earlier in the tree but is skipped for being inactive; the one
        // found lies two levels down.
        Assert.Same(shown, _f.Context.Scenes.FindObject("Target"));
        Assert.Same(survivor, _f.Context.Scenes.FindObject("Kept"));
        Assert.Null(_f.Context.Scenes.FindObject("Nobody"));
    }
}
