using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>
/// A rectangle that takes pointer hits, in its object's space. On an object with a widget it follows the
/// widget's rectangle (unless <see cref="FollowsWidget"/> is off); otherwise it is <see cref="Size"/> around
/// <see cref="Offset"/>. A disabled collider takes no hits. Hits are tested in the object's own space, so a
/// rotated or scaled object is hit exactly where it is drawn.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool FollowsWidget { get; set; } = true;

    /// <summary>The widget on the same object, when it has one.</summary>
    public UIWidget? Widget => GameObject.GetComponent<UIWidget>();

    /// <summary>The collider's rectangle in its object's space.</summary>
    public RectF LocalRect
    {
        get
        {
            if (FollowsWidget && Widget is { } widget)
                return widget.LocalRect;
            return new RectF(Offset.X - Size.X / 2f, Offset.Y - Size.Y / 2f, Size.X, Size.Y);
        }
    }

    /// <summary>Whether a world point lies on the collider (its z is ignored).</summary>
    public bool Contains(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world.X, world.Y, Transform.Position.Z));
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }
}
