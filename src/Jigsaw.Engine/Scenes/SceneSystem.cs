using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Scenes;

/// <summary>
/// The scenes of one host: the registered scene builders, the active scene and the scene of the survivors, every
/// live component in the order it was added, and the deferred tree changes. The host's frame loop drives it
/// (see <see cref="Component"/> for the order of the callbacks).
/// </summary>
public sealed partial class SceneSystem
{
    /// <summary>The name of the scene that holds the objects marked to survive scene loads.</summary>
    public const string SurvivorSceneName = "DontDestroyOnLoad";

    private readonly Scene _survivors;
    private readonly List<Component> _components = new();
    private readonly List<Component> _updating = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private List<SceneObject> _destroyQueue = new();
    private List<SceneObject> _destroying = new();
    private readonly ListSnapshot<Component> _snapshot = new(64);
    private bool _needsCompaction;

    public SceneSystem(EngineContext context)
    {
        Context = context;
        ActiveScene = new Scene(this, "");
        _survivors = new Scene(this, SurvivorSceneName);
        Routines = new RoutineScheduler(this);
    }

    public EngineContext Context { get; }

    /// <summary>The scene new objects go to; an unnamed empty scene until the first load.</summary>
    public Scene ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene.Name;

    public Scene SurvivorScene => _survivors;

    /// <summary>Raised when a callback or routine throws (the error is logged as well and the frame goes on).</summary>
    public event Action<Exception>? CallbackFailed;

    internal RoutineScheduler Routines { get; }

    internal FramePhase Phase { get; set; }

    /// <summary>No frame is running (code called from outside the loop, such as a test between steps).</summary>
    public bool IsBetweenFrames => Phase == FramePhase.BetweenFrames;

    internal List<Renderer> Renderers => _renderers;

    internal List<Camera> Cameras => _cameras;

    /// <summary>A new active object at the top of the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var obj = CreateObject(name, parent?.GameObject.Scene ?? ActiveScene);
        if (parent != null)
            obj.Transform.SetParent(parent, keepWorldPosition: false);
        return obj;
    }

    internal GameObject CreateObject(string name, Scene scene)
    {
        var obj = new GameObject(this, name, scene) { ActiveInHierarchy = true };
        scene.Roots.Add(obj.Transform);
        return obj;
    }

    /// <summary>The first T (in the order components were added) on an object active in the hierarchy.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                return t;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                found.Add(t);
        }
        return found;
    }

    /// <summary>The first object of this name active in the hierarchy, searched depth first through the active
    /// scene, then the survivors.</summary>
    public GameObject? FindObject(string name) => FindIn(ActiveScene.Roots, name) ?? FindIn(_survivors.Roots, name);

    /// <summary>Moves the object's topmost parent into the survivors' scene.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        var root = obj.Transform.Root;
        var scene = root.GameObject.OwnScene;
        if (scene == _survivors)
            return;
        scene.Roots.Remove(root);
        _survivors.Roots.Add(root);
        root.GameObject.OwnScene = _survivors;
    }

    public void Destroy(SceneObject? target)
    {
        if (target is not null)
            target.Destroy();
    }

    internal void Register(Component component)
    {
        // A component added to an object on its way out goes with it: it wakes (and is destroyed), but is never
        // enabled, started or updated.
        if (component.GameObject.DestroyPending)
            component.DestroyPending = true;
        _components.Add(component);
        if (component is Renderer renderer)
            _renderers.Add(renderer);
        if (component is Camera camera)
            _cameras.Add(camera);
        RefreshState(component);
    }

    /// <summary>Brings a component's running state in line with its flags, running Awake, OnEnable or OnDisable.</summary>
    internal void RefreshState(Component c)
    {
        if (c.IsDestroyed)
            return;
        var obj = c.GameObject;
        if (obj.ActiveInHierarchy && !c.Awoken)
        {
            c.Awoken = true;
            Call(c, ComponentCallback.Awake);
            if (c.IsDestroyed)
                return;
        }
        bool run = obj.ActiveInHierarchy && c.Enabled && !c.DestroyPending;
        if (run == c.IsRunning)
            return;
        c.IsRunning = run;
        if (run)
        {
            Call(c, ComponentCallback.OnEnable);
            if (!c.Started && !c.InStartQueue)
            {
                c.InStartQueue = true;
                _pendingStart.Add(c);
            }
        }
        else
        {
            c.StopOwnedRoutines();
            Call(c, ComponentCallback.OnDisable);
        }
    }

    /// <summary>Recomputes active-in-hierarchy below an object whose flag or parent changed.</summary>
    internal void RefreshActive(GameObject obj)
    {
        bool parentActive = obj.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        bool active = obj.ActiveSelf && parentActive && !obj.IsDestroyed;
        if (active == obj.ActiveInHierarchy)
            return;
        obj.ActiveInHierarchy = active;
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
            RefreshState(components[i]);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            RefreshActive(children[i].GameObject);
    }

    private static GameObject? FindIn(List<Transform> level, string name)
    {
        foreach (var t in level)
        {
            var obj = t.GameObject;
            if (!obj.ActiveInHierarchy || obj.IsDestroyed)
                continue;
            if (obj.Name == name)
                return obj;
            if (FindIn(t.ChildList, name) is { } found)
                return found;
        }
        return null;
    }

    private void Call(Component c, ComponentCallback callback, bool flag = false)
    {
        try
        {
            switch (callback)
            {
                case ComponentCallback.Awake: c.Awake(); break;
                case ComponentCallback.OnEnable: c.OnEnable(); break;
                case ComponentCallback.Start: c.Start(); break;
                case ComponentCallback.Update: c.Update(); break;
                case ComponentCallback.LateUpdate: c.LateUpdate(); break;
                case ComponentCallback.OnDisable: c.OnDisable(); break;
                case ComponentCallback.OnDestroy: c.OnDestroy(); break;
                case ComponentCallback.Focus: c.OnApplicationFocus(flag); break;
                case ComponentCallback.Pause: c.OnApplicationPause(flag); break;
                case ComponentCallback.Quit: c.OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            ReportFailure($"{callback} of {c} threw", e);
        }
    }

    internal void ReportFailure(string what, Exception e)
    {
        Context.Log.Error(what, e);
        CallbackFailed?.Invoke(e);
    }
}
