/*
 * Measures the board frame through the game camera and lays the share widget over it in the main
 * camera's space. Each late update takes two opposite corners of the frame through ToUi, and
 * derives the widget's centre and size from them. Without a frame, either camera or a parent, the
 * last placement stays.
 */
using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Scenes;

/// <summary>Keeps a UI widget over the board's picture area (the grid frame, wherever the board camera shows it),
/// with the watermark in its bottom-right corner: what sharing captures.</summary>
internal sealed class BoardPictureArea : Component
{
    public SpriteRenderer? frame;
    public UIWidget area = null!;
    public UIWidget? watermark;

    protected override void LateUpdate()
    {
        var locator = ServiceLocator.sharedInstance;
        if (frame is not { } quad || !quad || locator?.GameCamera is not { } board || locator.MainCamera is not { } main || Transform.Parent is not { } parent)
            return;
        var size = quad.Size ?? Vector2.Zero;
        var centre = quad.Transform.Position;
        var half = new Vector3(size.X * quad.Transform.LossyScale.X / 2f, size.Y * quad.Transform.LossyScale.Y / 2f, 0f);
        var low = ToUi(board.WorldToScreenPoint(centre - half), main, parent);
        var high = ToUi(board.WorldToScreenPoint(centre + half), main, parent);
        Transform.LocalPosition = new Vector3((low + high) / 2f, 0f);
        area.SetSize((int)MathF.Abs(high.X - low.X), (int)MathF.Abs(high.Y - low.Y));
        // Half the area less half the label puts the label flush in the corner, then 16 and 10
        // units inset it: an 800 by 600 area with a 420 by 44 label gives (174, -268).
        if (watermark is { } mark)
            mark.Transform.LocalPosition = new Vector3(area.Size.X / 2f - mark.Size.X / 2f - 16f, -area.Size.Y / 2f + mark.Size.Y / 2f + 10f, 0f);
    }

    private static Vector2 ToUi(Vector2 screen, Camera main, Transform parent)
    {
        var world = main.ScreenToWorldPoint(screen);
        var local = parent.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }
}
