/*
 * Checks a horizontal list nested in a vertical one, where each item carries a dragger for both
 * directions. The constructor builds the lists, and the pointer is then moved over one item. Each
 * drag step is offered to a direction by its larger component, and the static currentDragMovement
 * locks the gesture to the direction that first took it. Releasing the pointer must set that lock
 * back to Unrestricted, or the next gesture would be refused by the other list.
 */
using System.Numerics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Engine.UI.Scrolling;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Tests.UI;

public sealed class DoubleScrollTests : IDisposable
{
    private readonly ScrollScene _s = new();
    private readonly UIScrollView _outer;
    private readonly UIScrollView _inner;
    private readonly GameObject _item;

    /// <summary>A vertical list 400 high holding a tall column and a horizontal list of 20 items, each item with
    /// the two-direction draggers.</summary>
    public DoubleScrollTests()
    {
        _outer = _s.View("Outer", ScrollMovement.Vertical, 600, 400);
        var tall = _s.Scenes.CreateObject("Tall", _outer.Transform);
        // Centred at −400 with a height of 1200, the column has its top edge at −400 + 600 = 200,
        // level with the top of the 400-high list.
        tall.Transform.LocalPosition = new Vector3(0, 200 - 600, 0);
        tall.AddComponent<UIWidget>().SetSize(100, 1200);
        _inner = _s.View("Inner", ScrollMovement.Horizontal, 600, 200, _outer.Transform);
        var grid = _s.Grid(_inner.Transform, 20, each: item =>
        {
            item.AddComponent<BoxCollider2D>();
            item.AddComponent<DoubleScrollCreater>();
        });
        grid.Transform.LocalPosition = new Vector3(-255, 0, 0);
        _item = grid.Transform.GetChild(3).GameObject;
        // Frames must pass before the tests look for the draggers that DoubleScrollCreater puts on
        // the items.
        _s.Host.Step(2);
    }

    public void Dispose() => _s.Dispose();

    [Theory]
    // direction, lock, dx, dy → drags
    [InlineData(ScrollMovement.Horizontal, ScrollMovement.Unrestricted, 10, 5, true)]
    [InlineData(ScrollMovement.Horizontal, ScrollMovement.Horizontal, 10, 5, true)]
    [InlineData(ScrollMovement.Horizontal, ScrollMovement.Vertical, 10, 5, false)]
    [InlineData(ScrollMovement.Horizontal, ScrollMovement.Unrestricted, 5, -5, false)]
    [InlineData(ScrollMovement.Vertical, ScrollMovement.Unrestricted, 5, 5, false)]
    [InlineData(ScrollMovement.Vertical, ScrollMovement.Unrestricted, 1, -10, true)]
    [InlineData(ScrollMovement.Vertical, ScrollMovement.Horizontal, 1, -10, false)]
    public void A_drag_step_goes_to_the_direction_it_is_clearly_along_unless_locked_the_other_way(ScrollMovement direction, ScrollMovement locked, float dx, float dy, bool drags)
    {
        // A step counts as along a direction when that component is strictly larger in size, so a
        // tie such as (5, 5) is taken by neither.
        Assert.Equal(drags, UIDragScrollViewDoubledBase.Takes(direction, locked, dx, dy));
    }

    [Fact]
    public void The_creator_gives_each_dragger_its_scroll_view()
    {
        Assert.Same(_inner, _item.GetComponent<UIDragScrollViewHorizontal>()!.ScrollView);
        Assert.Same(_outer, _item.GetComponent<UIDragScrollViewVertical>()!.ScrollView);
    }

    [Fact]
    public void The_first_gesture_after_start_up_may_scroll_the_vertical_list()
    {
        Assert.Equal(ScrollMovement.Unrestricted, UIDragScrollViewDoubledBase.currentDragMovement);
        var innerStart = _inner.Transform.LocalPosition;

        _s.Drag(_s.ScreenOf(_item), new Vector2(2, -30), frames: 4);

        // Four frames of 30 make 120. The sideways 2 per frame is dropped, so the inner list stays
        // where it was.
        Assert.Equal(120f, _outer.Transform.LocalPosition.Y, 0);
        Assert.Equal(innerStart.X, _inner.Transform.LocalPosition.X, 3);
        Assert.Equal(ScrollMovement.Unrestricted, UIDragScrollViewDoubledBase.currentDragMovement);
    }

    [Fact]
    public void A_gesture_stays_with_the_direction_it_started_in()
    {
        var at = _s.ScreenOf(_item);
        _s.Host.PointerDown(at);
        _s.Host.Step();
        _s.Host.PointerMove(at + new Vector2(-30, 0));
        _s.Host.Step();
        Assert.Equal(ScrollMovement.Horizontal, UIDragScrollViewDoubledBase.currentDragMovement);
        // This step is (0, −100): not horizontal, and refused by the vertical dragger because of
        // the lock, so neither list moves.
        _s.Host.PointerMove(at + new Vector2(-30, -100));
        _s.Host.Step();
        _s.Host.PointerMove(at + new Vector2(-60, -100));
        _s.Host.Step(20);
        _s.Host.PointerUp();
        _s.Host.Step(60);

        Assert.Equal(0f, _outer.Transform.LocalPosition.Y, 3);
        // The two horizontal steps of −30 count and the vertical one between them does not.
        Assert.Equal(-60f, _inner.Transform.LocalPosition.X, 0);
        Assert.Equal(ScrollMovement.Unrestricted, UIDragScrollViewDoubledBase.currentDragMovement);
    }
}
