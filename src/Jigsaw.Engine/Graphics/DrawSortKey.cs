namespace Jigsaw.Engine.Graphics;

/// <summary>Order of one draw item within its camera: sorting order, depth, texture, then the order of adding
/// (which makes the sort stable).</summary>
internal readonly record struct DrawSortKey(int Order, float Depth, int TextureKey, int Sequence) : IComparable<DrawSortKey>
{
    public int CompareTo(DrawSortKey other)
    {
        if (Order != other.Order)
            return Order < other.Order ? -1 : 1;
        if (Depth != other.Depth)
            return Depth < other.Depth ? -1 : 1;
        if (TextureKey != other.TextureKey)
            return TextureKey < other.TextureKey ? -1 : 1;
        return Sequence.CompareTo(other.Sequence);
    }
}
