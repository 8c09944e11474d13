namespace Jigsaw.Game.Foundation.Collections;

public static class ListExtension
{
    /// <summary>False for a missing or empty list; else whether it holds the item.</summary>
    public static bool IsContains<T>(this List<T>? list, T item) => list is { Count: > 0 } && list.Contains(item);
}
