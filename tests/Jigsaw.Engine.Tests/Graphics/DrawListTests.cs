/*
 * Follows renderers from the scene to the flat list of items the host is told to draw. Each test
 * builds cameras and renderers in the fixture's scene, calls Host.Step to produce a frame, then
 * reads Host.Drawn, whose order is the drawing order. World units have y up and screen pixels y
 * down, with world (0, 0) at pixel (640, 360) for a camera at the origin. The atlas test stands
 * apart and needs no frame.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;

namespace Jigsaw.Engine.Tests.Graphics;

public sealed class DrawListTests : IDisposable
{
    private readonly HostFixture _f = new(); // 1280 x 720: 360 pixels per world unit at size 1
    private readonly Texture _pageA = new(200, 100, "A");
    private readonly Texture _pageB = new(200, 100, "B");

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The default mask of -1 has every bit set, so the camera sees all layers; a test that needs
    /// fewer passes bits such as 1 &lt;&lt; 3.
    /// </summary>
    private Camera AddCamera(string name, float depth, int mask = -1, float x = 0, float y = 0)
    {
        var obj = _f.Context.Scenes.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(x, y, -10);
        var camera = obj.AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }

    private SpriteRenderer AddSprite(string name, Texture texture, float depth = 0, int layer = 0, Vector3? at = null)
    {
        var obj = _f.Context.Scenes.CreateObject(name);
        obj.Layer = layer;
        obj.Transform.LocalPosition = at ?? Vector3.Zero;
        var renderer = obj.AddComponent<SpriteRenderer>();
        // 100 pixels at 100 pixels per unit make the sprite one world unit wide, which is 360
        // pixels on screen, centred on its object.
        renderer.Sprite = new Sprite(texture, new PixelRect(0, 0, 100, 100), new Vector2(0.5f, 0.5f), 100f, name);
        renderer.Depth = depth;
        return renderer;
    }

    /// <summary>
    /// Sprites are identified by the name given in AddSprite; an item without a name becomes an
    /// empty string so the array holds no nulls.
    /// </summary>
    private string[] DrawnNames() => _f.Host.Drawn.Select(i => i.SourceName ?? "").ToArray();

    /// <summary>
    /// For a camera at the origin, world (-1, -0.5) gives x = 640 - 360 = 280 and y = 360 + 180 =
    /// 540. The last row moves camera and point together, so the point stays in the middle.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 640f, 360f)]
    [InlineData(0f, 0f, 1f, 0f, 1000f, 360f)]
    [InlineData(0f, 0f, 0f, 1f, 640f, 0f)]
    [InlineData(0f, 0f, -1f, -0.5f, 280f, 540f)]
    [InlineData(2f, 1f, 2f, 1f, 640f, 360f)]
    public void World_points_map_to_screen_pixels_with_y_down(float camX, float camY, float wx, float wy, float sx, float sy)
    {
        var camera = AddCamera("Cam", 0, x: camX, y: camY);
        _f.Host.Step();
        var screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(new Vector2(sx, sy), screen);
        // The way back must give the same x and y; z is left out of the comparison.
        var back = camera.ScreenToWorldPoint(screen);
        Assert.Equal(new Vector2(wx, wy), new Vector2(back.X, back.Y));
    }

    [Fact]
    public void A_sprite_becomes_one_item_in_screen_pixels()
    {
        AddCamera("Cam", 0);
        var sprite = AddSprite("S", _pageA, at: new Vector3(1, 0, 0));
        sprite.Transform.LocalRotation = 90;
        sprite.Transform.LocalScale = new Vector3(2, 1, 1);
        sprite.FlipY = true;
        _f.Host.Step();

        var item = Assert.Single(_f.Host.Drawn);
        Assert.Same(_pageA, item.Texture);
        Assert.Equal(new PixelRect(0, 0, 100, 100), item.Source);
        // One unit right of the camera: 640 + 360 = 1000.
        Assert.Equal(new Vector2(1000, 360), item.Position);
        Assert.Equal(new Vector2(720, -360), item.Size); // 1 world unit = 360 px, x scaled by 2, y mirrored
        Assert.Equal(new Vector2(0.5f, 0.5f), item.Pivot);
        Assert.Equal(-MathF.PI / 2, item.Rotation, 5); // counter-clockwise in the world is anticlockwise on screen
    }

    [Fact]
    public void Cameras_draw_in_depth_order_each_its_layers_sorted_by_depth_then_texture()
    {
        // Created first but with the greater depth, so it draws last; creation order must not
        // decide between cameras.
        AddCamera("Front", 5, mask: 1 << 3);
        var back = AddCamera("Back", 1, mask: 1 << 0);
        back.BackgroundColor = new Color(0.2f, 0.3f, 0.4f);
        // First sprite to use page A, which is why a1 comes before b1 below although b1 was added
        // earlier.
        AddSprite("onTop", _pageA, depth: 9);
        AddSprite("b1", _pageB, depth: 1);
        AddSprite("a1", _pageA, depth: 1);
        AddSprite("b1again", _pageB, depth: 1);
        AddSprite("low", _pageB, depth: -2);
        AddSprite("ui", _pageA, layer: 3);
        // Layer 7 is in neither camera's mask, so this sprite must be missing from the list.
        AddSprite("unseen", _pageA, layer: 7);
        _f.Host.Step();

        var names = DrawnNames();
        // Equal depths gather by texture (in order of first use), keeping their order within one texture.
        Assert.Equal(new[] { "low", "a1", "b1", "b1again", "onTop", "ui" }, names.Where(n => n != "Front"));
        // The first camera clears the whole target and adds no item, while the second adds one
        // under its own name, which is why "Front" is filtered out above.
        Assert.Equal(back.BackgroundColor, _f.Host.Graphics.LastClearColor);
        Assert.Equal("Front", names[^2]); // the second clearing camera fills its viewport before its items
    }

    [Fact]
    public void Sorting_order_comes_before_depth_and_negative_values_sort_below_positive_ones()
    {
        AddCamera("Cam", 0).ClearFlags = CameraClearFlags.Nothing;
        // The depths pull against the sorting orders on purpose: -100 still draws last and 100
        // first, so depth only counts within one order.
        AddSprite("order1", _pageA, depth: -100).SortingOrder = 1;
        AddSprite("order0 deep", _pageA, depth: -0.5f);
        // Negative zero has its sign bit set, so a sort key built from the raw bits could misplace
        // it; it belongs between -0.5 and 0.25.
        AddSprite("order0 zero", _pageB, depth: -0f);
        AddSprite("order-1", _pageA, depth: 100).SortingOrder = -1;
        AddSprite("order0 high", _pageA, depth: 0.25f);
        _f.Host.Step();
        Assert.Equal(new[] { "order-1", "order0 deep", "order0 zero", "order0 high", "order1" }, DrawnNames());
    }

    [Fact]
    public void A_clip_rectangle_becomes_a_screen_scissor_and_a_clipped_out_renderer_draws_nothing()
    {
        AddCamera("Cam", 0).ClearFlags = CameraClearFlags.Nothing;
        AddSprite("in", _pageA).ClipRect = new RectF(-1, -0.5f, 1, 1);
        AddSprite("out", _pageA).ClipRect = new RectF(100, 100, 1, 1);
        _f.Host.Step();

        var item = Assert.Single(_f.Host.Drawn);
        Assert.Equal("in", item.SourceName);
        // The rectangle starts at its lower left corner, (-1, -0.5). Its left edge is 640 - 360 =
        // 280; its top is world y 0.5, so 360 - 180 = 180.
        Assert.Equal(new PixelRect(280, 180, 360, 360), item.Clip);
    }

    [Fact]
    public void Disabled_destroyed_and_hidden_renderers_and_cameras_draw_nothing()
    {
        var camera = AddCamera("Cam", 0);
        AddSprite("disabled", _pageA).Enabled = false;
        AddSprite("hidden", _pageA).GameObject.SetActive(false);
        // Destroyed before the first step, so it must not appear even in the next frame.
        AddSprite("destroyed", _pageA).GameObject.Destroy();
        AddSprite("shown", _pageA);
        _f.Host.Step();
        Assert.Equal(new[] { "shown" }, DrawnNames());

        camera.Enabled = false;
        _f.Host.Step();
        // The sprite "shown" is still enabled; without a camera nothing draws it.
        Assert.Empty(_f.Host.Drawn);
    }

    [Fact]
    public void Text_is_placed_by_its_measured_box_and_pivot()
    {
        AddCamera("Cam", 0);
        var obj = _f.Context.Scenes.CreateObject("Label");
        var text = obj.AddComponent<TextRenderer>();
        text.Text = "abcd";
        text.FontSize = 0.1f; // 36 px
        text.Pivot = new Vector2(0.5f, 0.5f);
        _f.Host.Step();

        var item = Assert.Single(_f.Host.Drawn);
        Assert.Equal("abcd", item.Text);
        Assert.Equal(36f, item.FontSize, 3);
        // Measured at the item's own pixel size, so the expected box matches the one used for
        // placing.
        var (w, h) = _f.Host.Graphics.MeasureText("abcd", item.FontSize);
        // The item's position is the box's top left corner: with a centred pivot, the screen's
        // middle less half the measured size.
        Assert.Equal(640f - w / 2, item.Position.X, 3);
        Assert.Equal(360f - h / 2, item.Position.Y, 3);
    }

    [Fact]
    public void A_bright_sprite_adds_an_additive_pass_over_itself()
    {
        AddCamera("Cam", 0);
        AddSprite("S", _pageA).Brightness = 0.25f;
        _f.Host.Step();
        var items = _f.Host.Drawn;
        Assert.Equal(new[] { BlendMode.Alpha, BlendMode.Additive }, items.Select(i => i.Blend));
        // The brightness becomes an opaque grey tint, and the additive pass must follow the normal
        // one to lighten it.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), items[1].Tint);
    }

    [Fact]
    public void Atlas_records_added_at_run_time_are_shared_between_atlases()
    {
        var atlas = new SpriteAtlas("pieces", _pageA);
        // Shared before anything is added, so each later Add must show up through the other atlas
        // as well.
        var twin = atlas.ShareRecords("pieces-bright");
        atlas.Add("p1", new PixelRect(0, 0, 10, 10));
        twin.Add(new Sprite(_pageB, new PixelRect(10, 10, 20, 20), Vector2.Zero, 10f, "p2"));

        Assert.True(twin.Contains("p1"));
        Assert.Same(_pageB, atlas.Get("p2")!.Texture);
        // 20 pixels at 10 pixels per unit make 2 units.
        Assert.Equal(new Vector2(2, 2), atlas.Get("p2")!.WorldSize);
        // 150 + 100 = 250 runs past the page's width of 200, so the record is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.Add("bad", new PixelRect(150, 0, 100, 10)));
    }

    /// <summary>
    /// Draws two untextured quads one unit either side of its object, so only the placing of local
    /// offsets is under test.
    /// </summary>
    private sealed class TwoPartRenderer : Renderer
    {
        protected internal override void Draw(DrawContext context)
        {
            context.AddQuad(this, null, PixelRect.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White, localOffset: new Vector2(-1, 0));
            context.AddQuad(this, null, PixelRect.Empty, new Vector2(0.5f, 0.5f), Vector2.Zero, Color.White, localOffset: new Vector2(1, 0));
        }
    }

    [Fact]
    public void A_renderer_of_its_own_places_parts_in_its_object_space()
    {
        AddCamera("Cam", 0);
        var obj = _f.Context.Scenes.CreateObject("Parts");
        obj.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        obj.Transform.LocalRotation = 90;
        obj.AddComponent<TwoPartRenderer>();
        _f.Host.Step();

        // Rounded because turning by 90 degrees in floating point leaves tiny errors. Both x
        // values are 640 + 0.5 × 360 = 820.
        var positions = _f.Host.Drawn.Select(i => new Vector2(MathF.Round(i.Position.X), MathF.Round(i.Position.Y))).ToArray();
        // (-1, 0) and (1, 0) turned a quarter counter-clockwise: below and above the object, 360 px away.
        Assert.Equal(new[] { new Vector2(820, 720), new Vector2(820, 0) }, positions);
    }
}
