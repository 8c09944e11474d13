using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI.Sliders;

/// <summary>
/// A progress bar the pointer sets: a press or drag on its object (give it a collider), on its foreground or on
/// its thumb puts the value at the pointer along the track (<see cref="LocalToValue"/>). The track is the
/// <see cref="Background"/>, else the <see cref="Foreground"/>. The foreground shows the value (a filled sprite
/// fills along the slider, any other widget is resized along it to that share of the track) and the
/// <see cref="Thumb"/> moves along the track's centre line. Steps come from <see cref="UIProgressBar.NumberOfSteps"/>.
/// </summary>
public class UISlider : UIProgressBar, IPointerHandler
{
    private Transform? _thumb;

    public UIWidget? Background { get; set; }

    /// <summary>The knob; it also takes presses and drags when it has a collider.</summary>
    public Transform? Thumb
    {
        get => _thumb;
        set
        {
            _thumb = value;
            if (value != null && value.GameObject != GameObject)
                UISliderPart.Attach(value.GameObject, this);
        }
    }

    public UISliderOrientation Orientation { get; set; } = UISliderOrientation.Horizontal;

    public bool Inverted { get; set; }

    public bool IsHorizontal => Orientation == UISliderOrientation.Horizontal;

    /// <summary>The widget the value is measured along.</summary>
    protected UIWidget? Track => Background is { } bg && bg ? bg : Foreground is { } fg && fg ? fg : null;

    public void OnPointerEvent(in PointerEvent e)
    {
        if (e.Kind is PointerEventKind.Press or PointerEventKind.Drag)
            SetFromScreen(e.Position, e.Camera);
    }

    /// <summary>Puts the value at a screen point seen through <paramref name="camera"/>.</summary>
    public void SetFromScreen(Vector2 screen, Camera? camera)
    {
        if (Track is not { } track || camera is not { } c || !c)
            return;
        var local = track.Transform.InverseTransformPoint(c.ScreenToWorldPoint(screen));
        Value = LocalToValue(new Vector2(local.X, local.Y));
    }

    /// <summary>The value at a point in the track's own space.</summary>
    public virtual float LocalToValue(Vector2 local)
    {
        if (Track is not { } track)
            return Value;
        var rect = track.LocalRect;
        float t = IsHorizontal
            ? (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f);
        t = Math.Clamp(t, 0f, 1f);
        return Inverted ? 1f - t : t;
    }

    public override void ForceUpdate()
    {
        UpdateForeground();
        UpdateThumb();
    }

    /// <summary>Shows the value on the foreground: the fill of a filled sprite, else its length.</summary>
    protected virtual void UpdateForeground()
    {
        if (Foreground is not { } fg || !fg)
            return;
        if (fg is UISprite { Type: UISpriteType.Filled } sprite)
        {
            if (sprite.FillDirection is FillDirection.Horizontal or FillDirection.Vertical)
            {
                sprite.FillDirection = IsHorizontal ? FillDirection.Horizontal : FillDirection.Vertical;
                sprite.InvertFill = Inverted;
            }
            sprite.FillAmount = Value;
            return;
        }
        var full = Background is { } bg && bg ? bg.Size : new Vector2(FullWidth, fg.Height);
        if (IsHorizontal)
            fg.Width = (int)MathF.Round(full.X * Value);
        else
            fg.Height = (int)MathF.Round(full.Y * Value);
    }

    /// <summary>Puts the thumb at the value along the track's centre line.</summary>
    protected virtual void UpdateThumb()
    {
        if (Thumb is not { } thumb || Track is not { } track)
            return;
        Span<Vector3> c = stackalloc Vector3[4];
        track.GetWorldCorners(c);
        var (start, end) = IsHorizontal ? ((c[0] + c[1]) / 2f, (c[2] + c[3]) / 2f) : ((c[0] + c[3]) / 2f, (c[1] + c[2]) / 2f);
        var p = Vector3.Lerp(start, end, Inverted ? 1f - Value : Value);
        thumb.Position = p with { Z = thumb.Position.Z };
    }

    protected internal override void Start()
    {
        if (Foreground is { } fg && fg && fg.GameObject != GameObject)
            UISliderPart.Attach(fg.GameObject, this);
        ForceUpdate();
    }
}
