using System.Numerics;
using Jigsaw.Engine.Graphics;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A widget that shows text in the game's TrueType face, measured by the graphics back end: lines wrapped to the
/// widget's width as <see cref="Overflow"/> says, each line aligned by <see cref="Alignment"/>, the block placed
/// vertically by the pivot (top, middle or bottom). Sizes are in UI units. Any Unicode text the face covers
/// (Latin, Cyrillic) shows; lines break at spaces and never inside a character.
/// </summary>
public class UILabel : UIWidget
{
    private string _text = "";
    private int _fontSize = 20;
    private LabelOverflow _overflow = LabelOverflow.ShrinkContent;
    private int _maxLineCount;
    private float _spacingY;
    private List<string> _lines = new();
    private readonly List<float> _lineWidths = new();
    private bool _dirty = true;
    private bool _layingOut;
    private FontFace _face;

    public string Text
    {
        get => _text;
        set => Change(ref _text, value ?? "");
    }

    /// <summary>Line height asked for, in UI units.</summary>
    public int FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(1, value));
    }

    public LabelOverflow Overflow
    {
        get => _overflow;
        set => Change(ref _overflow, value);
    }

    /// <summary>The most lines shown; 0 for no limit.</summary>
    public int MaxLineCount
    {
        get => _maxLineCount;
        set => Change(ref _maxLineCount, Math.Max(0, value));
    }

    /// <summary>Extra space between lines, in UI units.</summary>
    public float SpacingY
    {
        get => _spacingY;
        set => Change(ref _spacingY, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Automatic;

    /// <summary>The typeface the text is measured and drawn in.</summary>
    public FontFace Face
    {
        get => _face;
        set => Change(ref _face, value);
    }

    /// <summary>The lines as shown, after wrapping and clamping.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            Layout();
            return _lines;
        }
    }

    /// <summary>The font size the lines are drawn at (smaller than <see cref="FontSize"/> once shrunk).</summary>
    public int FinalFontSize { get; private set; }

    /// <summary>Width of the widest line and height of the block, in UI units.</summary>
    public Vector2 PrintedSize { get; private set; }

    public override void MarkAsChanged() => _dirty = true;

    /// <summary>Sizes the widget to its text (as <see cref="LabelOverflow.ResizeFreely"/> would).</summary>
    public override void MakePixelPerfect()
    {
        var lines = TextLayout.Wrap(_text, 0f, line => Measure(line, _fontSize).Width);
        var size = BlockSize(lines, _fontSize);
        SetSize((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    protected override void OnSizeChanged()
    {
        if (!_layingOut)
            _dirty = true;
    }

    protected override void OnDraw(in UIDrawer drawer)
    {
        Layout();
        if (_lines.Count == 0)
            return;
        var rect = LocalRect;
        float lineHeight = LineHeight(FinalFontSize);
        float top = rect.YMax - (rect.Height - PrintedSize.Y) * (1f - PivotOffset.Y);
        float align = Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Center => 0.5f,
            TextAlignment.Right => 1f,
            _ => PivotOffset.X,
        };
        for (int i = 0; i < _lines.Count; i++)
        {
            string line = _lines[i];
            float width = _lineWidths[i];
            float x = rect.X + (rect.Width - width) * align;
            drawer.Text(line, FinalFontSize, new Vector2(x, top), new Vector2(width, lineHeight), Color, _face);
            top -= lineHeight + _spacingY;
        }
    }

    /// <summary>Lays the text out again when something it depends on changed.</summary>
    private void Layout()
    {
        if (!_dirty || GameObject == null)
            return;
        _dirty = false;
        _layingOut = true;
        try
        {
            int size = _fontSize;
            float wrapWidth = _overflow == LabelOverflow.ResizeFreely ? 0f : Width;
            var lines = WrapAt(size, wrapWidth);
            if (_overflow == LabelOverflow.ShrinkContent)
            {
                while (size > 1 && BlockSize(lines, size).Y > Height + 0.01f)
                {
                    size--;
                    lines = WrapAt(size, wrapWidth);
                }
            }
            else if (_overflow == LabelOverflow.ClampContent)
            {
                while (lines.Count > 1 && BlockSize(lines, size).Y > Height + 0.01f)
                    lines.RemoveAt(lines.Count - 1);
            }
            _lines = lines;
            _lineWidths.Clear();
            foreach (string line in lines)
                _lineWidths.Add(Measure(line, size).Width);
            FinalFontSize = size;
            PrintedSize = BlockSize(lines, size);
            if (_overflow == LabelOverflow.ResizeFreely)
                SetSize((int)MathF.Ceiling(PrintedSize.X), (int)MathF.Ceiling(PrintedSize.Y));
            else if (_overflow == LabelOverflow.ResizeHeight)
                SetSize(Width, (int)MathF.Ceiling(PrintedSize.Y));
        }
        finally
        {
            _layingOut = false;
        }
    }

    private List<string> WrapAt(int size, float width)
    {
        var lines = _text.Length == 0 ? new List<string>() : TextLayout.Wrap(_text, width, line => Measure(line, size).Width);
        if (_maxLineCount > 0 && lines.Count > _maxLineCount)
            lines.RemoveRange(_maxLineCount, lines.Count - _maxLineCount);
        return lines;
    }

    private Vector2 BlockSize(List<string> lines, int size)
    {
        if (lines.Count == 0)
            return Vector2.Zero;
        float width = 0f;
        foreach (string line in lines)
            width = MathF.Max(width, Measure(line, size).Width);
        return new Vector2(width, lines.Count * LineHeight(size) + (lines.Count - 1) * _spacingY);
    }

    private float LineHeight(int size) => Measure("A", size).Height;

    private (float Width, float Height) Measure(string text, int size) => Context.Graphics.MeasureText(text, size, _face);

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
