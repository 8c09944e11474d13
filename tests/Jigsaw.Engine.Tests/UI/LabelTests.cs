/*
 * Checks how label text is wrapped, fitted to its box, placed and faded. The wrapping test calls
 * the layout function directly with its own measure; the others build labels through the UI
 * fixture and read either the label's computed properties or the items the host drew after a step.
 */
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

/// <summary>The headless back end measures each character as half the font size wide, lines 1.25 sizes high: at
/// size 20 a character is 10 units, a line 25.</summary>
public sealed class LabelTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// At 10 units an element, width 80 holds "one two" (70) but not "one two three" (130). A line
    /// may fill the width exactly, as "ab😀" does at 30, and width 0 leaves only the text's own line
    /// breaks.
    /// </summary>
    [Theory]
    [InlineData("fits", "one two", 100f, new[] { "one two" })]
    [InlineData("breaks between words", "one two three", 80f, new[] { "one two", "three" })]
    [InlineData("keeps line breaks", "a\nb\r\nc", 0f, new[] { "a", "b", "c" })]
    [InlineData("a word too long for a line", "abcdefghij", 40f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("Cyrillic", "Привет мир", 60f, new[] { "Привет", "мир" })]
    [InlineData("a surrogate pair stays whole", "ab😀cd", 30f, new[] { "ab😀", "cd" })]
    [InlineData("runs of spaces collapse at breaks", "aa   bb", 30f, new[] { "aa", "bb" })]
    public void Text_wraps_to_a_width(string what, string text, float width, string[] expected)
    {
        // One unit a text element, as a face with equal widths would measure.
        var lines = TextLayout.Wrap(text, width, s => new System.Globalization.StringInfo(s).LengthInTextElements * 10f);
        Assert.True(expected.SequenceEqual(lines), $"{what}: got [{string.Join("|", lines)}]");
    }

    [Fact]
    public void A_label_draws_one_text_item_a_line_aligned_by_its_pivot()
    {
        // The text has nine characters, 90 units at size 20, so it can't fit in 80 and breaks
        // after "Да нет" (60).
        var label = _f.Add<UILabel>("Label", 80, 100, x: 0, y: 0);
        label.Overflow = LabelOverflow.ClampContent;
        label.Alignment = TextAlignment.Right;
        label.Pivot = UIPivot.TopLeft;
        label.Text = "Да нет ок";
        _f.Host.Step();
        var items = _f.Host.Drawn.Where(i => i.SourceName == "Label").ToArray();
        Assert.Equal(new[] { "Да нет", "ок" }, items.Select(i => i.Text));
        // Right-aligned in a box whose top-left is at the root's centre (screen 640, 360).
        Assert.Equal(640f + 80f - 60f, items[0].Position.X, 3);
        Assert.Equal(360f, items[0].Position.Y, 3);
        // Each line is aligned by its own width: this one is 20 wide, so it starts at 700, and one
        // line height (25) below the first.
        Assert.Equal(640f + 80f - 20f, items[1].Position.X, 3);
        Assert.Equal(385f, items[1].Position.Y, 3);
        Assert.Equal(20f, items[0].FontSize, 3);
    }

    [Theory]
    [InlineData(LabelOverflow.ShrinkContent, 2, 14, 100, 50)]
    [InlineData(LabelOverflow.ClampContent, 2, 20, 100, 50)]
    [InlineData(LabelOverflow.ResizeHeight, 3, 20, 100, 75)]
    [InlineData(LabelOverflow.ResizeFreely, 1, 20, 240, 25)]
    public void Overflow_modes(LabelOverflow overflow, int lines, int fontSize, int width, int height)
    {
        var label = _f.Add<UILabel>("Label", 100, 50);
        label.Overflow = overflow;
        label.Text = "aaaa bbbb cccc dddd eeee";
        Assert.Equal(lines, label.Lines.Count);
        Assert.Equal(fontSize, label.FinalFontSize);
        Assert.Equal((width, height), (label.Width, label.Height));
    }

    [Fact]
    public void A_label_fades_with_its_parent_and_panel()
    {
        _f.Panel.Alpha = 0.5f;
        var parent = _f.Add<UIWidget>("Parent", 10, 10);
        parent.Alpha = 0.5f;
        var label = _f.Add<UILabel>("Label", 100, 30, parent: parent.Transform);
        label.Text = "x";
        label.Color = new Color(1, 0, 0, 0.8f);
        _f.Host.Step();
        var item = Assert.Single(_f.Host.Drawn, i => i.SourceName == "Label");
        // The panel, parent and colour alphas multiply: 0.5 × 0.5 × 0.8 = 0.2. The red channel is
        // not scaled.
        Assert.Equal(0.2f, item.Tint.A, 4);
        Assert.Equal(1f, item.Tint.R);

        parent.Alpha = 0f;
        _f.Host.Step();
        Assert.DoesNotContain(_f.Host.Drawn, i => i.SourceName == "Label");
        Assert.False(label.IsVisible);
    }
}
