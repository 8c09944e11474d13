namespace Jigsaw.Engine.Scenes;

/// <summary>Scenes registered by name as builder code, and their loading over frames.</summary>
public sealed partial class SceneSystem
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Queue<SceneLoadOperation> _loads = new();

    /// <summary>Frames a load waits before the new scene replaces the old one (its progress climbs meanwhile),
    /// so a loading view can show it.</summary>
    public int LoadFrames { get; set; } = 2;

    /// <summary>Raised once a loaded scene is active and built, before the operation completes.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> RegisteredScenes => _builders.Keys;

    /// <summary>Registers (or replaces) the code that fills a scene of this name when it loads.</summary>
    public void Register(string sceneName, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(build);
        _builders[sceneName] = build;
    }

    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>
    /// Starts loading a scene: over the next <see cref="LoadFrames"/> frames its progress climbs, then, at the
    /// start of a frame, every object of the active scene is destroyed (the survivors stay), the new scene becomes
    /// active, its builder runs, <see cref="SceneLoaded"/> is raised and the operation completes. Loads asked for
    /// while one is under way follow in order. An unknown name is refused here, before anything is touched.
    /// </summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public SceneLoadOperation LoadSceneAsync(string sceneName) => Enqueue(sceneName, LoadFrames);

    /// <summary>Like <see cref="LoadSceneAsync"/> but without the frames of progress: the scene replaces the
    /// current one at the start of the next frame (the first scene of a run, for example).</summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public SceneLoadOperation LoadScene(string sceneName) => Enqueue(sceneName, 0);

    private SceneLoadOperation Enqueue(string sceneName, int waitFrames)
    {
        if (sceneName == null || !_builders.ContainsKey(sceneName))
            throw new ArgumentException($"There is no scene named '{sceneName}' (registered: {string.Join(", ", _builders.Keys)}).", nameof(sceneName));
        var operation = new SceneLoadOperation(sceneName, Math.Max(0, waitFrames));
        _loads.Enqueue(operation);
        return operation;
    }

    private void AdvanceLoads()
    {
        if (_loads.Count == 0)
            return;
        var operation = _loads.Peek();
        operation.FramesWaited++;
        if (operation.FramesWaited <= operation.WaitFrames)
        {
            operation.Progress = operation.FramesWaited / (float)(operation.WaitFrames + 1);
            return;
        }
        _loads.Dequeue();
        Activate(operation);
    }

    private void Activate(SceneLoadOperation operation)
    {
        var old = ActiveScene;
        // Repeated because an OnDestroy may create objects in the scene being cleared; bounded against one
        // that does so every time.
        for (int round = 0; round < 8 && old.Roots.Count > 0; round++)
        {
            foreach (var root in old.Roots.ToArray())
                DestroyNow(root.GameObject);
            FlushDestroys();
        }
        old.IsLoaded = false;

        var scene = new Scene(this, operation.SceneName);
        ActiveScene = scene;
        try
        {
            _builders[operation.SceneName](scene);
        }
        catch (Exception e)
        {
            ReportFailure($"Building scene '{scene.Name}' failed", e);
        }
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            ReportFailure($"A scene-loaded handler of '{scene.Name}' threw", e);
        }
        try
        {
            operation.Complete();
        }
        catch (Exception e)
        {
            ReportFailure($"A completion handler of the load of '{scene.Name}' threw", e);
        }
    }
}
