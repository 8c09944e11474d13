using Jigsaw.Engine;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Desktop.ScrollCheck;

/// <summary>
/// The window tests' scroll scene behind "--scroll-check": a clipped horizontal scroll view
/// <see cref="WindowWidth"/> × <see cref="WindowHeight"/> pixels in the middle of the window over
/// <see cref="ItemCount"/> items of distinct colours (<see cref="ItemColor"/>) in cells of <see cref="Cell"/>
/// pixels, item 0 in the middle, with centre-on-child; on the real engine loop, pointer event system and UI root
/// (720 units high, so one unit is one pixel in a 1280 × 720 window). Dragging the list by n cells and letting go
/// leaves item n in the middle.
/// </summary>
public static class ScrollCheckScene
{
    public const int ItemCount = 30;
    public const int Cell = 200;
    public const int ItemWidth = 180;
    public const int ItemHeight = 160;
    public const int WindowWidth = 1000;
    public const int WindowHeight = 200;

    public static readonly Color32 Background = new(20, 24, 32, 255);

    /// <summary>Behind the items, inside the scroll window.</summary>
    public static readonly Color32 Well = new(60, 64, 72, 255);

    /// <summary>Item i's colour: hues a seventh of the circle apart, so neighbours differ clearly.</summary>
    public static Color32 ItemColor(int index)
    {
        float hue = index * (360f / 7f) % 360f;
        var (r, g, b) = FromHue(hue);
        byte shade = (byte)(index % 2 == 0 ? 255 : 190);
        return new Color32((byte)(r * shade), (byte)(g * shade), (byte)(b * shade), 255);
    }

    /// <summary>Builds the scene in <paramref name="context"/> and returns the engine loop that runs it.</summary>
    public static EngineHost Start(EngineContext context)
    {
        Build(context);
        return new EngineHost(context);
    }

    public static void Build(EngineContext context)
    {
        var scenes = context.Scenes;
        var cameraObject = scenes.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromColor32(Background);
        var rootObject = scenes.CreateObject("UI Root");
        var root = rootObject.AddComponent<UIRoot>();
        root.Camera = camera;
        rootObject.AddComponent<UIEventSystem>();

        var well = scenes.CreateObject("Well", rootObject.Transform).AddComponent<UISprite>();
        well.SetSize(WindowWidth, WindowHeight);
        well.Color = Color.FromColor32(Well);

        var listObject = scenes.CreateObject("List", rootObject.Transform);
        var panel = listObject.AddComponent<UIPanel>();
        panel.Depth = 1;
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-WindowWidth / 2f, -WindowHeight / 2f, WindowWidth, WindowHeight);
        listObject.AddComponent<UIScrollView>().Movement = ScrollMovement.Horizontal;

        var gridObject = scenes.CreateObject("Grid", listObject.Transform);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = grid.CellHeight = Cell;
        for (int i = 0; i < ItemCount; i++)
        {
            var item = scenes.CreateObject($"Item{i:00}", gridObject.Transform);
            var sprite = item.AddComponent<UISprite>();
            sprite.SetSize(ItemWidth, ItemHeight);
            sprite.Color = Color.FromColor32(ItemColor(i));
            sprite.AddCollider();
            item.AddComponent<UIDragScrollView>();
        }
        grid.Reposition();
        gridObject.AddComponent<UICenterOnChild>();
    }

    private static (float R, float G, float B) FromHue(float hue)
    {
        float x = 1f - MathF.Abs(hue / 60f % 2f - 1f);
        return (int)(hue / 60f) switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
    }
}
