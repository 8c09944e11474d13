namespace Jigsaw.Engine.Graphics;

/// <summary>
/// Order of one draw item within its camera, packed into two words so sorting compares integers: sorting
/// order and depth first, then texture and the item's index in the list (which makes the sort stable and says
/// where the item is).
/// </summary>
internal readonly struct DrawSortKey : IComparable<DrawSortKey>
{
    private readonly ulong _primary;
    private readonly ulong _secondary;

    public DrawSortKey(int order, float depth, int textureKey, int index)
    {
        _primary = ((ulong)(uint)(order ^ int.MinValue) << 32) | SortableBits(depth);
        _secondary = ((ulong)(uint)textureKey << 32) | (uint)index;
    }

    public int Index => (int)(uint)_secondary;

    public int CompareTo(DrawSortKey other) =>
        _primary != other._primary ? _primary.CompareTo(other._primary) : _secondary.CompareTo(other._secondary);

    /// <summary>The float's bits turned so that unsigned order is numeric order (-0 counts as 0).</summary>
    private static uint SortableBits(float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value == 0f ? 0f : value);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }
}
