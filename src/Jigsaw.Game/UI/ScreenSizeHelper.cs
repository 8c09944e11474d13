namespace Jigsaw.Game.UI;

/// <summary>Device-class questions the difficulty tables and screens ask. The game runs as a desktop window, so
/// it is never a phone or a tablet of the other platform.</summary>
public static class ScreenSizeHelper
{
    /// <summary>Desktop monitors are taken at the usual 96 dots per inch; the window reports no density.</summary>
    public const float DesktopDpi = 96f;

    private static float _screenSize;

    static ScreenSizeHelper()
    {
        GameRuntime.RegisterReset(() => _screenSize = 0f);
    }

    public static bool isSmartphone => false;

    public static bool isRuntimeIpad => false;

    public static bool isRuntimeIpadRetina => false;

    /// <summary>Wider than 1.4 (strictly); false while no UI manager exists.</summary>
    public static bool IsWideScreen => UIManager.GetScreenAspectRatio() > 1.4f;

    /// <summary>The display's diagonal in inches, computed once.</summary>
    public static float ScreenSize
    {
        get
        {
            if (_screenSize == 0f)
            {
                var (width, height) = GameRuntime.Context.Screen.DisplaySize;
                float w = width / DesktopDpi, h = height / DesktopDpi;
                _screenSize = MathF.Sqrt(w * w + h * h);
            }
            return _screenSize;
        }
    }
}
