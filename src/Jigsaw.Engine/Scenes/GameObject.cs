namespace Jigsaw.Engine.Scenes;

/// <summary>
/// An object in a scene: a name, an active flag, a layer (0-31, read by cameras' culling masks), a
/// <see cref="Transform"/> and components. Create one with <see cref="SceneSystem.CreateObject"/>,
/// <see cref="Scene.CreateObject"/> or <see cref="CreateChild"/>. Destroying an object destroys its children and
/// components with it (see <see cref="Component"/> for when).
/// </summary>
public sealed class GameObject : SceneObject
{
    private readonly List<Component> _components = new();
    private int _layer;

    internal GameObject(SceneSystem system, string name, Scene scene)
    {
        System = system;
        Name = name;
        OwnScene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Transform Transform { get; }

    public EngineContext Context => System.Context;

    /// <summary>The scene the object belongs to (that of its topmost parent).</summary>
    public Scene Scene => Transform.Root.GameObject.OwnScene;

    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            _layer = value;
        }
    }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    internal SceneSystem System { get; }

    /// <summary>The scene of a topmost object; meaningless below the top.</summary>
    internal Scene OwnScene { get; set; }

    internal List<Component> ComponentList => _components;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        if (!IsDestroyed)
            System.RefreshActive(this);
    }

    /// <summary>Adds a component; its <see cref="Component.Awake"/> and <see cref="Component.OnEnable"/> run
    /// before this returns when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to the destroyed object '{Name}'.");
        var component = new T { GameObject = this };
        _components.Add(component);
        System.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>The first T on this object or below it, depth first in sibling order; by default only on active objects.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.ChildList)
        {
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every T on this object and below it, depth first, appended to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first T on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>A new active child object at the parent's origin (local position 0, scale 1).</summary>
    public GameObject CreateChild(string name)
    {
        var child = System.CreateObject(name, Scene);
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        return child;
    }

    /// <summary>Keeps the object (with its topmost parent) alive across scene loads.</summary>
    public void DontDestroyOnLoad() => System.DontDestroyOnLoad(this);

    public override void Destroy() => System.MarkForDestroy(this);

    public override string ToString() => IsDestroyed ? $"GameObject '{Name}' (destroyed)" : $"GameObject '{Name}'";
}
