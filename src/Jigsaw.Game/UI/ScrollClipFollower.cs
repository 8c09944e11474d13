using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.UI;

/// <summary>Keeps the clipping of the panel on its object equal to an anchored area's rectangle, or, without
/// one, as wide as the window at a fixed <see cref="Height"/>, so a scroll view fills its part of the window at
/// any window size and knows when its content does not fit.</summary>
public sealed class ScrollClipFollower : Component
{
    public UIWidget? Area;
    public float Height;
    private Vector2 _size;

    /// <summary>Puts a list's first row at the top of a view of <paramref name="height"/>.</summary>
    public static void PlaceTop(Transform content, float height) =>
        content.LocalPosition = new Vector3(0f, height / 2f - 10f, 0f);

    protected override void LateUpdate()
    {
        if (GetComponent<UIPanel>() is not { } panel)
            return;
        Vector2 size;
        if (Area is { } area && area)
            size = new Vector2(area.Width, area.Height);
        else if (GameObject.GetComponentInParent<UIRoot>() is { } root)
            size = new Vector2(root.Width, Height);
        else
            return;
        if (size == _size)
            return;
        _size = size;
        panel.ClipRegion = new RectF(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
    }
}
