using System.Numerics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.UI;

public sealed partial class UIManager
{
    /// <summary>The aspect ratio answered while no UI manager exists.</summary>
    public const float DefaultAspectRatio = 1.3333f;

    public static void ShowLoadingView() => LoadingController?.ShowView();

    public static void HideLoadingView() => LoadingController?.HideView();

    public static void HideLoadingViewWithDelay(float delay) => LoadingController?.HideViewWithDelay(delay);

    public static void SetLoadingProgress(float progress) => LoadingController?.SetProgress(progress);

    public static void StartShowingAsyncOperationProgress(SceneLoadOperation operation) =>
        LoadingController?.StartShowingAsyncOperationProgress(operation);

    /// <summary>Shows the loading view until the download queue is empty; <paramref name="onTimeOut"/> runs only
    /// when the time-out (seconds, 0 for none) passes while the view is still up.</summary>
    public static void ShowLoadingWhileMonoDownloading(float timeOut, Action? onTimeOut) =>
        LoadingController?.ShowLoadingWhileMonoDownloader(timeOut, onTimeOut);

    /// <summary>The size of the game's screen in pixels. On a desktop that is the window (what the UI is laid out
    /// in), not the monitor; (0, 0) while no UI manager exists.</summary>
    public static Vector2 GetScreenSize()
    {
        if (sharedInstance is not { } manager)
            return Vector2.Zero;
        return new Vector2(manager.Context.Screen.Width, manager.Context.Screen.Height);
    }

    public static float GetScreenAspectRatio()
    {
        var size = GetScreenSize();
        return sharedInstance == null || size.Y <= 0f ? DefaultAspectRatio : size.X / size.Y;
    }

    public static Vector2 PanelSizeInScreenSpace(UIPanel? panel) => UIRectSizeInScreenSpace(panel);

    public static Vector2 WidgetSizeInScreenSpace(IUIRectangle? widget) => UIRectSizeInScreenSpace(widget);

    /// <summary>A rectangle's size in screen pixels; (0, 0) for none.</summary>
    public static Vector2 UIRectSizeInScreenSpace(IUIRectangle? rect)
    {
        if (rect == null)
            return Vector2.Zero;
        var corners = WidgetCornersInScreenSpace(rect);
        return new Vector2(corners[3].X - corners[0].X, corners[1].Y - corners[0].Y);
    }

    /// <summary>
    /// A rectangle's corners (bottom-left, top-left, top-right, bottom-right) as screen points of the UI camera,
    /// measured from the bottom-left of the screen with y up, as the native pickers take them.
    /// </summary>
    public static Vector3[] WidgetCornersInScreenSpace(IUIRectangle rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = UICamera;
        if (camera == null)
            return corners;
        float height = camera.Context.Screen.Height;
        for (int i = 0; i < corners.Length; i++)
        {
            var p = camera.WorldToScreenPoint(corners[i]);
            corners[i] = new Vector3(p.X, height - p.Y, 0f);
        }
        return corners;
    }

    private static Camera? UICamera =>
        sharedInstance?.uiRoot is { } root && root && root.Camera is { } camera && camera ? camera : ServiceLocator.sharedInstance?.MainCamera;
}
