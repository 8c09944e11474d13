using System.Numerics;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.UI;

/// <summary>Drags its scroll view with the gestures that start sideways.</summary>
public sealed class UIDragScrollViewHorizontal : UIDragScrollViewDoubledBase
{
    protected override void OnDrag(Vector2 delta) => DragAlong(ScrollMovement.Horizontal, delta);
}
