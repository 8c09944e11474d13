using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Scenes;

namespace Jigsaw.Desktop.Tests;

/// <summary>The game scene's layout rectangles on a screenshot, and colour closeness for reading it.</summary>
public static class GameScreenRects
{
    /// <summary>A UI rectangle (origin at the screen's centre, y up, 1080 units high) in window pixels.</summary>
    public static PixelRect ToPixels(RectF ui, ScreenImage image)
    {
        float k = image.Height / GameSceneLayout.UiHeight;
        int left = (int)(image.Width / 2f + ui.X * k), top = (int)(image.Height / 2f - ui.YMax * k);
        return new PixelRect(left, top, (int)(ui.Width * k), (int)(ui.Height * k));
    }

    public static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
