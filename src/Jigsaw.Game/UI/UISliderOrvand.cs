using System.Numerics;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Sliders;

namespace Jigsaw.Game.UI;

/// <summary>
/// A slider whose thumb travels a shorter track: the ends of the standard track are drawn in by the foreground's
/// (else the background's) border plus 70 units on the side towards the thumb's start and end, so a horizontal
/// thumb stops 35 units short of each end; a vertical one runs 0.4 of the way across, between 0.18 world units
/// above the bottom and 0.14 below the top.
/// </summary>
public sealed class UISliderOrvand : UISlider
{
    /// <summary>How far in each end of the horizontal track is drawn, in local units.</summary>
    public const float TrackInset = 70f;

    public override void ForceUpdate()
    {
        UpdateForeground();
        if (Foreground is { } fg && fg && fg is not UISprite { Type: UISpriteType.Filled })
            fg.Enabled = Value > 0.001f;
        PlaceThumb();
    }

    /// <summary>The thumb's start and end (world) along a widget's corners (bottom-left, top-left, top-right,
    /// bottom-right, local) and border (left, bottom, right, top), given the widget's local-to-world transform.</summary>
    public static (Vector3 Start, Vector3 End) ThumbTrack(Vector3[] local, Vector4 border, Func<Vector3, Vector3> toWorld, bool horizontal)
    {
        var bl = local[0] + new Vector3(border.X + TrackInset, border.Y, 0f);
        var tl = local[1] + new Vector3(border.X, -border.W, 0f);
        var tr = local[2] + new Vector3(-(border.Z + TrackInset), -border.W, 0f);
        var br = local[3] + new Vector3(-border.Z, border.Y, 0f);
        (bl, tl, tr, br) = (toWorld(bl), toWorld(tl), toWorld(tr), toWorld(br));
        if (horizontal)
            return ((bl + tl) / 2f, (tr + br) / 2f);
        var start = Vector3.Lerp(bl + new Vector3(0f, 0.18f, 0f), br, 0.4f);
        var end = Vector3.Lerp(tl - new Vector3(0f, 0.14f, 0f), tr, 0.4f);
        return (start, end);
    }

    private void PlaceThumb()
    {
        var widget = Foreground is { } fg && fg ? fg : Background is { } bg && bg ? bg : null;
        if (Thumb is not { } thumb || widget == null)
            return;
        var r = widget.LocalRect;
        var corners = new[]
        {
            new Vector3(r.X, r.Y, 0f), new Vector3(r.X, r.YMax, 0f), new Vector3(r.XMax, r.YMax, 0f), new Vector3(r.XMax, r.Y, 0f),
        };
        var border = widget is UISprite sprite ? sprite.Border : Vector4.Zero;
        var (start, end) = ThumbTrack(corners, border, widget.Transform.TransformPoint, IsHorizontal);
        float t = Inverted ? 1f - Value : Value;
        var p = start + (end - start) * t;
        thumb.Position = p with { Z = thumb.Position.Z };
    }
}
