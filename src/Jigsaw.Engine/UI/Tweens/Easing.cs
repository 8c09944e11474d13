/*
 * Turns a time fraction into an eased one: Apply clamps it, then picks a sine, cosine or bounce
 * formula, with linear as the fallback.
 */
namespace Jigsaw.Engine.UI.Tweens;

/// <summary>The easing functions of <see cref="EaseMethod"/>: each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    public static float Apply(EaseMethod method, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return method switch
        {
            EaseMethod.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - t)),
            EaseMethod.EaseOut => MathF.Sin(0.5f * MathF.PI * t),
            EaseMethod.EaseInOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
            EaseMethod.BounceIn => 1f - Bounce(1f - t),
            EaseMethod.BounceOut => Bounce(t),
            _ => t,
        };
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        // The assignment shifts t before the second factor reads it, so the shifted value is
        // squared; at t = 1.5 / 2.75 the square is 0 and the result 0.75.
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
