/*
 * Checks how SceneSystem swaps registered scenes and what outlives a swap. The constructor
 * registers two builders, each making one object with a Probe, so FindObjectOfType can fetch the
 * current scene's object. Tests start a load, step the host, and then look at the operation, the
 * active scene name and the logged callbacks. LoadSceneAsync spreads over three frames, LoadScene
 * takes one.
 */
using System.Collections;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HostFixture _f = new();
    private readonly SceneSystem _scenes;

    public SceneLoadTests()
    {
        _scenes = _f.Context.Scenes;
        _scenes.Register("menu", scene => scene.CreateObject("MenuThing").AddComponent<Probe>());
        _scenes.Register("game", scene => scene.CreateObject("GameThing").AddComponent<Probe>());
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_load_climbs_over_frames_then_replaces_the_scene_except_its_survivors()
    {
        _scenes.LoadSceneAsync("menu");
        _f.Host.StepUntil(() => _scenes.ActiveSceneName == "menu", 10);
        var survivor = _scenes.CreateObject("Survivor");
        survivor.AddComponent<Probe>();
        survivor.CreateChild("SurvivorChild");
        survivor.DontDestroyOnLoad();
        // The survivor carries a Probe too; the assertions below rely on this search returning
        // MenuThing's.
        var menuThing = _scenes.FindObjectOfType<Probe>()!.GameObject;
        var loaded = new List<string>();
        // Subscribed after the menu has loaded, so only the next load is recorded.
        _scenes.SceneLoaded += s => loaded.Add(s.Name);
        _f.Calls();

        var op = _scenes.LoadSceneAsync("game");
        var progress = new List<(float, bool, string)>();
        for (int i = 0; i < 3; i++)
        {
            _f.Host.Step();
            progress.Add((op.Progress, op.IsDone, _scenes.ActiveSceneName));
        }

        // The old scene stays active through the first two frames, and the swap happens in the
        // third, together with IsDone.
        Assert.Equal(new[] { (1 / 3f, false, "menu"), (2 / 3f, false, "menu"), (1f, true, "game") }, progress);
        Assert.Equal(new[] { "game" }, loaded);
        Assert.True(menuThing == null);
        Assert.True(survivor != null);
        Assert.Equal(1, survivor.Transform.ChildCount);
        Assert.Equal(SceneSystem.SurvivorSceneName, survivor.Scene.Name);
        Assert.Single(_scenes.ActiveScene.RootObjects, o => o.Name == "GameThing");
        var calls = _f.Calls();
        // One number serves both checks: the old object's OnDestroy and the new object's Start
        // fall in the frame of the swap.
        int frame = _f.Context.Time.FrameCount;
        Assert.Contains($"MenuThing.OnDestroy@{frame}", calls);
        Assert.Contains($"GameThing.Start@{frame}", calls);
        // The prefix matches OnEnable, OnDisable and OnDestroy but not Update or LateUpdate, so
        // the survivor may keep updating but must not be disturbed.
        Assert.DoesNotContain(calls, c => c.StartsWith("Survivor.On", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_anything_is_touched()
    {
        _scenes.LoadSceneAsync("menu");
        _f.Host.Step(3);
        var before = _scenes.FindObjectOfType<Probe>();

        var e = Assert.Throws<ArgumentException>(() => _scenes.LoadSceneAsync("nowhere"));
        // Five frames outlast a three-frame load, so a swap begun despite the exception would
        // show.
        _f.Host.Step(5);

        Assert.Contains("nowhere", e.Message);
        Assert.Equal("menu", _scenes.ActiveSceneName);
        Assert.True(before != null);
        Assert.DoesNotContain(_f.Calls(), c => c.Contains("OnDestroy"));
    }

    [Fact]
    public void A_routine_on_a_survivor_can_wait_for_the_load()
    {
        var keeper = _scenes.CreateObject("Keeper");
        // Without this the load would destroy the routine's owner, and the routine would stop
        // before setting seen.
        keeper.DontDestroyOnLoad();
        string? seen = null;
        keeper.AddComponent<Probe>().StartCoroutine(Load());
        _f.Host.StepUntil(() => seen != null, 10);
        Assert.Equal("game", seen);

        IEnumerator Load()
        {
            yield return _scenes.LoadSceneAsync("game");
            seen = _scenes.ActiveSceneName;
        }
    }

    [Fact]
    public void A_load_without_progress_frames_lands_in_the_next_frame()
    {
        var op = _scenes.LoadScene("menu");
        Assert.Equal("", _scenes.ActiveSceneName);
        // LoadScene returns before the swap, and a single step completes it.
        _f.Host.Step();
        Assert.True(op.IsDone);
        Assert.Equal("menu", _scenes.ActiveSceneName);
        Assert.Throws<ArgumentException>(() => _scenes.LoadScene("nowhere"));
    }

    [Fact]
    public void Loading_the_active_scene_again_rebuilds_it()
    {
        _scenes.LoadSceneAsync("game");
        _f.Host.Step(3);
        var first = _scenes.FindObjectOfType<Probe>();
        _scenes.LoadSceneAsync("game");
        _f.Host.Step(3);
        var second = _scenes.FindObjectOfType<Probe>();
        // A load by the same name is not skipped: the old object is destroyed and the builder runs
        // again.
        Assert.True(first == null);
        Assert.True(second != null);
        Assert.Equal("game", _scenes.ActiveSceneName);
    }
}
