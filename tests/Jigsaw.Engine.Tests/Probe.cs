/*
 * Records the callbacks a component receives so that tests can compare their order and frame.
 * HostFixture.Calls picks these lines out of the log by their '@', so other messages with that
 * sign would mix in. The hooks let a test act from inside a frame.
 */
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.Tests;

/// <summary>Writes each callback to the host's log as "object.Callback@frame", and runs optional hooks.</summary>
public class Probe : Component
{
    public Action<Probe>? OnUpdateDo { get; set; }

    public Action<Probe>? OnLateUpdateDo { get; set; }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update()
    {
        Note("Update");
        // The line is noted first, so it precedes anything the hook causes, even a throw. A hook
        // runs every frame until cleared, and may clear itself while running.
        OnUpdateDo?.Invoke(this);
    }

    protected internal override void LateUpdate()
    {
        Note("LateUpdate");
        OnLateUpdateDo?.Invoke(this);
    }

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationFocus(bool hasFocus) => Note($"Focus({hasFocus})");

    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");

    protected internal override void OnApplicationQuit() => Note("Quit");

    private void Note(string callback) => Context.Log.Info($"{Name}.{callback}@{Context.Time.FrameCount}");
}
