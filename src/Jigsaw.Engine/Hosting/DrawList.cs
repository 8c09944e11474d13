using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.Hosting;

/// <summary>
/// What one frame draws: the clear colour and the sorted items. The engine refills one list per frame (no
/// allocation once it has grown); a back end reads it after the frame and must not keep references to it.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];

    public Color ClearColor { get; set; } = Color.Black;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public ref DrawItem this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        _items[Count] = default;
        return ref _items[Count++];
    }

    /// <summary>Access to the backing array for in-place sorting by the engine.</summary>
    internal Span<DrawItem> Span => _items.AsSpan(0, Count);
}
