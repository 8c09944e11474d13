namespace Jigsaw.Game.Puzzle;

/// <summary>A curve over a tween's normalised time given by keys (time, value), straight between keys and flat
/// before the first and after the last.</summary>
public sealed class PieceTweenCurve
{
    private readonly (float Time, float Value)[] _keys;

    public PieceTweenCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public static PieceTweenCurve Linear { get; } = new((0f, 0f), (1f, 1f));

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
            return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            var (t1, v1) = _keys[i];
            if (t <= t1)
            {
                var (t0, v0) = _keys[i - 1];
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
        }
        return _keys[^1].Value;
    }
}
