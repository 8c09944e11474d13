namespace Jigsaw.Engine.Scenes;

/// <summary>One loaded scene: a name and its topmost objects in order. Objects that survive scene loads live in
/// a scene of their own, <see cref="SceneSystem.SurvivorSceneName"/>.</summary>
public sealed class Scene
{
    internal Scene(SceneSystem system, string name)
    {
        System = system;
        Name = name;
    }

    public string Name { get; }

    /// <summary>False once another scene replaced it.</summary>
    public bool IsLoaded { get; internal set; } = true;

    public IEnumerable<GameObject> RootObjects => Roots.Select(t => t.GameObject);

    public int RootCount => Roots.Count;

    public EngineContext Context => System.Context;

    internal SceneSystem System { get; }

    internal List<Transform> Roots { get; } = new();

    /// <summary>A new active object at the top of this scene.</summary>
    public GameObject CreateObject(string name) => System.CreateObject(name, this);

    public override string ToString() => $"Scene '{Name}'";
}
