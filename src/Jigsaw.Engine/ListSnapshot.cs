namespace Jigsaw.Engine;

/// <summary>
/// A reusable copy of a list, for walking it while the callbacks it runs add to or remove from the list. The
/// buffer grows to the largest list seen and is kept, so a steady frame allocates nothing. One walk at a time:
/// taking a new copy overwrites the last.
/// </summary>
internal sealed class ListSnapshot<T>
    where T : class
{
    private T[] _items;

    public ListSnapshot(int capacity)
    {
        _items = new T[capacity];
    }

    public T this[int index] => _items[index];

    /// <summary>Copies the list as it stands; returns how many items the copy holds.</summary>
    public int Take(List<T> list)
    {
        if (_items.Length < list.Count)
            _items = new T[Math.Max(list.Count, _items.Length * 2)];
        list.CopyTo(_items);
        return list.Count;
    }

    /// <summary>Drops the copy's references once the walk is over, so nothing is kept alive by it.</summary>
    public void Release(int count) => Array.Clear(_items, 0, count);
}
