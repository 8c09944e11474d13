using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.UI;

/// <summary>
/// What a widget draws with in one camera pass: quads and lines of text placed by rectangles in the widget's own
/// space (UI units, bottom-left origin), turned into screen items with the alpha of the rectangles above the
/// widget multiplied into their colour's alpha, and the panel's clip applied.
/// </summary>
public readonly struct UIDrawer
{
    private readonly DrawContext _context;
    private readonly UIWidget _widget;
    private readonly Matrix4x4 _world;
    private readonly Vector2 _pixelsPerUnit;
    private readonly float _rotation;
    private readonly PixelRect? _clip;

    internal UIDrawer(DrawContext context, UIWidget widget, float alpha, PixelRect? clip)
    {
        _context = context;
        _widget = widget;
        _world = widget.Transform.LocalToWorldMatrix;
        var scale = widget.Transform.LossyScale;
        _pixelsPerUnit = new Vector2(scale.X, scale.Y) * context.PixelsPerUnit;
        _rotation = -widget.Transform.Rotation * (MathF.PI / 180f);
        _clip = clip;
        Alpha = alpha;
    }

    /// <summary>The final alpha of the rectangles above the widget (its parents and panels).</summary>
    public float Alpha { get; }

    /// <summary>Screen pixels per UI unit of the widget (vertical).</summary>
    public float PixelsPerUnit => MathF.Abs(_pixelsPerUnit.Y);

    /// <summary>A quad over <paramref name="local"/>, showing <paramref name="source"/> of the texture (empty: all
    /// of it; no texture: a solid quad of the colour).</summary>
    public void Quad(Texture? texture, PixelRect source, RectF local, Color color, BlendMode blend = BlendMode.Alpha)
    {
        if (local.Width == 0f || local.Height == 0f)
            return;
        ref var item = ref _context.Add(_widget, texture);
        item.Source = source;
        var topLeft = Vector3.Transform(new Vector3(local.X, local.YMax, 0f), _world);
        item.Position = _context.WorldToScreen(topLeft);
        item.Size = new Vector2(local.Width * _pixelsPerUnit.X, local.Height * _pixelsPerUnit.Y);
        item.Pivot = Vector2.Zero;
        item.Rotation = _rotation;
        item.Tint = color with { A = color.A * Alpha };
        item.Blend = blend;
        item.Clip = ClipWith(item.Clip);
    }

    /// <summary>One line of text whose box's top-left corner is at <paramref name="topLeft"/>; sizes in UI units.</summary>
    public void Text(string line, float fontSize, Vector2 topLeft, Vector2 size, Color color, FontFace face = FontFace.Text)
    {
        if (line.Length == 0)
            return;
        ref var item = ref _context.Add(_widget, null);
        item.Text = line;
        item.Face = face;
        item.FontSize = fontSize * PixelsPerUnit;
        item.Position = _context.WorldToScreen(Vector3.Transform(new Vector3(topLeft, 0f), _world));
        item.Size = new Vector2(size.X * MathF.Abs(_pixelsPerUnit.X), size.Y * PixelsPerUnit);
        item.Tint = color with { A = color.A * Alpha };
        item.Clip = ClipWith(item.Clip);
    }

    /// <summary>The panel's clip (already within the viewport) or else the viewport's.</summary>
    private PixelRect ClipWith(PixelRect viewportClip) => _clip ?? viewportClip;
}
