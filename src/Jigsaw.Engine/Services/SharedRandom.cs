namespace Jigsaw.Engine.Services;

/// <summary>
/// The seedable random generator shared by the whole game (one per host).
///
/// Algorithm (frozen: saved games are cut from it, so a change here re-cuts every saved puzzle):
/// Marsaglia's xorshift128. <see cref="Seed"/>(s) sets x = (uint)s and each following word to
/// previous * 1812433253 + 1. One step: t = x ^ (x &lt;&lt; 11); x = y; y = z; z = w;
/// w = w ^ (w &gt;&gt; 19) ^ t ^ (t &gt;&gt; 8); the step yields the new w.
/// <list type="bullet">
/// <item><see cref="Value"/>: (step &amp; 0x7FFFFF) / 8388607, a float in [0, 1] with both ends included.</item>
/// <item><see cref="Range(int,int)"/>: min + step mod (max - min), max excluded; min when max &lt;= min.</item>
/// <item><see cref="Range(float,float)"/>: min + (max - min) * Value, both ends included.</item>
/// <item><see cref="SeedValue"/>: the word x as a signed int; it equals the seed right after seeding and moves
/// on with every draw.</item>
/// </list>
/// </summary>
public sealed class SharedRandom
{
    private uint _x, _y, _z, _w;

    public SharedRandom(int seed = 0)
    {
        Seed(seed);
    }

    public void Seed(int seed)
    {
        _x = unchecked((uint)seed);
        _y = unchecked(_x * 1812433253u + 1u);
        _z = unchecked(_y * 1812433253u + 1u);
        _w = unchecked(_z * 1812433253u + 1u);
    }

    /// <summary>The current seed value; see the class comment.</summary>
    public int SeedValue => unchecked((int)_x);

    public RandomState State
    {
        get => new(_x, _y, _z, _w);
        set
        {
            if ((value.X | value.Y | value.Z | value.W) == 0)
                throw new ArgumentException("An all-zero state never leaves zero.", nameof(value));
            (_x, _y, _z, _w) = (value.X, value.Y, value.Z, value.W);
        }
    }

    /// <summary>A float uniformly in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFFu) / 8388607f;

    /// <summary>An int in [min, max): max is excluded; min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }
}
