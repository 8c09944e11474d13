/*
 * Fits a widget to its anchored sides: it takes the rectangle now covered, finds a target
 * rectangle for each set side, and writes the result back as local position and whole-unit size.
 * SetAnchors, OnEnable, Start and LateUpdate all lead to UpdateAnchors. Assigning a side's
 * property moves nothing by itself until one of these runs.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;

namespace Jigsaw.Engine.UI;

/// <summary>Anchoring: each side may follow a target rectangle (see <see cref="AnchorPoint"/>).</summary>
public partial class UIWidget
{
    public AnchorPoint LeftAnchor { get; set; }

    public AnchorPoint BottomAnchor { get; set; }

    public AnchorPoint RightAnchor { get; set; }

    public AnchorPoint TopAnchor { get; set; }

    public AnchorUpdate AnchorUpdate { get; set; } = AnchorUpdate.OnUpdate;

    public bool IsAnchored => LeftAnchor.IsSet || BottomAnchor.IsSet || RightAnchor.IsSet || TopAnchor.IsSet;

    /// <summary>Anchors all four sides to one target (null: the parent rectangle) and applies them at once.</summary>
    public void SetAnchors(Transform? target, float left, float bottom, float right, float top,
        float leftOffset = 0f, float bottomOffset = 0f, float rightOffset = 0f, float topOffset = 0f)
    {
        LeftAnchor = AnchorPoint.To(left, leftOffset, target);
        BottomAnchor = AnchorPoint.To(bottom, bottomOffset, target);
        RightAnchor = AnchorPoint.To(right, rightOffset, target);
        TopAnchor = AnchorPoint.To(top, topOffset, target);
        UpdateAnchors();
    }

    public void ResetAnchors()
    {
        // Clears the sides only; the widget keeps the position and size last applied.
        LeftAnchor = BottomAnchor = RightAnchor = TopAnchor = AnchorPoint.None;
    }

    /// <summary>Places and sizes the widget by its anchors now.</summary>
    public void UpdateAnchors()
    {
        if (!IsAnchored || GameObject == null)
            return;
        var parent = Transform.Parent;
        var local = Transform.LocalPosition;
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        var current = AnchorMath.Covered(new Vector2(local.X, local.Y), Size, PivotOffset, scale);
        var (position, size) = AnchorMath.Apply(current, TargetRect(LeftAnchor, parent), TargetRect(BottomAnchor, parent),
            TargetRect(RightAnchor, parent), TargetRect(TopAnchor, parent), LeftAnchor, BottomAnchor, RightAnchor, TopAnchor, PivotOffset, scale);
        // Anchors work in X and Y, so the old Z is carried over.
        Transform.LocalPosition = new Vector3(position, local.Z);
        // The casts drop the fraction, so 99.9 becomes 99. SetSize raises negatives to 0 and
        // returns early when nothing changed, so repeating this each frame raises no change calls.
        SetSize((int)size.X, (int)size.Y);
    }

    protected internal override void OnEnable()
    {
        UpdateAnchors();
    }

    protected internal override void Start()
    {
        UpdateAnchors();
    }

    protected internal override void LateUpdate()
    {
        if (AnchorUpdate == AnchorUpdate.OnUpdate)
            UpdateAnchors();
    }

    /// <summary>The side's target rectangle in the parent's space (the world for a top-level widget).</summary>
    private RectF TargetRect(AnchorPoint anchor, Transform? parent)
    {
        if (!anchor.IsSet)
            return default;
        // A side without a target, or whose target's object is gone, falls through to the
        // rectangle above.
        if (anchor.Target is { } target && target.GameObject)
            return UIHierarchy.RectIn(target, parent);
        if (parent != null && UIHierarchy.FindRectangleAbove(Transform) is { } above)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            above.GetWorldCorners(corners);
            return UIHierarchy.Bounds(corners, parent);
        }
        // Reached with no parent or no rectangle above: the screen centred on the origin, so 800
        // by 600 starts at -400, -300.
        var s = Context.Screen;
        return new RectF(-s.Width / 2f, -s.Height / 2f, s.Width, s.Height);
    }
}
