namespace Jigsaw.Game.Puzzle.Cutting;

/// <summary>A fill position packed into 32 bits: x in the low half, y in the high half, both signed 16-bit, so
/// the fill works on buffers below 32768 pixels a side.</summary>
public readonly struct Point
{
    private readonly int _packed;

    public Point(int x, int y)
    {
        _packed = (ushort)x | (y << 16);
    }

    public int x => (short)_packed;

    public int y => _packed >> 16;
}
