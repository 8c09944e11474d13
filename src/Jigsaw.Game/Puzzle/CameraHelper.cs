using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// Screen pixels and world units of the scene's main camera: one pixel is s = 2 × size ÷ height units. The
/// conversions take the camera explicitly as well, so the grid and tests can use a camera that is not the
/// scene's; without one they use the camera holder's main camera (size 1 and 720 pixels when there is none).
/// </summary>
public static class CameraHelper
{
    private const float FallbackHeight = 720f;

    public static float getScaling() => getScaling(MainCamera);

    public static float getScaling(Camera? camera) =>
        camera is { } c && c ? 2f * c.OrthographicSize / Math.Max(1, c.PixelRect.Height) : 2f / FallbackHeight;

    public static float pixelsToUnits(int px) => px * getScaling();

    public static float pixelsToUnits(int px, Camera? camera) => px * getScaling(camera);

    /// <summary>Rounded down, also below zero: -0.001 units is -1 pixel.</summary>
    public static int unitsToPixels(float units) => unitsToPixels(units, MainCamera);

    public static int unitsToPixels(float units, Camera? camera) => (int)MathF.Floor(units / getScaling(camera));

    public static float getViewportHeightUnits() => 2f * Size(MainCamera);

    public static float getViewportWidthUnits() => 2f * Size(MainCamera) * getAspect();

    public static int getViewportWidthPixels() => unitsToPixels(getViewportWidthUnits());

    public static int getViewportHeightPixels() => unitsToPixels(getViewportHeightUnits());

    public static float getAspect()
    {
        var camera = MainCamera;
        if (camera is { } c && c)
            return c.Context.Screen.Width / (float)c.Context.Screen.Height;
        return 16f / 9f;
    }

    private static Camera? MainCamera => ServiceLocator.sharedInstance is { } locator && locator ? locator.MainCamera : null;

    private static float Size(Camera? camera) => camera is { } c && c ? c.OrthographicSize : 1f;
}
