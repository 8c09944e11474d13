using Jigsaw.Engine.Scenes;
using Jigsaw.Engine.UI;

namespace Jigsaw.Game.Templates;

/// <summary>Places of the full screens that follow the window's size.</summary>
internal static partial class TemplateKit
{
    /// <summary>A point of the screen (a fraction of its width and height plus an offset in UI units) that keeps
    /// its place when the window is resized; what is put under it moves with it.</summary>
    public static Transform ScreenPoint(GameObject root, Transform screen, string name, float fx, float fy, float dx, float dy)
    {
        var obj = Child(root.Transform, name);
        obj.AddComponent<UIWidget>().SetAnchors(screen, fx, fy, fx, fy, dx - 1f, dy - 1f, dx + 1f, dy + 1f);
        return obj.Transform;
    }

    /// <summary>The slate backdrop of a full screen, which takes every press that misses its buttons.</summary>
    public static void Backdrop(GameObject root) =>
        Sprite(root.Transform, "Backdrop", UISkin.White, FullScreen, FullScreen, UISkin.Backdrop, 0).AddCollider();
}
