using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Services;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.Tests.UI;

/// <summary>
/// A fresh game run in a headless host (1280 × 720) with a UI root 720 units high (one unit a pixel, UI (0, 0)
/// in the middle of the screen) and its pointer event system, plus builders for clipped scroll lists.
/// </summary>
public sealed class ScrollScene : IDisposable
{
    public ScrollScene()
    {
        Host = new HeadlessHost();
        Log = new LogCapture(Host.Context.Log);
        GameRuntime.Start(Host.Context);
        var cameraObject = Scenes.CreateObject("Camera");
        Camera = cameraObject.AddComponent<Camera>();
        Root = Scenes.CreateObject("UI Root");
        var root = Root.AddComponent<UIRoot>();
        root.Camera = Camera;
        Root.AddComponent<UIEventSystem>();
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public SceneSystem Scenes => Host.Context.Scenes;

    public Camera Camera { get; }

    public GameObject Root { get; }

    public static Vector2 Screen(float x, float y) => new(640 + x, 360 - y);

    public Vector2 ScreenOf(GameObject obj) => Camera.WorldToScreenPoint(obj.Transform.Position);

    /// <summary>A clipped scroll view of the given window size under <paramref name="parent"/> (the root when null).</summary>
    public UIScrollView View(string name, ScrollMovement movement, int width, int height, Transform? parent = null)
    {
        var obj = Scenes.CreateObject(name, parent ?? Root.Transform);
        var panel = obj.AddComponent<UIPanel>();
        panel.Clipping = true;
        panel.ClipRegion = new RectF(-width / 2f, -height / 2f, width, height);
        var view = obj.AddComponent<UIScrollView>();
        view.Movement = movement;
        return view;
    }

    /// <summary>A grid of <paramref name="count"/> items (90 units square, cells of 100) under <paramref name="parent"/>.</summary>
    public UIGrid Grid(Transform parent, int count, GridArrangement arrangement = GridArrangement.Horizontal, Action<GameObject>? each = null)
    {
        var gridObject = Scenes.CreateObject("Grid", parent);
        var grid = gridObject.AddComponent<UIGrid>();
        grid.CellWidth = grid.CellHeight = 100;
        grid.Arrangement = arrangement;
        for (int i = 0; i < count; i++)
        {
            var item = Scenes.CreateObject($"Item{i:00}", gridObject.Transform);
            item.AddComponent<UIWidget>().SetSize(90, 90);
            each?.Invoke(item);
        }
        grid.Reposition();
        return grid;
    }

    /// <summary>Presses, moves by <paramref name="step"/> a frame, holds still, lets go.</summary>
    public void Drag(Vector2 from, Vector2 step, int frames, int still = 20)
    {
        Host.PointerDown(from);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Host.PointerMove(from + step * i);
            Host.Step();
        }
        Host.Step(still);
        Host.PointerUp();
        Host.Step();
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
