using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Layout;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Engine.Tests.UI.Scrolling;

/// <summary>
/// A clipping scroll view 600 × 200 UI units in the middle of the screen over a grid of items 90 units square
/// in cells of 100 (one line), each with a collider and a drag-scroll component. The grid's origin is the
/// window's centre, so item i sits at panel x = 100 i (horizontal) or y = −100 i (vertical).
/// </summary>
public sealed class ScrollListFixture : IDisposable
{
    public ScrollListFixture(int count = 30, ScrollMovement movement = ScrollMovement.Horizontal, bool centre = true, Transform? parent = null, UIFixture? ui = null)
    {
        UI = ui ?? new UIFixture();
        var panelObject = UI.Scenes.CreateObject("List", parent ?? UI.RootObject.Transform);
        var panel = panelObject.AddComponent<UIPanel>();
        panel.Clipping = true;
        panel.ClipRegion = movement == ScrollMovement.Vertical ? new RectF(-100, -300, 200, 600) : new RectF(-300, -100, 600, 200);
        View = panelObject.AddComponent<UIScrollView>();
        View.Movement = movement;
        var gridObject = UI.Scenes.CreateObject("Grid", panelObject.Transform);
        Grid = gridObject.AddComponent<UIGrid>();
        Grid.CellWidth = Grid.CellHeight = 100;
        Grid.Arrangement = movement == ScrollMovement.Vertical ? GridArrangement.Vertical : GridArrangement.Horizontal;
        for (int i = 0; i < count; i++)
        {
            var item = UI.Add<UIWidget>($"Item{i:00}", 90, 90, parent: gridObject.Transform, collider: true);
            item.GameObject.AddComponent<UIDragScrollView>();
            Items.Add(item.GameObject);
        }
        Grid.Reposition();
        if (centre)
            Centre = gridObject.AddComponent<UICenterOnChild>();
    }

    public UIFixture UI { get; }

    public UIScrollView View { get; }

    public UIGrid Grid { get; }

    public UICenterOnChild? Centre { get; }

    public List<GameObject> Items { get; } = new();

    /// <summary>Where an item's centre is on the screen now.</summary>
    public Vector2 ScreenOf(GameObject item) => UI.Camera.WorldToScreenPoint(item.Transform.Position);

    /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="step"/> pixels a frame for
    /// <paramref name="frames"/> frames, holds still for <paramref name="still"/> frames and lets go.</summary>
    public void Drag(Vector2 from, Vector2 step, int frames, int still = 0)
    {
        var host = UI.Host;
        host.PointerDown(from);
        host.Step();
        var at = from;
        for (int i = 0; i < frames; i++)
        {
            at += step;
            host.PointerMove(at);
            host.Step();
        }
        host.Step(still);
        host.PointerUp(at);
        host.Step();
    }

    public void Dispose() => UI.Dispose();
}
