using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Effects;

namespace Jigsaw.Game.UI;

/// <summary>One item of a carousel: grows, comes to the front and loses its dimming as it nears the centre.</summary>
public sealed class CaroselItem : Component
{
    /// <summary>Receives the dimming value.</summary>
    public UIAnimatedAlpha? alpha { get; set; }

    /// <summary>Its depth is raised for the items near the centre.</summary>
    public UIWidget? widget { get; set; }

    public float scaleIncreaseBy { get; set; } = 0.3f;

    /// <summary>The upper bound of the dimming value.</summary>
    public float _alphaMinValue { get; set; } = 0.5f;

    public Vector3 StartingScale { get; set; }

    /// <summary>The drawing depth for a strength: strength × 10 rounded to the nearest integer, halves to even.</summary>
    public static int DepthFor(float strength) => strength > 0f ? (int)Math.Round(strength * 10f, MidpointRounding.ToEven) : 0;

    /// <summary>The dimming for the current x scale: the smaller of the bound and 1 − 6 × (scale − 1), kept
    /// within 0 to 1 (the centred item's value would be negative).</summary>
    public static float DimmingFor(float scaleX, float alphaMinValue) =>
        Math.Clamp(MathF.Min(alphaMinValue, 1f - 6f * (scaleX - 1f)), 0f, 1f);

    /// <summary>Scale, depth and dimming for a strength (above 0: near the centre).</summary>
    public void UpdateScale(float strength)
    {
        if (strength > 0f)
        {
            if (widget != null && widget)
                widget.Depth = DepthFor(strength);
            float grow = scaleIncreaseBy * strength;
            Transform.LocalScale = StartingScale + new Vector3(grow, grow, grow);
        }
        else
        {
            if (widget != null && widget)
                widget.Depth = 0;
            Transform.LocalScale = StartingScale;
        }
        UpdateItemColor();
    }

    public void UpdateItemColor()
    {
        if (alpha != null && alpha)
            alpha.Alpha = DimmingFor(Transform.LocalScale.X, _alphaMinValue);
    }

    protected override void Awake() => StartingScale = Transform.LocalScale;
}
