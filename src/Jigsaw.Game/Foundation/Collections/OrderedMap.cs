namespace Jigsaw.Game.Foundation.Collections;

/// <summary>
/// A map that remembers the order in which its keys were first added; the download queue and the texture
/// loader take their oldest entry with <see cref="First"/>. Invariant: the order holds exactly one pair per key,
/// carrying the key's current value.
/// </summary>
public sealed class OrderedMap<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<KeyValuePair<TKey, TValue>>> _map = new();
    private readonly LinkedList<KeyValuePair<TKey, TValue>> _list = new();

    public int Count => _map.Count;

    /// <summary>A new key goes to the end; an existing key takes the new value and keeps its place.</summary>
    public void Add(TKey key, TValue value)
    {
        if (_map.TryGetValue(key, out var node))
            node.Value = new KeyValuePair<TKey, TValue>(key, value);
        else
            _map[key] = _list.AddLast(new KeyValuePair<TKey, TValue>(key, value));
    }

    /// <summary>Sets the value and moves the key's pair to <paramref name="index"/> of the order.</summary>
    public void Add(TKey key, TValue value, int index)
    {
        Remove(key);
        var pair = new KeyValuePair<TKey, TValue>(key, value);
        if (index >= _list.Count)
        {
            _map[key] = _list.AddLast(pair);
            return;
        }
        var at = _list.First!;
        for (int i = 0; i < index; i++)
            at = at.Next!;
        _map[key] = _list.AddBefore(at, pair);
    }

    public void Remove(TKey key)
    {
        if (_map.Remove(key, out var node))
            _list.Remove(node);
    }

    public bool ContainsKey(TKey key) => _map.ContainsKey(key);

    public TValue GetItem(TKey key) => _map[key].Value.Value;

    /// <summary>The value of the oldest pair. The map must not be empty.</summary>
    public TValue First => _list.First is { } node ? node.Value.Value : throw new InvalidOperationException("The map is empty.");

    /// <summary>The keys in their order.</summary>
    public IEnumerable<TKey> Keys => _list.Select(p => p.Key);

    public void Clear()
    {
        _map.Clear();
        _list.Clear();
    }
}
