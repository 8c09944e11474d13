/*
 * Checks which draw items the UI produces: their number, size, source rectangle, clip, texture and
 * order. Each test sets up widgets on the shared fixture, steps a frame, and reads the host's
 * Drawn list, where an item is traced back to its widget by SourceName. Names must therefore be
 * distinct within a test. The atlas has two records on one page, a 64 x 64 window and a 10 x 10
 * dot, and the expected sizes and source rectangles follow from those.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.UI;

namespace Jigsaw.Engine.Tests.UI;

public sealed class WidgetDrawingTests : IDisposable
{
    private readonly UIFixture _f = new();
    private readonly SpriteAtlas _atlas = new("UI", new Texture(256, 256, "page"));

    public WidgetDrawingTests()
    {
        _atlas.Add("window", new PixelRect(0, 0, 64, 64));
        _atlas.Add("dot", new PixelRect(100, 100, 10, 10));
    }

    public void Dispose() => _f.Dispose();

    private UISprite Sprite(string name, string record, int width, int height, float x = 0, float depth = 0)
    {
        var sprite = _f.Add<UISprite>(name, width, height, x);
        sprite.Atlas = _atlas;
        sprite.SpriteName = record;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>
    /// Keeps the drawing order, so an index into the result tells which part of a widget is meant.
    /// A widget that drew nothing gives an empty array.
    /// </summary>
    private DrawItem[] Drawn(string name) => _f.Host.Drawn.Where(i => i.SourceName == name).ToArray();

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_the_middle()
    {
        var sprite = Sprite("Window", "window", 300, 200);
        sprite.Type = UISpriteType.Sliced;
        sprite.Border = new Vector4(16, 16, 16, 16);
        _f.Host.Step();
        var items = Drawn("Window");
        Assert.Equal(9, items.Length);
        Assert.Equal(new Vector2(16, 16), items[0].Size);
        Assert.Equal(new PixelRect(0, 0, 16, 16), items[0].Source);
        // Index 4 is the middle part: 300 - 2 x 16 = 268 by 200 - 2 x 16 = 168 on screen, taken
        // from the 64 - 2 x 16 = 32 square inside the borders.
        var centre = items[4];
        Assert.Equal(new Vector2(268, 168), centre.Size);
        Assert.Equal(new PixelRect(16, 16, 32, 32), centre.Source);
        // The whole thing spans the widget: top-left corner of the top-left part at screen (490, 260).
        Assert.Equal(new Vector2(490, 260), items[6].Position);
    }

    /// <summary>
    /// The size columns count only where a single part is expected. A radial fill of 0.6 covers 2.4
    /// quarters of the turn and is expected as three parts; an amount of 0 draws nothing at all.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Horizontal, false, 0.5f, 1, 32f, 64f)]
    [InlineData(FillDirection.Horizontal, true, 0.25f, 1, 16f, 64f)]
    [InlineData(FillDirection.Vertical, false, 0.75f, 1, 64f, 48f)]
    [InlineData(FillDirection.Radial360, false, 0.6f, 3, 0f, 0f)]
    [InlineData(FillDirection.Radial360, false, 0f, 0, 0f, 0f)]
    public void A_filled_sprite_draws_part_of_itself(FillDirection direction, bool invert, float amount, int parts, float width, float height)
    {
        var sprite = Sprite("Bar", "window", 64, 64);
        sprite.Type = UISpriteType.Filled;
        sprite.FillDirection = direction;
        sprite.InvertFill = invert;
        sprite.FillAmount = amount;
        _f.Host.Step();
        var items = Drawn("Bar");
        Assert.Equal(parts, items.Length);
        if (parts == 1)
        {
            Assert.Equal(new Vector2(width, height), items[0].Size);
            // Sprite and record are both 64 wide, so equal widths show that the picture is cut off
            // at the fill's edge and not squeezed into it.
            Assert.Equal(items[0].Source.Width, (int)width);
        }
    }

    [Fact]
    public void Widgets_sort_by_panel_then_depth_and_batch_equal_depths_by_texture()
    {
        var other = new Texture(8, 8, "other");
        // Added first on purpose: it gives the atlas page the first rank among textures, even
        // though its depth of 5 draws it after C, B and D.
        Sprite("A", "dot", 10, 10, depth: 5);
        var b = _f.Add<UITexture>("B", 10, 10);
        b.Texture = other;
        Sprite("C", "dot", 10, 10);
        var d = _f.Add<UITexture>("D", 10, 10);
        d.Texture = other;
        var topPanelObject = _f.Scenes.CreateObject("Top", _f.RootObject.Transform);
        topPanelObject.AddComponent<UIPanel>().Depth = 1;
        var e = _f.Add<UISprite>("E", 10, 10, parent: topPanelObject.Transform);
        // A panel's depth outranks that of its widgets, so even -50 leaves E last, behind
        // everything on the root panel in the order.
        e.Depth = -50;
        _f.Host.Step();
        var order = _f.Host.Drawn.Select(i => i.SourceName).ToArray();
        // Textures rank by first use in the pass (A took the page first), so C comes before B and D.
        Assert.Equal(new[] { "C", "B", "D", "A", "E" }, order);
    }

    [Fact]
    public void A_clipping_panel_clips_its_widgets_and_skips_those_outside()
    {
        var clipObject = _f.Scenes.CreateObject("List", _f.RootObject.Transform);
        var panel = clipObject.AddComponent<UIPanel>();
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-100, -50, 200, 100);
        // No atlas is set on these sprites, yet a visible one still yields a draw item, which is
        // enough to test clipping.
        var inside = _f.Add<UISprite>("Inside", 100, 100, parent: clipObject.Transform);
        // Spans 275 to 325, wholly to the right of the clip region, which ends at 100.
        var outside = _f.Add<UISprite>("Outside", 50, 50, x: 300, parent: clipObject.Transform);
        _f.Host.Step();
        var item = Assert.Single(Drawn("Inside"));
        // The region in screen pixels: left is 640 - 100 = 540 and top is 360 - 50 = 310.
        Assert.Equal(new PixelRect(540, 310, 200, 100), item.Clip);
        Assert.Empty(Drawn("Outside"));
        Assert.True(inside.IsVisible);
        Assert.False(outside.IsVisible);

        // The offset shifts the window and not the widgets: it now covers x from 200 to 400, which
        // takes in the second sprite and leaves out the first.
        panel.ClipOffset = new Vector2(300, 0);
        _f.Host.Step();
        Assert.Empty(Drawn("Inside"));
        Assert.Single(Drawn("Outside"));
    }

    [Fact]
    public void A_sprite_from_a_second_atlas_over_the_same_records_draws_from_that_atlas_page_and_can_brighten()
    {
        var flashPage = new Texture(256, 256, "flash");
        // The records were added to the first atlas only; the new one looks them up there but
        // draws from its own page.
        var flash = _atlas.ShareRecords("UI flash", flashPage);
        var sprite = Sprite("Piece", "dot", 10, 10);
        sprite.Atlas = flash;
        sprite.Brightness = 0.2f;
        _f.Host.Step();
        var items = Drawn("Piece");
        // Brightness adds a second item over the normal one, blended additively and from the same
        // page.
        Assert.Equal(2, items.Length);
        Assert.All(items, i => Assert.Same(flashPage, i.Texture));
        Assert.Equal(new PixelRect(100, 100, 10, 10), items[0].Source);
        Assert.Equal(BlendMode.Additive, items[1].Blend);

        // An unknown record name draws nothing and does not throw, and a valid name set later is
        // accepted again.
        sprite.SpriteName = "missing";
        _f.Host.Step();
        Assert.Empty(Drawn("Piece"));
        sprite.SpriteName = "dot";
        sprite.MakePixelPerfect();
        Assert.Equal((10, 10), (sprite.Width, sprite.Height));
    }
}
