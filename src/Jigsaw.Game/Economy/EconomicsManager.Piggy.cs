namespace Jigsaw.Game.Economy;

/// <summary>The piggy bank's shake bonus: 1 to 100, bell-shaped around a median that falls as the balance grows.</summary>
public static partial class EconomicsManager
{
    public static int GetPiggyShakeBonus(int currentBalance)
    {
        int median = (int)MathF.Round(ExpectedValuePiggy(currentBalance), MidpointRounding.ToEven);
        return HaussIntRange(_minPiggyShakeBonus, _maxPiggyShakeBonus, median);
    }

    public static float ExpectedValuePiggy(int currentBalance)
    {
        float ln = MathF.Log(currentBalance + 1f);
        return Math.Clamp(50f - ln * ln / 2.7182817f, 0f, 50f);
    }

    /// <summary>Centred on the median with the half-width of the larger distance to a bound; values outside the
    /// range are drawn again.</summary>
    public static int HaussIntRange(int min, int max, int median)
    {
        float a = max + 1;
        int spread = Math.Max(Math.Abs(median - min), Math.Abs(max - median));
        while (a > max || a < min)
            a = (GetHaussFloat(_defaultSteepRate) - 0.5f) * (2 * spread) + median;
        return (int)MathF.Ceiling(a);
    }

    /// <summary>The mean of ceil(s) uniform values in [0, 1] from the shared generator.</summary>
    public static float GetHaussFloat(float steepRate)
    {
        var random = GameRuntime.Context.Random;
        int n = (int)MathF.Ceiling(steepRate);
        float sum = 0f;
        for (int i = 0; i < n; i++)
            sum += random.Value;
        return sum / steepRate;
    }
}
