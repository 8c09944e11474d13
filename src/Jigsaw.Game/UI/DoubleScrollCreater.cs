using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.UI;

/// <summary>
/// On a list item that sits in a horizontal scroll view inside a vertical one: when it starts it gives its object
/// a sideways dragger (for <see cref="horizontalScrollView"/>, or the nearest scroll view when that is not set)
/// and an up-and-down dragger for the nearest scroll view above that can move vertically.
/// </summary>
public sealed class DoubleScrollCreater : Component
{
    public UIScrollView? horizontalScrollView { get; set; }

    protected override void Start()
    {
        var horizontal = GameObject.AddComponent<UIDragScrollViewHorizontal>();
        if (horizontalScrollView != null && horizontalScrollView)
            horizontal.ScrollView = horizontalScrollView;
        var vertical = GameObject.AddComponent<UIDragScrollViewVertical>();
        for (var from = Transform; from != null;)
        {
            var view = from.GameObject.GetComponentInParent<UIScrollView>();
            if (view == null)
                break;
            if (view.CanMoveVertically)
            {
                vertical.ScrollView = view;
                break;
            }
            from = view.Transform.Parent;
        }
    }
}
