/*
 * Tests how an item is lifted, carried and dropped with the pointer. The constructor places one
 * item under Home beside a DragRoot, and its handlers write taps, lifts and drops to _seen in the
 * order they happen. Most tests play a gesture on the host frame by frame, then check that log
 * together with the item's parent and position. The list test uses a scroll fixture with its own
 * UI instead, to see whether the list or the item takes the gesture.
 */
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.Tests.UI.Scrolling;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.DragDrop;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Engine.Tests.UI.DragDrop;

public sealed class DragDropTests : IDisposable
{
    private readonly UIFixture _f = new();
    private readonly Transform _home;
    private readonly Transform _root;
    private readonly UIDragDropItem _item;
    private readonly List<string> _seen = new();

    public DragDropTests()
    {
        _home = _f.Scenes.CreateObject("Home", _f.RootObject.Transform).Transform;
        _root = _f.Scenes.CreateObject("DragRoot", _f.RootObject.Transform).Transform;
        _root.GameObject.AddComponent<UIDragDropRoot>();
        var widget = _f.Add<UIWidget>("Item", 80, 80, parent: _home, collider: true);
        _item = widget.GameObject.AddComponent<UIDragDropItem>();
        _item.OnTap.Add(() => _seen.Add("tap"));
        // The parent is read while the handler runs, which shows that the item has already moved
        // under DragRoot when the event is raised.
        _item.OnDragStarted.Add(() => _seen.Add("lifted under " + widget.Transform.Parent!.GameObject.Name));
        _item.OnDropped = surface => _seen.Add("dropped on " + (surface?.Name ?? "nothing"));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The rows mark the limit for Vertical: 20 across and 10 up still lifts, 30 across and 10 up
    /// does not. Signs do not matter, and Horizontal is the same with the axes swapped.
    /// PressAndHold never lifts by movement here, and None accepts even a nearly flat one.
    /// </summary>
    [Theory]
    // restriction, movement since the press (pixels) → lifts
    [InlineData(DragRestriction.Vertical, 30, 10, false)]
    [InlineData(DragRestriction.Vertical, 20, 15, true)]
    [InlineData(DragRestriction.Vertical, 20, 10, true)]
    [InlineData(DragRestriction.Vertical, -20, -10, true)]
    [InlineData(DragRestriction.Horizontal, 10, 30, false)]
    [InlineData(DragRestriction.Horizontal, 10, 20, true)]
    [InlineData(DragRestriction.PressAndHold, 0, 50, false)]
    [InlineData(DragRestriction.None, 30, 1, true)]
    public void The_restriction_decides_which_movements_lift(DragRestriction restriction, float dx, float dy, bool lifts)
    {
        Assert.Equal(lifts, UIDragDropItem.AllowsDrag(restriction, new Vector2(dx, dy)));
    }

    [Fact]
    public void A_tap_is_told_from_a_drag()
    {
        _f.Click(UIFixture.Screen(0, 0));
        Assert.Equal(new[] { "tap" }, _seen);
        _seen.Clear();

        // Four moves of 25 add up to the 100 asserted below, so the distance covered before the
        // lift is not lost.
        Drag(UIFixture.Screen(0, 0), new Vector2(25, 0), 4);

        Assert.Equal(new[] { "lifted under DragRoot", "dropped on nothing" }, _seen);
        Near.Equal(new Vector3(100, 0, 0), _item.Transform.LocalPosition);
        Assert.Same(_home, _item.Transform.Parent);
        // A collider left off after the drop would keep the item from being pressed again.
        Assert.True(_item.GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_drop_on_a_container_puts_the_item_under_its_target()
    {
        // Box spans 200 to 400, and six moves of 50 carry the item to 300, its middle.
        var box = _f.Add<UIWidget>("Box", 200, 200, x: 300, collider: true);
        var slot = _f.Scenes.CreateObject("Slot", box.Transform).Transform;
        box.GameObject.AddComponent<UIDragDropContainer>().ReparentTarget = slot;

        Drag(UIFixture.Screen(0, 0), new Vector2(50, 0), 6);

        Assert.Same(slot, _item.Transform.Parent);
        Assert.Equal("dropped on Box", _seen[^1]);
        // Dividing by the root's scale turns the world position back into UI units. The item stays
        // where it was dropped, although its parent is now the slot.
        Near.Equal(new Vector3(300, 0, 0), _item.Transform.Position / _f.RootObject.Transform.LocalScale.X);
    }

    [Fact]
    public void Losing_focus_or_a_request_ends_the_drag()
    {
        _f.Host.PointerDown(UIFixture.Screen(0, 0));
        _f.Host.Step();
        _f.Host.PointerMove(UIFixture.Screen(40, 0));
        _f.Host.Step();
        Assert.True(_item.IsDragging);
        // Losing focus ends the drag without a release of the pointer, and the item goes back
        // under Home.
        _f.Host.SetFocus(false);
        _f.Host.Step();
        Assert.False(_item.IsDragging);
        Assert.Same(_home, _item.Transform.Parent);
        _f.Host.SetFocus(true);
        // Releases the press that was held across the focus change, so that the next press starts
        // a new gesture.
        _f.Host.PointerUp();
        _f.Host.Step(2);

        // The first drag left the item at 40, so the second has to begin there.
        _f.Host.PointerDown(UIFixture.Screen(40, 0));
        _f.Host.Step();
        _f.Host.PointerMove(UIFixture.Screen(80, 0));
        _f.Host.Step();
        _item.StopDragging();
        _f.Host.PointerMove(UIFixture.Screen(200, 0));
        _f.Host.Step();
        _f.Host.PointerUp();
        _f.Host.Step();
        // One drop comes from the lost focus, the other from StopDragging; the later release adds
        // none.
        Assert.Equal(2, _seen.Count(s => s == "dropped on nothing"));
        // Stopped at 80: the rest of the gesture no longer moves it, and it is no tap.
        Near.Equal(new Vector3(80, 0, 0), _item.Transform.LocalPosition);
        Assert.DoesNotContain("tap", _seen);
    }

    [Fact]
    public void A_press_and_hold_item_lifts_only_after_the_delay()
    {
        _item.Restriction = DragRestriction.PressAndHold;
        // Moves 120 in four frames, too soon for the hold delay, so nothing is lifted.
        Drag(UIFixture.Screen(0, 0), new Vector2(30, 0), 4);
        Assert.DoesNotContain(_seen, s => s.StartsWith("lifted", StringComparison.Ordinal));

        _f.Host.PointerDown(UIFixture.Screen(0, 0));
        // The pointer stays still for 65 frames, long enough for the delay to pass and lift the
        // item without movement.
        _f.Host.Step(65);
        Assert.True(_item.IsDragging);
        _f.Host.PointerUp();
        _f.Host.Step();
        Assert.False(_item.IsDragging);
        Assert.DoesNotContain("tap", _seen);
    }

    [Fact]
    public void In_a_list_a_flat_drag_scrolls_and_a_steep_one_lifts_the_item()
    {
        using var list = new ScrollListFixture(centre: false);
        var item = list.Items[3].AddComponent<UIDragDropItem>();
        item.Restriction = DragRestriction.Vertical;
        list.UI.Host.Step();
        list.View.ResetPosition();
        var start = list.View.Transform.LocalPosition;
        var at = list.ScreenOf(list.Items[3]);

        // Six across to one down is too flat to lift under Vertical, so the list scrolls by 4
        // times 30, or 120.
        list.Drag(at, new Vector2(-30, -5), 4, still: 30);
        Assert.False(item.IsDragging);
        Assert.Equal(start.X - 120, list.View.Transform.LocalPosition.X, 1);

        var moved = list.View.Transform.LocalPosition;
        // The list has scrolled, so the item's place on screen has to be looked up again.
        at = list.ScreenOf(list.Items[3]);
        list.UI.Host.PointerDown(at);
        list.UI.Host.Step();
        // Four down to one across is steep enough to lift. After that the gesture belongs to the
        // item, and the sideways move that follows must not scroll the list.
        list.UI.Host.PointerMove(at + new Vector2(10, -40));
        list.UI.Host.Step();
        Assert.True(item.IsDragging);
        list.UI.Host.PointerMove(at + new Vector2(60, -40));
        list.UI.Host.Step();
        list.UI.Host.PointerUp();
        list.UI.Host.Step(30);
        Assert.Equal(moved.X, list.View.Transform.LocalPosition.X, 1);
    }

    /// <summary>
    /// Plays a whole gesture: press, equal moves, release. Each part gets a frame of its own,
    /// because input merged into one frame could hide the steps between. The pointer ends at from +
    /// step * frames.
    /// </summary>
    private void Drag(Vector2 from, Vector2 step, int frames)
    {
        _f.Host.PointerDown(from);
        _f.Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            _f.Host.PointerMove(from + step * i);
            _f.Host.Step();
        }
        _f.Host.PointerUp();
        _f.Host.Step();
    }
}
