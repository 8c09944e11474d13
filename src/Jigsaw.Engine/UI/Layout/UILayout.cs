using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Layout;

/// <summary>
/// Base of the layouts that place their children (<see cref="UIGrid"/>, <see cref="UITable"/>): which children
/// take part and in what order, and when the layout runs: when it starts, in the next frame once
/// <see cref="RepositionNow"/> is set, and on <see cref="Reposition"/>. Children's z stays as it is.
/// </summary>
public abstract class UILayout : Component
{
    public LayoutSorting Sorting { get; set; } = LayoutSorting.None;

    /// <summary>The comparison of <see cref="LayoutSorting.Custom"/>.</summary>
    public Comparison<Transform>? OnCustomSort { get; set; }

    /// <summary>Inactive children take no cell.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Set to lay out again at the next frame.</summary>
    public bool RepositionNow { get; set; }

    /// <summary>Run after every layout.</summary>
    public CallbackList OnReposition { get; } = new();

    /// <summary>The children in layout order.</summary>
    public List<Transform> GetChildList() => LayoutChildren.Collect(Transform, HideInactive, Sorting, OnCustomSort);

    /// <summary>Lays the children out now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        Arrange(GetChildList());
        OnReposition.Invoke();
    }

    /// <summary>Places the children, given in layout order.</summary>
    protected abstract void Arrange(List<Transform> children);

    protected internal override void Start() => Reposition();

    protected internal override void Update()
    {
        if (RepositionNow)
            Reposition();
    }
}
