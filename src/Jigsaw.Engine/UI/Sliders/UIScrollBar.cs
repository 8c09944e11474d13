using System.Numerics;

namespace Jigsaw.Engine.UI.Sliders;

/// <summary>
/// A slider whose foreground is the bar: <see cref="BarSize"/> of the background long (the share of the content
/// a scroll view shows) and placed along it by the value, 0 at the left or the top. Pressing or dragging puts
/// the bar's centre under the pointer.
/// </summary>
public class UIScrollBar : UISlider
{
    private float _barSize = 1f;

    /// <summary>The bar's length as a share of the background, 0 to 1.</summary>
    public float BarSize
    {
        get => _barSize;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            if (v == _barSize)
                return;
            _barSize = v;
            ForceUpdate();
        }
    }

    public override float LocalToValue(Vector2 local)
    {
        if (Background is not { } bg || !bg)
            return Value;
        var rect = bg.LocalRect;
        float length = IsHorizontal ? rect.Width : rect.Height;
        float bar = length * _barSize;
        float range = length - bar;
        if (range <= 0f)
            return 0f;
        float t = IsHorizontal ? (local.X - rect.X - bar / 2f) / range : (rect.YMax - local.Y - bar / 2f) / range;
        t = Math.Clamp(t, 0f, 1f);
        return Inverted ? 1f - t : t;
    }

    public override void ForceUpdate()
    {
        if (Background is not { } bg || !bg || Foreground is not { } fg || !fg)
            return;
        var rect = bg.LocalRect;
        float t = Inverted ? 1f - Value : Value;
        Vector2 centre;
        if (IsHorizontal)
        {
            int bar = (int)MathF.Round(rect.Width * _barSize);
            fg.Width = bar;
            centre = new Vector2(rect.X + (rect.Width - bar) * t + bar / 2f, rect.Center.Y);
        }
        else
        {
            int bar = (int)MathF.Round(rect.Height * _barSize);
            fg.Height = bar;
            centre = new Vector2(rect.Center.X, rect.YMax - (rect.Height - bar) * t - bar / 2f);
        }
        // The bar's pivot sits off its centre by its pivot offset.
        var po = fg.PivotOffset - new Vector2(0.5f, 0.5f);
        var pivotLocal = centre + po * fg.Size;
        var world = bg.Transform.TransformPoint(new Vector3(pivotLocal, 0f));
        fg.Transform.Position = world with { Z = fg.Transform.Position.Z };
        UpdateThumb();
    }
}
