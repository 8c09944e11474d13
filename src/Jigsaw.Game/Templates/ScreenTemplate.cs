using Jigsaw.Engine.Scenes;

namespace Jigsaw.Game.Templates;

/// <summary>
/// A screen template built in code: instantiating it builds a fresh tree of objects (widgets, buttons, the view
/// component with its references filled in) under the given parent and returns the tree's root.
/// </summary>
public sealed class ScreenTemplate
{
    private readonly Func<Transform, GameObject> _build;

    public ScreenTemplate(string path, Func<Transform, GameObject> build)
    {
        Path = path;
        _build = build;
    }

    /// <summary>The resource path the template is registered under ("Prefabs/…").</summary>
    public string Path { get; }

    public GameObject Instantiate(Transform parent) => _build(parent);

    public override string ToString() => $"ScreenTemplate '{Path}'";
}
