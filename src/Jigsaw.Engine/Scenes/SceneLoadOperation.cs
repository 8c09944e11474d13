namespace Jigsaw.Engine.Scenes;

/// <summary>
/// A scene load in progress, as <see cref="SceneSystem.LoadSceneAsync"/> hands it back: <see cref="Progress"/>
/// climbs over the frames of the load and reaches 1 when the new scene is active and built, at the same moment
/// as <see cref="IsDone"/>. A routine may yield it to wait for the load.
/// </summary>
public sealed class SceneLoadOperation : CustomWait
{
    internal SceneLoadOperation(string sceneName, int waitFrames)
    {
        SceneName = sceneName;
        WaitFrames = waitFrames;
    }

    public string SceneName { get; }

    /// <summary>From 0 (asked for) to 1 (done).</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    /// <summary>Raised once, right after the scene-loaded notification of the system.</summary>
    public event Action<SceneLoadOperation>? Completed;

    /// <summary>Frames of progress before the scene replaces the current one.</summary>
    internal int WaitFrames { get; }

    internal int FramesWaited { get; set; }

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    public override string ToString() => $"Load of '{SceneName}' ({Progress:P0}{(IsDone ? ", done" : "")})";
}
