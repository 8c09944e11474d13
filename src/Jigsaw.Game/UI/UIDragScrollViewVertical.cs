using System.Numerics;
using Jigsaw.Engine.UI.Scrolling;

namespace Jigsaw.Game.UI;

/// <summary>Drags its scroll view with the gestures that start up or down.</summary>
public sealed class UIDragScrollViewVertical : UIDragScrollViewDoubledBase
{
    protected override void OnDrag(Vector2 delta) => DragAlong(ScrollMovement.Vertical, delta);
}
