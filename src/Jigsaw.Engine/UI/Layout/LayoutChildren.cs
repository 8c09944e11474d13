using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Layout;

/// <summary>The children a grid or table lays out, in their order. Sorting is stable: children that compare
/// equal keep their sibling order.</summary>
internal static class LayoutChildren
{
    public static List<Transform> Collect(Transform parent, bool hideInactive, LayoutSorting sorting, Comparison<Transform>? custom)
    {
        var list = new List<Transform>(parent.ChildCount);
        foreach (var child in parent.Children)
        {
            if (!hideInactive || child.GameObject.ActiveSelf)
                list.Add(child);
        }
        Comparison<Transform>? compare = sorting switch
        {
            LayoutSorting.Alphabetic => (a, b) => string.CompareOrdinal(a.GameObject.Name, b.GameObject.Name),
            LayoutSorting.Horizontal => (a, b) => a.LocalPosition.X.CompareTo(b.LocalPosition.X),
            LayoutSorting.Vertical => (a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y),
            LayoutSorting.Custom => custom,
            _ => null,
        };
        if (compare == null)
            return list;
        return list.OrderBy(t => t, Comparer<Transform>.Create(compare)).ToList();
    }
}
